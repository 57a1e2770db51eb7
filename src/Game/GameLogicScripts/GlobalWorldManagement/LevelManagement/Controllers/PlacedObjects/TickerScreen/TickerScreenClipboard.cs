namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>The copied frame, shared by every editor of the running game; empty until the first copy.</summary>
public sealed class TickerScreenClipboard
{
    public int[]? Cells { get; set; }
}
