/*
 * Joins an inventory to an endless scroll list: the adapter is handed to the list, and the
 * inventory's size notifications make the list refresh. Both come in through the init parameters,
 * as PlayerInboxPanel passes them, and the observer added there is removed on release.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>An inventory's slots in a scroll list that follows the inventory's size.</summary>
public sealed class ScrollableInventorySlotsPanel : UiBaseWidgetView, IModelObserver
{
    public const string ADAPTER_PARAMETER_NAME = "adapter";

    private Inventory? inventory;
    private InventorySlotListAdapter? adapter;

    public UiScrollView? ScrollView { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == Inventory.SizeChangedEventName)
        {
            ScrollListWrapper?.Refresh();
            // Comes after the refresh so that the bounds match the new length; a list that shrank
            // could otherwise stay scrolled past its end.
            ScrollView?.RestrictWithinBounds(true);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (parameters == null)
        {
            return;
        }

        // A missing key or a value of another type gives null, and the steps that need it are then
        // skipped.
        inventory = parameters.GetValueOrDefault(InventorySlotsPanel.INVENTORY_PARAMETER_NAME) as Inventory;
        adapter = parameters.GetValueOrDefault(ADAPTER_PARAMETER_NAME) as InventorySlotListAdapter;
        inventory?.AddObserver(this);
        if (ScrollListWrapper != null && adapter != null)
        {
            ScrollListWrapper.Init();
            ScrollListWrapper.SetAdapter(adapter);
        }
    }

    protected override void OnRelease() => inventory?.RemoveObserver(this);
}
