/*
 * Walks the dialogs that start a sandbox or story game and checks when a start is allowed, when it
 * must be confirmed and which save slot is active. Each test boots to the menu, taps through the
 * dialogs and reads the outcome from the open dialogs, from the controller's IsStartRunning and
 * from SaveLoadManager. To get a used slot, a test plays for real: it starts a new game, waits for
 * the level and exits to the menu, after which the dialogs should find the save. The story tests
 * open their dialog through DisplayManager instead of a menu button.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>The sandbox slot dialog and its new-game confirmation, tapped as the player does.</summary>
public sealed class StartDialogsTests
{
    private const string Confirm = Dialogs + UiConfirmStartNewGameDialogView.DIALOG_NAME + "/Content/";

    [Fact]
    public void Continue_on_an_empty_slot_takes_no_taps_and_the_slot_tapped_last_stays_active_after_back()
    {
        using GameBoot boot = BootToMenu();
        Tap(boot, SandboxButton);
        // Slots count from zero here while the widgets count from one: opening the dialog makes
        // slot 0 active, and tapping Slot3 makes it slot 2.
        Assert.Equal((0, GameMode.Sandbox), (SaveLoadManager.Instance!.ActiveSlot, SaveLoadManager.Instance.ActiveGameMode));

        Assert.False(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out _), "continue takes taps on an empty slot");
        Tap(boot, Slots + "Slots/Slot3");
        Assert.False(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out _), "continue takes taps on an empty slot");
        Assert.True(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));
        Assert.False(Controller.IsStartRunning);
        Tap(boot, Slots + "BackButton");

        Assert.False(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));
        // Going back closes the dialog but does not undo the choice of slot.
        Assert.Equal((2, GameMode.Sandbox), (SaveLoadManager.Instance.ActiveSlot, SaveLoadManager.Instance.ActiveGameMode));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_dialog_opens_on_the_slot_last_played_where_continue_takes_taps()
    {
        using GameBoot boot = BootToMenu();
        Tap(boot, SandboxButton);
        Tap(boot, Slots + "Slots/Slot3");
        Tap(boot, Slots + "NewGameButton");
        WaitForLevel(boot);
        ExitToMenu(boot);
        // Moves the active slot away from the one just played. Without this, slot 2 could simply
        // be left over from the game, and the check below would not show that opening the dialog
        // selects it.
        SaveLoadManager.Instance!.SetActiveSlot(0, GameMode.Sandbox);

        Tap(boot, SandboxButton);
        Assert.Equal(2, SaveLoadManager.Instance.ActiveSlot);
        Assert.True(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out string reason), reason);
        // Slot1 was never played in this boot, so continue must refuse taps again as soon as the
        // selection leaves the used slot.
        Tap(boot, Slots + "Slots/Slot1");
        Assert.False(UiInput.CanTap(boot.Engine, Slots + "ContinueButton", out _), "continue takes taps on an empty slot");
        Tap(boot, Slots + "Slots/Slot3");
        Tap(boot, Slots + "ContinueButton");
        Assert.True(Controller.IsStartRunning);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void New_game_on_a_used_slot_asks_first_cancel_returns_to_the_slots_and_accept_starts_afresh()
    {
        using GameBoot boot = BootToMenu();
        StartSandbox(boot, newGame: true);
        WaitForLevel(boot);
        // Thirty hours are more than a full day, so the played save is past day 0. That makes the
        // final check for 0 total days tell a fresh world from a continued one.
        GlobalWorldController.Instance!.TimeController!.SkipHours(30);
        ExitToMenu(boot);

        Tap(boot, SandboxButton);
        Tap(boot, Slots + "NewGameButton");
        Assert.True(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        Assert.False(Controller.IsStartRunning);
        Tap(boot, Confirm + "CancelButton");
        Assert.False(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        // Cancel closes the confirmation only. The slot dialog has to stay open beneath it, since
        // the next tap uses its new-game button again.
        Assert.True(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));

        Tap(boot, Slots + "NewGameButton");
        Tap(boot, Confirm + "AcceptButton");
        Assert.True(Controller.IsStartRunning);
        Assert.False(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        Assert.False(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));
        WaitForLevel(boot);
        Assert.Equal(0, GlobalWorldController.Instance.TimeController!.GetTotalDays());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void New_story_game_over_a_story_save_asks_first_and_starts_only_on_accept()
    {
        using GameBoot boot = BootToMenu();
        OpenStoryDialog();
        Tap(boot, Story + "NewGameButton");
        // There is no story save yet, so the first new game starts without a question.
        Assert.False(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        Assert.True(Controller.IsStartRunning);
        // WaitForLevel would wait for the big island by name. Here any loaded scene will do, once
        // no scene change is running, and ExitToMenu closes the opening help if it is up.
        boot.RunUntil(() => LevelManager.Instance?.CurrentScene != null && GlobalWorldController.Instance?.IsSceneChangeRunning() == false, "the story's first level", 900);
        ExitToMenu(boot);

        OpenStoryDialog();
        Tap(boot, Story + "NewGameButton");
        Assert.True(IsOpen(UiConfirmStartNewGameDialogView.DIALOG_NAME));
        Assert.False(Controller.IsStartRunning);
        Tap(boot, Confirm + "CancelButton");
        // The story dialog survives the cancel and no start is under way, so the same button can
        // be tapped again.
        Assert.True(IsOpen(UiPlayGameStoryModeDialogView.DIALOG_NAME));
        Assert.False(Controller.IsStartRunning);

        Tap(boot, Story + "NewGameButton");
        Tap(boot, Confirm + "AcceptButton");
        Assert.True(Controller.IsStartRunning);
        Assert.False(IsOpen(UiPlayGameStoryModeDialogView.DIALOG_NAME));
        Assert.Empty(boot.Errors);
    }

    private const string Story = Dialogs + UiPlayGameStoryModeDialogView.DIALOG_NAME + "/Content/";

    /// <summary>
    /// Hands the dialog the menu controller as a parameter. The controller is read at the moment of
    /// the call, so the menu must be up, as it is after BootToMenu or ExitToMenu.
    /// </summary>
    private static void OpenStoryDialog() => DisplayManager.Instance!.OpenDialog(
        UiPlayGameStoryModeDialogView.DIALOG_NAME,
        new Dictionary<string, object> { [MainMenuPanelView.MAIN_MENU_CONTROLLER_PARAMETER_NAME] = Controller, ["depth"] = 5002 });
}
