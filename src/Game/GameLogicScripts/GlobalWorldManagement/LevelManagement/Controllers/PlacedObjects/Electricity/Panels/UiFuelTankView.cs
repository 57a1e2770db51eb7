/*
 * Binds a fuel tank to its panel: its id, a chooser of hubs and one slot view tied to the tank's
 * own slot. The slot's cell is created during Bind under the holder, and the chooser hands a
 * choice to the tank's SetHubId. OnRelease takes that handler away.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"FuelTankPanel": the tank's id, its cell slot the player drags fuel into, and its control unit.</summary>
public sealed class UiFuelTankView : UiStationPanelView
{
    private FuelTankLogicComponent? tank;

    public UiLabel? FuelTankId { get; set; }

    /// <summary>Where the slot view is made; it is named "Slot".</summary>
    public GameObject? SourceSlotHolder { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    public ItemHolderSlotViewController? SourceSlotView { get; private set; }

    protected override void Bind(EntityController entity)
    {
        ChooseEcuWidget?.Init();
        tank = entity.GetLogicComponent<FuelTankLogicComponent>();
        // A panel without a chooser stops here too, so it gets neither a slot view nor the tank's
        // id.
        if (tank == null || ChooseEcuWidget == null)
        {
            return;
        }

        ChooseEcuWidget.OnChoose = id => tank.SetHubId(id);
        ChooseEcuWidget.SetItems(ElectricityManager.Instance.GetFuelTanksHubIds());
        // Shows the joined hub without calling OnChoose, so opening the panel does not make the
        // tank join again.
        ChooseEcuWidget.Select(tank.GetHubId());
        // Without a holder or the slot asset no cell is made and SourceSlotView is not assigned,
        // but the id below is still written.
        if (SourceSlotHolder != null && AssetResourcesManager.AddChildObject(SourceSlotHolder, InventorySlotsPanel.SLOT_ASSET_NAME) is { } cell)
        {
            cell.Name = "Slot";
            SourceSlotView = cell.GetComponent<ItemHolderSlotViewController>();
            SourceSlotView?.InitWidget(this, null);
            // The view is set up with this panel before it is given the tank's slot to show.
            SourceSlotView?.BindSlot(tank.GetSlot());
        }

        FuelTankId?.SetText(tank.GetId());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (ChooseEcuWidget != null)
        {
            // The handler captures the tank, so it is cleared to keep the released panel from
            // changing the tank's hub.
            ChooseEcuWidget.OnChoose = null;
        }
    }
}
