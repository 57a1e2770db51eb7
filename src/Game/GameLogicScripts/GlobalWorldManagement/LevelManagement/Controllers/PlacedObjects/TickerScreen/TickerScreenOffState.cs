/*
 * Overrides no hook, so ticks only add to Elapsed and the current frame stays put.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>Turned off: the cycle waits.</summary>
public sealed class TickerScreenOffState : TickerScreenState
{
    public TickerScreenOffState(TickerScreenLogicComponent screen)
        : base(screen)
    {
    }
}
