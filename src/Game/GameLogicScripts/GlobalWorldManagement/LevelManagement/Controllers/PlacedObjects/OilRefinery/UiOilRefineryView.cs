using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.OilRefinery;

/// <summary>"OilRefineryPanel": the gasoline gathered against the most the refinery holds, the button that draws it
/// off, and the cells waiting to be taken.</summary>
public sealed class UiOilRefineryView : UiStationPanelView
{
    private OilRefineryLogicComponent? refinery;
    private int shownTenths = -1;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public GameObject? GetGasolineButton { get; set; }

    public UiSprite? FillProgressBar { get; set; }

    public UiLabel? PercentLabel { get; set; }

    protected override void Bind(EntityController entity)
    {
        refinery = entity.GetLogicComponent<OilRefineryLogicComponent>();
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        OnClick(GetGasolineButton, () => refinery?.TakeGasoline());
    }

    protected override void OnUpdate(float dt)
    {
        if (refinery?.Gasoline is not { } gasoline)
        {
            return;
        }

        if (FillProgressBar != null)
        {
            FillProgressBar.FillAmount = gasoline.MaxAmount > 0f ? Math.Clamp(gasoline.GetAmount() / gasoline.MaxAmount, 0f, 1f) : 0f;
        }

        // The amount itself, rewritten only when its tenths change.
        int tenths = (int)MathF.Floor(gasoline.GetAmount() * 10f);
        if (PercentLabel != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            PercentLabel.Text = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        }
    }
}
