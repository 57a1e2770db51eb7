namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>The player's answer to the editor's question.</summary>
public enum UiTickerScreenDialogueResult
{
    Confirm,
    Reject,
}
