using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>"ConfirmExitGameDialog": leaving the running game for the main menu, after a save.</summary>
public sealed class UiConfirmExitGameDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "ConfirmExitGameDialog";

    public GameObject? AcceptButton { get; set; }

    public GameObject? CancelButton { get; set; }

    public ConfirmExitGameViewState State { get; private set; }

    public void ExitGame()
    {
        if (State != ConfirmExitGameViewState.None)
        {
            return;
        }

        State = ConfirmExitGameViewState.ExitGame;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        Close();
        GameManager.Instance?.MainMenuController?.ReturnToMainMenu();
    }

    public void ReturnToGame()
    {
        if (State != ConfirmExitGameViewState.None)
        {
            return;
        }

        State = ConfirmExitGameViewState.ReturnToGame;
        Close();
    }

    protected override void OnInitialized()
    {
        if (AcceptButton != null)
        {
            UiEventListener.Get(AcceptButton).Click += _ => ExitGame();
        }

        if (CancelButton != null)
        {
            UiEventListener.Get(CancelButton).Click += _ => ReturnToGame();
        }
    }
}
