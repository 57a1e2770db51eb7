namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>How one cell is drawn into the screen's texture: one texel, or a 3 × 3 block with a dark or dimmed rim.</summary>
public enum TickerScreenTextureMode
{
    Mode0 = 0,
    Mode1 = 1,
    Mode2 = 2,
}
