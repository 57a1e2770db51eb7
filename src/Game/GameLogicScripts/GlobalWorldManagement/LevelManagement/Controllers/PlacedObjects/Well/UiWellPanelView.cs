/*
 * Shows a well's water as a percentage and passes the drink and bottle buttons to its
 * WellComponent. BindStation finds that component, and until then Resource is null. Tenths turns
 * the share into tenths of a percent, so 0.456 becomes 456.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Well;

/// <summary>"WellPanel": the water held, drinking, bottling, and the filled bottles to take.</summary>
public sealed class UiWellPanelView : UiRenewableResourcePanelView
{
    private WellComponent? well;

    public GameObject? DrinkWaterButton { get; set; }

    public GameObject? FillBottleButton { get; set; }

    protected override RenewableResource? Resource => well?.Water;

    protected override void BindStation(EntityController entity)
    {
        well = entity.GetLogicComponent<WellComponent>();
        // The returned bool is dropped: WellComponent sends an event for a refusal such as too
        // little water, and WellViewComponent turns it into a notification.
        OnClick(DrinkWaterButton, () => well?.DrinkWater());
        OnClick(FillBottleButton, () => well?.FillBottle());
    }

    /// <summary>The share of a full well.</summary>
    protected override int Tenths(float amount, float share) => (int)Math.Round(share * 1000f);

    protected override string Text(float figure) => figure.ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
