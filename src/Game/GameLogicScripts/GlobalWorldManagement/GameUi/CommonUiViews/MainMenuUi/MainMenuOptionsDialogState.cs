namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>SaveSettings between a save click and the next update, so one save is made per frame.</summary>
public enum MainMenuOptionsDialogState
{
    None = 0,
    SaveSettings = 1,
}
