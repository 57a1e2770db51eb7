/*
 * Builds one slot view per inventory slot and keeps them in slot order. The inventory arrives
 * either as an init parameter or through a direct BindInventory call, and each call throws away
 * the earlier views and builds again. Callers that attach handlers to SlotViews, as
 * StationPanelHost does, must therefore do so after binding.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A fixed grid of slot views, one per slot the inventory had when it was bound.</summary>
public sealed class InventorySlotsPanel : UiBaseWidgetView
{
    public const string INVENTORY_PARAMETER_NAME = "inventory";
    public const string SLOT_ASSET_NAME = "InventorySlot";

    private readonly List<ItemHolderSlotViewController> slotViews = new();

    public UiGrid? SlotsGrid { get; set; }

    public IInventory? Inventory { get; private set; }

    public int SlotCount { get; private set; }

    public IReadOnlyList<ItemHolderSlotViewController> SlotViews => slotViews;

    /// <summary>Makes the slot views anew; a later change of the inventory's size is not followed.</summary>
    public void BindInventory(IInventory? inventory)
    {
        Inventory = inventory;
        // A null inventory counts as zero slots, so binding null just empties the grid.
        SlotCount = inventory?.GetSlots().Count ?? 0;
        foreach (ItemHolderSlotViewController view in slotViews)
        {
            view.DestroyWidget();
        }

        slotViews.Clear();
        GameObject parent = SlotsGrid?.GameObject ?? GameObject;
        for (int i = 0; i < SlotCount; i++)
        {
            GameObject? cell = AssetResourcesManager.AddChildObject(parent, SLOT_ASSET_NAME);
            ItemHolderSlotViewController? view = cell?.GetComponent<ItemHolderSlotViewController>();
            if (cell == null || view == null)
            {
                Debug.LogError("Slot view asset " + SLOT_ASSET_NAME + " has no ItemHolderSlotViewController");
                return;
            }

            cell.Name = "Slot_" + i;
            // Initialised before binding, because BindSlot draws the stack into the child views at
            // once.
            view.InitWidget(this, null);
            view.BindSlot(inventory!.GetSlots()[i]);
            slotViews.Add(view);
        }

        SlotsGrid?.Reposition();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(INVENTORY_PARAMETER_NAME, out object? value))
        {
            // A value that is not an Inventory becomes null here and binds an empty grid; with no
            // such key nothing is bound.
            BindInventory(value as Inventory);
        }
    }
}
