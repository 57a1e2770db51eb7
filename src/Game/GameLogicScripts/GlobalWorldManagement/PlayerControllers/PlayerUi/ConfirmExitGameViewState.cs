namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>The exit confirmation's answer; the dialog closes after the first one.</summary>
public enum ConfirmExitGameViewState
{
    None = 0,
    ExitGame = 1,
    ReturnToGame = 2,
}
