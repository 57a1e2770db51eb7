/*
 * Asks the player to confirm leaving and carries out the choice once. OnInit reads from the
 * opening parameters whether accepting quits the application or returns to the main menu, and
 * OnInitialized connects the two buttons. Accepting leads to ExitGame, while cancelling and the
 * back key both lead to ReturnToGame. State starts at None and is set by whichever comes first,
 * which blocks the other.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.IngameOptionsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

/// <summary>
/// "ConfirmExitGameDialog": leaving the running game for the main menu, after a save; opened from the main menu, quitting
/// the application.
/// </summary>
public sealed class UiConfirmExitGameDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "ConfirmExitGameDialog";

    /// <summary>Parameter (boxed true): the accept quits the application instead of returning to the menu.</summary>
    public const string QUIT_APPLICATION_PARAMETER_NAME = "quit_application";

    public const string QUIT_TITLE_KEY = "ui-quit_game_title";
    public const string QUIT_TEXT_KEY = "ui-quit_game_text";

    public UiLabel? TitleLabel { get; set; }

    public UiLabel? TextLabel { get; set; }

    public bool QuitsApplication { get; private set; }

    public GameObject? AcceptButton { get; set; }

    public GameObject? CancelButton { get; set; }

    public ConfirmExitGameViewState State { get; private set; }

    public void ExitGame()
    {
        // A second click, or a click after cancelling, does nothing, so the save and the exit
        // cannot run twice.
        if (State != ConfirmExitGameViewState.None)
        {
            return;
        }

        State = ConfirmExitGameViewState.ExitGame;
        // Quitting posts no save message; only the way back to the menu does.
        if (QuitsApplication)
        {
            Close();
            Application.Quit();
            return;
        }

        EventBus bus = EventBus.GetInstance();
        // The result is read on the next line, so the save has to be finished when Post returns; a
        // save that ended later would go unnoticed.
        bus.Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        if (SaveLoadManager.Instance?.LastSyncSaveFailed == true)
        {
            // Leaving now would lose everything since the last save that landed: the player stays and is told.
            bus.Post(new EventBusMessage(
                Topic.NotificationEvents,
                UiIngameOptionsView.GAME_SAVE_FAILED_MESSAGE_NAME,
                ResourceIncomeNotification.FromText(Localization.Get(UiIngameOptionsView.GameSaveFailedKey))));
            Close();
            return;
        }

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

    public override void OnBackKey() => ReturnToGame();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // Only a boxed true counts: null parameters, a missing entry, false or a value of another
        // type all select the return to the menu.
        QuitsApplication = parameters != null && parameters.TryGetValue(QUIT_APPLICATION_PARAMETER_NAME, out object? quit) && quit is true;
        // For the return to the menu the labels keep the keys they already have.
        if (QuitsApplication)
        {
            SetKey(TitleLabel, QUIT_TITLE_KEY);
            SetKey(TextLabel, QUIT_TEXT_KEY);
        }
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

    private static void SetKey(UiLabel? label, string key)
    {
        if (label != null)
        {
            label.Key = key;
        }
    }
}
