namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>Which of the menu panel's buttons acted in this frame; None again at the next update.</summary>
public enum MainMenuPanelState
{
    None = 0,
    OpenPlayGameStoryModeView = 1,
    OpenPlayGameView = 2,
    OpenLoginView = 3,
    OpenGameSettingsView = 4,
}
