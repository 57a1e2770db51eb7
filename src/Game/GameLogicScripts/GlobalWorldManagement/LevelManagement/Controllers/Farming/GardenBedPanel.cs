/*
 * Connects one garden bed entity to its panel. Bind looks up the bed's logic, wires the sow and
 * harvest buttons to it and attaches the two item grids. After that OnUpdate compares the bed's
 * state with the one last shown, and ShowState switches the buttons and the status widget only
 * when they differ.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>The garden bed beside the bag: where a seed goes, where the crop comes out, the sow and harvest buttons and how far the crop has come.</summary>
public sealed class GardenBedPanel : UiStationPanelView
{
    private GardenBedLogicComponent? logic;
    /// <summary>
    /// The state the buttons and widget were last set for; null until Bind has run ShowState.
    /// </summary>
    private GardenBedState? shownState;

    public InventorySlotsPanel? SourceInventoryPanel { get; set; }

    public InventorySlotsPanel? OutputInventoryPanel { get; set; }

    public GardenBedProcessingStatusWidget? ConvertStatusWidget { get; set; }

    public GameObject? PlantSeedsButton { get; set; }

    public GameObject? HarvestButton { get; set; }

    protected override void Bind(EntityController entity)
    {
        logic = entity.GetLogicComponent<GardenBedLogicComponent>();
        // The result is not used here: a refused seed changes no state, so the panel stays as it
        // is.
        OnClick(PlantSeedsButton, () => logic?.PlantFromSource());
        OnClick(HarvestButton, () => logic?.Harvest());
        AttachGrid(SourceInventoryPanel, GardenBedLogicComponent.SourceInventory);
        AttachGrid(OutputInventoryPanel, GardenBedLogicComponent.OutputInventory);
        if (ConvertStatusWidget != null)
        {
            ConvertStatusWidget.InitWidget(this, null);
            // The bed is bound before ShowState below, since the widget's OnShow does nothing
            // while it has no data.
            ConvertStatusWidget.BindGardenBed(entity);
        }

        ShowState(logic?.State ?? GardenBedState.Empty);
    }

    protected override void OnUpdate(float dt)
    {
        // The state is polled because it can change without a click here, as when Tick ripens the
        // crop.
        if (logic != null && logic.State != shownState)
        {
            ShowState(logic.State);
        }
    }

    private void ShowState(GardenBedState state)
    {
        shownState = state;
        PlantSeedsButton?.SetActive(state == GardenBedState.Empty);
        HarvestButton?.SetActive(state == GardenBedState.ReadyToHarvest);
        if (ConvertStatusWidget == null)
        {
            return;
        }

        if (state == GardenBedState.Empty)
        {
            ConvertStatusWidget.Hide();
        }
        else
        {
            // Reached for Planted and again for ReadyToHarvest, as the widget sets its skip button
            // by the state.
            ConvertStatusWidget.Show(null);
        }
    }
}
