using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>One frame: its average colour (recomputed, not saved) and indexes into the display and pause tables.</summary>
public sealed class TickerScreenFrameData
{
    public const int DefaultMode = 2;

    public Color Color { get; set; } = Color.White;

    public int DisplayMode { get; set; } = DefaultMode;

    public int DelayMode { get; set; } = DefaultMode;
}
