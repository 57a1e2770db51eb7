using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.IngameOptionsUi;

/// <summary>
/// "IngameOptionsPanel", the HUD's options: save, the settings, editing the HUD layout, respawn, the players' chat and
/// back to the menu. Opening it ends a HUD layout edit left open. The saved notice is posted only once the save has
/// been written; a failed save posts a failure notice instead.
/// </summary>
public sealed class UiIngameOptionsView : UiBaseDialogView
{
    public const string DIALOG_NAME = "IngameOptionsPanel";
    public const string GAME_SAVED_MESSAGE_NAME = "game_saved";
    public const string GAME_SAVE_FAILED_MESSAGE_NAME = "game_save_failed";
    public const string GameSavedKey = "ui-game_saved";
    public const string GameSaveFailedKey = "ui-game_save_failed";
    public const string ChatGroupDesktopKey = "ui-chat_group_desktop";

    public GameObject? CloseWindowButton { get; set; }

    public GameObject? SaveButton { get; set; }

    public GameObject? OptionsButton { get; set; }

    public GameObject? ExitButton { get; set; }

    public GameObject? RespawnButton { get; set; }

    public GameObject? DiscordButton { get; set; }

    public GameObject? EditUiButton { get; set; }

    /// <summary>Where the desktop says that it opens no chat page.</summary>
    public UiNotificationWidget? NotificationWidget { get; set; }

    public IngameOptionsViewState State { get; private set; }

    public void SaveGame()
    {
        if (State != IngameOptionsViewState.None)
        {
            return;
        }

        State = IngameOptionsViewState.SaveGame;
        SyncSaveAndClose();
    }

    /// <summary>The synchronous save, then the notice of how it went, then the dialog closes.</summary>
    public void SyncSaveAndClose()
    {
        EventBus bus = EventBus.GetInstance();
        bus.Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        bool saved = SaveLoadManager.Instance?.LastSyncSaveSucceeded == true;
        bus.Post(new EventBusMessage(
            Topic.NotificationEvents,
            saved ? GAME_SAVED_MESSAGE_NAME : GAME_SAVE_FAILED_MESSAGE_NAME,
            ResourceIncomeNotification.FromText(Localization.Get(saved ? GameSavedKey : GameSaveFailedKey))));
        Close();
    }

    public void OpenSettings()
    {
        if (State != IngameOptionsViewState.None)
        {
            return;
        }

        State = IngameOptionsViewState.OpenSettings;
        DisplayManager.Instance?.OpenDialog(UiMainMenuOptionsDialogView.DIALOG_NAME, null);
    }

    public void EditHud()
    {
        UiCustomizableElementRoot.Instance?.EnterEditMode();
        Close();
    }

    public void Respawn()
    {
        if (State != IngameOptionsViewState.None)
        {
            return;
        }

        State = IngameOptionsViewState.RespawnPlayer;
        LevelManager.Instance?.PlayerView?.MovementComponent?.RespawnController?.TryRespawnAtSpawnPoint();
        Close();
    }

    /// <summary>The desktop game has no chat group to invite to, so it opens nothing and says so.</summary>
    public void OpenChatInvite() => NotificationWidget?.ShowNotification(Localization.Get(ChatGroupDesktopKey));

    public void ExitToMenu()
    {
        if (State != IngameOptionsViewState.None)
        {
            return;
        }

        State = IngameOptionsViewState.ExitToMainMenu;
        DisplayManager.Instance?.OpenDialog(UiConfirmExitGameDialogView.DIALOG_NAME, null);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // A HUD without a layout editor has no root: nothing to end then.
        UiCustomizableElementRoot.Instance?.ExitEditMode();
        NotificationWidget?.InitWidget(this, null);
        Connect(SaveButton, SaveGame);
        Connect(OptionsButton, OpenSettings);
        Connect(RespawnButton, Respawn);
        Connect(DiscordButton, OpenChatInvite);
        Connect(EditUiButton, EditHud);
        Connect(ExitButton, ExitToMenu);
        Connect(CloseWindowButton, Close);
    }

    protected override void OnUpdate(float dt) => State = IngameOptionsViewState.None;

    private static void Connect(GameObject? button, Action handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => handler();
        }
    }
}
