using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.OilRefinery;

/// <summary>"OilRefineryPanel": the gasoline gathered against the most the refinery holds, the button that draws it
/// off, and the cells waiting to be taken.</summary>
public sealed class UiOilRefineryView : UiRenewableResourcePanelView
{
    private OilRefineryLogicComponent? refinery;

    public GameObject? GetGasolineButton { get; set; }

    protected override RenewableResource? Resource => refinery?.Gasoline;

    protected override void BindStation(EntityController entity)
    {
        refinery = entity.GetLogicComponent<OilRefineryLogicComponent>();
        OnClick(GetGasolineButton, () => refinery?.TakeGasoline());
    }

    /// <summary>The amount itself.</summary>
    protected override int Tenths(float amount, float share) => (int)MathF.Floor(amount * 10f);

    protected override string Text(float figure) => figure.ToString("0.0", CultureInfo.InvariantCulture);
}
