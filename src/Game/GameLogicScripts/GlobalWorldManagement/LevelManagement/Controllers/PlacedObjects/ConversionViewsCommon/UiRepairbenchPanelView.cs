/*
 * Runs the repair bench's panel by watching the repairing component. Bind fetches the component
 * and its data, registers the panel as a listener and draws the first state. Each update notice
 * then leads to Refresh, which works out whether a repair is possible and passes the data to
 * RepairView. OnRelease ends the registration made in Bind.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"RepairbenchPanel": the worn item's slot, the repaired item's slot, the cost and the repair button, which
/// takes no touch while there is nothing to repair.</summary>
public sealed class UiRepairbenchPanelView : UiStationPanelView, IModelObserver
{
    private ItemRepairingComponent? repairing;
    private ItemRepairingDataComponent? data;

    public InventorySlotsPanel? SourceInventorySlotPanel { get; set; }

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public GameObject? StartRepairButton { get; set; }

    public UiSprite? StartRepairBackground { get; set; }

    public UiRepairViewPlayerInventoryBased? RepairView { get; set; }

    public bool CanRepair { get; private set; }

    /// <summary>
    /// Yields the worn item's inventory if the station has one; the inventory for the repaired item
    /// is not offered as an input.
    /// </summary>
    public override IEnumerable<Inventory> InputInventories
    {
        get
        {
            if (InventoryOf(InventoryDataComponent.SourceInventory) is { } source)
            {
                yield return source;
            }
        }
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        // Other notices from the component are ignored, and the value is not used because Refresh
        // reads the data component itself.
        if (name == ItemRepairingComponent.UpdateViewNotification)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Redraws from the current data and can be called at any time; without data the button is
    /// disabled and RepairView shows its prompt.
    /// </summary>
    public void Refresh()
    {
        // Depends only on an item being in the holder. Whether the player can pay for the repair
        // is not looked at here.
        CanRepair = data != null && !data.ItemHolderToRepair.IsNull;
        if (StartRepairBackground != null)
        {
            StartRepairBackground.Color = ColorSchemesManager.GetColor(CanRepair ? ColorSchemeKeys.ButtonLineSafeAction : ColorSchemeKeys.ButtonLineError);
        }

        // Turning the collider off blocks the touch while the button stays visible in the error
        // colour.
        if (StartRepairButton?.GetComponent<UiCollider>() is { } touch)
        {
            touch.Enabled = CanRepair;
        }

        RepairView?.Show(data);
    }

    protected override void Bind(EntityController entity)
    {
        repairing = entity.GetLogicComponent<ItemRepairingComponent>();
        data = entity.GetDataComponent<ItemRepairingDataComponent>();
        repairing?.AddViewListener(this);
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        AttachGrid(SourceInventorySlotPanel, InventoryDataComponent.SourceInventory);
        OnClick(StartRepairButton, () => repairing?.RepairItem());
        // Comes before Refresh because RepairView makes its cells when it is initialised, and
        // Refresh fills them.
        RepairView?.InitWidget(this, null);
        Refresh();
    }

    protected override void OnRelease()
    {
        // Undoes AddViewListener; without it the component would go on holding and notifying a
        // released panel.
        repairing?.RemoveViewListener(this);
        base.OnRelease();
    }
}
