namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>Guards the options button against several taps in one frame.</summary>
public enum CommonHudPanelState
{
    None = 0,
    OpenOptionsView = 1,
}
