namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>The slot dialog's button that acted in this frame; None again at the next update.</summary>
public enum SelectSaveGameSlotToLoadGameViewState
{
    None = 0,
    Back = 1,
    ContinueGame = 2,
    NewGame = 3,
}
