/*
 * Lets the player load or restart the story kept in Story slot 0. OnInit has to run first: it
 * takes the MainMenuController from the parameters, makes that slot the active one and wires the
 * buttons. LoadGame and NewGame then test the active slot for a save and start the game through
 * the controller before closing. When a save exists, NewGame leaves the decision to the confirm
 * dialog, whose result action may call StartNewGame.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>"PlayGameStoryModeDialog": the story's single slot, loaded when it holds a save or started afresh; starting
/// afresh over a story save asks first, as the sandbox slots do, so one tap never wipes a story.</summary>
public sealed class UiPlayGameStoryModeDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "PlayGameStoryModeDialog";

    public GameObject? LoadGameButton { get; set; }

    public GameObject? NewGameButton { get; set; }

    /// <summary>Closes the dialog; not a start button.</summary>
    public GameObject? CloseButton { get; set; }

    public MainMenuController? MainMenuController { get; private set; }

    public void LoadGame()
    {
        // Without a save the tap has no effect and the dialog stays open.
        if (SaveLoadManager.Instance?.ActiveSlotHasSave() == true)
        {
            MainMenuController?.ContinueGame(GameMode.Story);
            Close();
        }
    }

    public void NewGame()
    {
        // Comparing with true also covers null: with no SaveLoadManager the new game starts
        // without a question.
        if (SaveLoadManager.Instance?.ActiveSlotHasSave() != true)
        {
            StartNewGame();
            return;
        }

        var parameters = new Dictionary<string, object> { [UiSelectSaveGameSlotToLoadGameDialogView.DEPTH_PARAMETER_NAME] = UiConfirmStartNewGameDialogView.DIALOG_DEPTH };
        // If the confirm dialog does not open, nothing is started and this dialog stays as it is.
        if (DisplayManager.Instance?.OpenDialog(UiConfirmStartNewGameDialogView.DIALOG_NAME, parameters) is UiConfirmStartNewGameDialogView confirm)
        {
            // The confirm dialog has already closed itself when this runs. On accept StartNewGame
            // closes this dialog as well; on cancel it stays open for another choice.
            confirm.OnResultAction += accepted =>
            {
                if (accepted)
                {
                    StartNewGame();
                }
            };
        }
    }

    private void StartNewGame()
    {
        MainMenuController?.StartNewGame(GameMode.Story);
        Close();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        MainMenuController = parameters != null && parameters.TryGetValue(MainMenuPanelView.MAIN_MENU_CONTROLLER_PARAMETER_NAME, out object? value)
            ? value as MainMenuController
            : null;
        // ActiveSlotHasSave takes no slot, so this must come before any tap; otherwise the check
        // would look at whichever slot was active before.
        SaveLoadManager.Instance?.SetActiveSlot(0, GameMode.Story);
        Connect(LoadGameButton, LoadGame);
        Connect(NewGameButton, NewGame);
        Connect(CloseButton, Close);
    }

    private static void Connect(GameObject? button, Action handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => handler();
        }
    }
}
