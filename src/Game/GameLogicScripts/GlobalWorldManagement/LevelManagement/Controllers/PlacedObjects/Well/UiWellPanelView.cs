using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Well;

/// <summary>"WellPanel": the water held, drinking, bottling, and the filled bottles to take.</summary>
public sealed class UiWellPanelView : UiStationPanelView
{
    private WellComponent? well;
    private int shownTenths = -1;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public GameObject? DrinkWaterButton { get; set; }

    public GameObject? FillBottleButton { get; set; }

    public UiSprite? FillProgressBar { get; set; }

    public UiLabel? PercentLabel { get; set; }

    protected override void Bind(EntityController entity)
    {
        well = entity.GetLogicComponent<WellComponent>();
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        OnClick(DrinkWaterButton, () => well?.DrinkWater());
        OnClick(FillBottleButton, () => well?.FillBottle());
    }

    protected override void OnUpdate(float dt)
    {
        if (well?.Water is not { } water)
        {
            return;
        }

        if (FillProgressBar != null)
        {
            FillProgressBar.FillAmount = water.MaxAmount > 0f ? Math.Clamp(water.GetAmount() / water.MaxAmount, 0f, 1f) : 0f;
        }

        // The share of a full well; the text changes only with its tenths.
        float percent = water.MaxAmount > 0f ? Math.Clamp(water.GetAmount() / water.MaxAmount, 0f, 1f) * 100f : 0f;
        int tenths = (int)Math.Round(percent * 10f);
        if (PercentLabel != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            PercentLabel.Text = (tenths / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
    }
}
