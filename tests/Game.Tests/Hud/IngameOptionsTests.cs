/*
 * Boots a fresh big-island game for each test, opens the HUD's options dialog by tapping object
 * paths and checks the result. Tap drives the UI and runs the frames it needs, while IsOpen reads
 * the current screen's dialogs. The save tests also listen on the notification topic through a
 * NoticeRecorder, which has to exist before the tap that saves. The failing-save tests first call
 * BlockTheSlotsWrites, so that the game's own save code meets a real file error. The last test
 * leaves taps aside once the dialog is open and times the notification widget directly.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.IngameOptionsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Hud;

/// <summary>The HUD's options dialog, tapped as the player does in a running game.</summary>
public sealed class IngameOptionsTests
{
    private const string OptionsButton = "UiRoot/GamePlayScreen/PanelsRoot/CommonHudPanel/OptionsButton";
    /// <summary>
    /// This path and Exit end in a slash, so a button's name can be appended as it is.
    /// </summary>
    private const string Options = "UiRoot/GamePlayScreen/DialogsRoot/" + UiIngameOptionsView.DIALOG_NAME + "/Content/";
    private const string Exit = "UiRoot/GamePlayScreen/DialogsRoot/" + UiConfirmExitGameDialogView.DIALOG_NAME + "/Content/";

    [Fact]
    public void Save_writes_the_game_and_only_then_posts_the_saved_notice()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Subscribes on construction, so it must stand before the taps. Being declared after boot
        // it is disposed first, and unsubscribes while the game still exists.
        using var notices = new NoticeRecorder();
        Tap(boot, OptionsButton);
        Tap(boot, Options + "SaveButton");

        // The flag is the save result read as the message arrived, so true proves the save came
        // before the notice. The one-element list also rules out a failure notice or a repeat.
        Assert.Equal(new[] { (UiIngameOptionsView.GAME_SAVED_MESSAGE_NAME, true) }, notices.Seen);
        Assert.False(IsOpen(UiIngameOptionsView.DIALOG_NAME));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_save_that_cannot_be_written_shows_the_failure_notice_and_never_the_saved_one()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Must come before the save tap, and waits for earlier writes so that only the player's
        // save fails.
        BlockTheSlotsWrites(boot);
        using var notices = new NoticeRecorder();
        Tap(boot, OptionsButton);
        Tap(boot, Options + "SaveButton");

        Assert.Equal(new[] { (UiIngameOptionsView.GAME_SAVE_FAILED_MESSAGE_NAME, false) }, notices.Seen);
        // The failure has to be logged too, which is why this test does not expect an empty error
        // list.
        Assert.Contains(boot.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_with_a_save_that_cannot_be_written_keeps_the_player_in_the_game_and_says_so()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        string blocked = BlockTheSlotsWrites(boot);
        using var notices = new NoticeRecorder();
        Tap(boot, OptionsButton);
        Tap(boot, Options + "ExitButton");
        Tap(boot, Exit + "AcceptButton");
        // Gives a scene change thirty frames to show itself, so the checks below cannot pass
        // merely because leaving had not begun yet.
        boot.Tick(30);

        Assert.Equal(new[] { (UiIngameOptionsView.GAME_SAVE_FAILED_MESSAGE_NAME, false) }, notices.Seen);
        Assert.False(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Assert.True(GlobalWorldController.Instance is { HasWorld: true });
        Assert.Equal(WorldRun.BigIsland, LevelManager.Instance?.CurrentScene?.SceneName);
        Assert.NotEqual("MainMenuScene", boot.Engine.Scenes.ActiveScene.Name);

        // Once the folder can be written again, the same exit saves and leaves.
        Directory.Delete(blocked);
        // The options button is not tapped again: the failed exit closed only the confirmation,
        // and the options dialog must still be open beneath it.
        Tap(boot, Options + "ExitButton");
        Tap(boot, Exit + "AcceptButton");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        // The recorder still holds just the first failure, so an exit that saves successfully
        // posts neither of the two notices.
        Assert.Equal(UiIngameOptionsView.GAME_SAVE_FAILED_MESSAGE_NAME, Assert.Single(notices.Seen).Name);
    }

    [Fact]
    public void Settings_and_exit_open_above_the_options_and_cancelling_the_exit_returns_to_them()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Tap(boot, OptionsButton);
        Tap(boot, Options + "OptionsButton");
        Assert.True(IsOpen(UiMainMenuOptionsDialogView.DIALOG_NAME));
        // The settings dialog has its own Back button; going back must uncover the options rather
        // than close them as well.
        Tap(boot, "UiRoot/GamePlayScreen/DialogsRoot/" + UiMainMenuOptionsDialogView.DIALOG_NAME + "/Content/BackButton");
        Assert.True(IsOpen(UiIngameOptionsView.DIALOG_NAME));

        Tap(boot, Options + "ExitButton");
        Assert.True(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Tap(boot, Exit + "CancelButton");
        Assert.False(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Assert.True(IsOpen(UiIngameOptionsView.DIALOG_NAME));

        Tap(boot, Options + "DiscordButton");
        Assert.True(IsOpen(UiIngameOptionsView.DIALOG_NAME));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_options_open_and_close_on_a_hud_without_a_layout_editor()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // The frame after this lets the destruction take effect, and the null check confirms the
        // starting condition for the taps that follow.
        GameObject.Destroy(UiCustomizableElementRoot.Instance);
        boot.Tick();
        Assert.Null(UiCustomizableElementRoot.Instance);

        Tap(boot, OptionsButton);
        Tap(boot, Options + "EditUiButton");
        // With no layout editor to open, the edit button still closes the options, so they are
        // opened again to try the close button.
        Assert.False(IsOpen(UiIngameOptionsView.DIALOG_NAME));
        Tap(boot, OptionsButton);
        Tap(boot, Options + "CloseButton");
        Assert.False(IsOpen(UiIngameOptionsView.DIALOG_NAME));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_second_notice_within_a_second_replaces_the_first_and_stays_its_full_time()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Tap(boot, OptionsButton);
        var options = (UiIngameOptionsView)DisplayManager.Instance!.CurrentScreen()!.DialogViews.Single(d => d.ViewName == UiIngameOptionsView.DIALOG_NAME);
        UiNotificationWidget widget = options.NotificationWidget!;
        // Hidden at first, so its later visibility can only come from ShowNotification.
        Assert.False(widget.RootWidget!.GameObject.ActiveSelf);

        widget.ShowNotification("first");
        boot.Host.RunSeconds(0.8f);
        widget.ShowNotification("second notice");
        Assert.Equal("SECOND NOTICE", widget.NotificationTextLabel!.Text);
        // This is 1.6 s after the second notice and 2.4 s after the first. By 2.2 s after the
        // second it must be gone, so a notice lasts between those two times, and a timer left over
        // from the first would already have hidden it here.
        boot.Host.RunSeconds(1.6f);
        Assert.True(widget.RootWidget.GameObject.ActiveSelf);
        boot.Host.RunSeconds(0.6f);
        Assert.False(widget.RootWidget.GameObject.ActiveSelf);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Two frames follow the tap, so a caller can check dialogs and notices straight away.
    /// </summary>
    internal static void Tap(GameBoot boot, string path)
    {
        UiInput.Tap(boot.Engine, path);
        boot.Tick(2);
    }

    /// <summary>A folder where the active slot's temporary file would go: its writes fail as on a full disk. A write
    /// the game queued at its start is let finish first, since its own temporary file stands there meanwhile.</summary>
    private static string BlockTheSlotsWrites(GameBoot boot)
    {
        boot.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the game's first writes");
        SaveLoadManager saves = SaveLoadManager.Instance!;
        // The path belongs to the slot and game mode active now; the block works only while the
        // save goes to that same entry.
        string path = SaveFileStore.GetInstance().GetFilePath(SaveLoadManager.GetSlotEntryName(saves.ActiveSlot, saves.ActiveGameMode));
        // The full path is returned so that a test can lift the block with Directory.Delete, which
        // needs the folder to be empty.
        return Directory.CreateDirectory(path + SaveFileStore.TemporarySuffix).FullName;
    }

    /// <summary>
    /// A released dialog may still be in the list and counts as closed. There must be a current
    /// screen, or the call throws.
    /// </summary>
    internal static bool IsOpen(string name) => DisplayManager.Instance!.CurrentScreen()!.DialogViews.Exists(d => d.ViewName == name && !d.IsReleased);

    /// <summary>The save notices posted, each with whether the save had succeeded when it was posted.</summary>
    private sealed class NoticeRecorder : IEventBusSubscriber, IDisposable
    {
        /// <summary>
        /// The bus is shared through GetInstance, so Dispose has to take this recorder off again or
        /// it would go on being called.
        /// </summary>
        public NoticeRecorder() => EventBus.GetInstance().Subscribe(Topic.NotificationEvents, this);

        public List<(string Name, bool Saved)> Seen { get; } = new();

        public void OnMessage(EventBusMessage message)
        {
            // Other messages on the topic are passed over, so the tests can compare the whole list
            // exactly.
            if (message.Name is UiIngameOptionsView.GAME_SAVED_MESSAGE_NAME or UiIngameOptionsView.GAME_SAVE_FAILED_MESSAGE_NAME)
            {
                // Read here and not in the assertions, because a later save could change the flag
                // after the notice was posted.
                Seen.Add((message.Name, SaveLoadManager.Instance!.LastSyncSaveSucceeded));
            }
        }

        public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
    }
}
