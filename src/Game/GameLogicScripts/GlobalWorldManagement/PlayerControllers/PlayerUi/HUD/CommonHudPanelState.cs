namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>Guards the options and help buttons against several taps in one frame.</summary>
public enum CommonHudPanelState
{
    None = 0,
    OpenOptionsView = 1,
    OpenHelpView = 2,
}
