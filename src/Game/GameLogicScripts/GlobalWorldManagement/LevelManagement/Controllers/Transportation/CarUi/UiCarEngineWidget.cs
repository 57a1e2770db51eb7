/*
 * Connects the oil, belts and spark plugs placers of a car's engine, and its gas tank, to their
 * widgets. UiCarInteractionView calls Bind with each car it receives; the children are initialized
 * there before they are bound.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The engine tab: oil, belts and spark plugs slots and the gas tank.</summary>
public sealed class UiCarEngineWidget : UiBaseWidgetView
{
    [ContentKey("_oilWidget")]
    public UiCarPartWidget? OilWidget { get; set; }

    [ContentKey("_beltsWidget")]
    public UiCarPartWidget? BeltsWidget { get; set; }

    [ContentKey("_sparkPlugsWidget")]
    public UiCarPartWidget? SparkPlugsWidget { get; set; }

    [ContentKey("_gasolineWidget")]
    public UiGasTankWidget? GasolineWidget { get; set; }

    public void Bind(GasEngineDataComponent? engine)
    {
        UiCarInteractionView.InitChild(this, OilWidget);
        UiCarInteractionView.InitChild(this, BeltsWidget);
        UiCarInteractionView.InitChild(this, SparkPlugsWidget);
        UiCarInteractionView.InitChild(this, GasolineWidget);
        // Stops before the placers are read; the children are initialized by now but keep whatever
        // they were bound to before.
        if (engine == null)
        {
            return;
        }

        OilWidget?.Bind(engine.OilPlacer);
        BeltsWidget?.Bind(engine.BeltPlacer);
        SparkPlugsWidget?.Bind(engine.SparkPlugsPlacer);
        // The gasoline widget takes the whole tank rather than a slot, since it needs the fill
        // fraction for its gauge as well as the fuel slot.
        GasolineWidget?.Bind(engine.GasTankLogic);
    }
}
