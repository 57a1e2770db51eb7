namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>Where a station's conversion stands; saved by name (<see cref="ConversionStateNames"/>).</summary>
public enum ConversionState
{
    None = 0,
    Paused = 1,
    Working = 2,
}
