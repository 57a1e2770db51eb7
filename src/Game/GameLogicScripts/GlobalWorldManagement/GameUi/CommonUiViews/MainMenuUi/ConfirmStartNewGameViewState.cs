namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>The new-game confirmation's button that acted in this frame; None again at the next update.</summary>
public enum ConfirmStartNewGameViewState
{
    None = 0,
    Confirm = 1,
    Cancel = 2,
}
