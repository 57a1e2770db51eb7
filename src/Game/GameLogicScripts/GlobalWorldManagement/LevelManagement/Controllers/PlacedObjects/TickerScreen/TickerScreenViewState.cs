namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>What the screen object shows: a frame, a fading pause, or nothing.</summary>
public enum TickerScreenViewState
{
    Display,
    FadeOut,
    LigthsOff,
    Disabled,
}
