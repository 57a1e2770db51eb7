/*
 * Boots the whole game to the menu and sends it Escape key presses, then reads the open dialogs,
 * the host's quit flag and the error log. The same exit dialog serves the menu and a running
 * level, and the tests tell the two uses apart by the key of its title label.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>Escape is the phone's back key: the topmost dialog closes; on the menu with none open it asks to quit.</summary>
public sealed class BackKeyTests
{
    private const string ExitTitle = Dialogs + UiConfirmExitGameDialogView.DIALOG_NAME + "/Content/Title";

    [Fact]
    public void On_the_menu_escape_asks_to_quit_escape_again_cancels_and_the_accept_quits_the_game()
    {
        using GameBoot boot = BootToMenu();

        PressKey(boot, KeyCode.Escape);
        Assert.True(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Assert.Equal(UiConfirmExitGameDialogView.QUIT_TITLE_KEY, UiInput.Find(boot.Engine, ExitTitle)!.GetComponent<UiLabel>()!.Key);
        PressKey(boot, KeyCode.Escape);
        Assert.False(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        // Checked before the accept, so the quit request seen below can come only from the accept
        // button and not from opening or cancelling the dialog.
        Assert.False(boot.Host.QuitRequested);

        PressKey(boot, KeyCode.Escape);
        Tap(boot, ExitAccept);
        Assert.True(boot.Host.QuitRequested);
        // Comparing with true lets a missing controller pass as well as one without a world.
        Assert.False(GlobalWorldController.Instance?.HasWorld == true);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Escape_closes_the_topmost_dialog_only()
    {
        using GameBoot boot = BootToMenu();
        Tap(boot, SandboxButton);
        Assert.True(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));

        PressKey(boot, KeyCode.Escape);
        Assert.False(IsOpen(UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME));
        // One press must do one thing: closing the slot dialog must not also bring up the exit
        // question.
        Assert.False(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Assert.Equal(0, DisplayManager.Instance!.CurrentScreen()!.GetDialogCount());
        // CanTap gives the reason when the button is blocked, and the assertion shows it as its
        // failure message.
        Assert.True(UiInput.CanTap(boot.Engine, SandboxButton, out string reason), reason);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void In_a_level_escape_asks_to_go_back_to_the_menu_and_escape_again_returns_to_the_game()
    {
        using GameBoot boot = BootToMenu();
        StartSandbox(boot, newGame: true);
        WaitForLevel(boot);

        PressKey(boot, KeyCode.Escape);
        Assert.True(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        // In a level the dialog carries another title than the quit title it has on the menu.
        Assert.Equal("ui-exit_game_title", UiInput.Find(boot.Engine, ExitTitle)!.GetComponent<UiLabel>()!.Key);
        PressKey(boot, KeyCode.Escape);
        Assert.False(IsOpen(UiConfirmExitGameDialogView.DIALOG_NAME));
        Assert.Equal(0, DisplayManager.Instance!.CurrentScreen()!.GetDialogCount());
        // Closing the dialog must also give input back to the player, or the level would be
        // visible but not playable.
        Assert.True(LevelManager.Instance!.PlayerView!.InputHandler!.InputEnabled);
        Assert.False(boot.Host.QuitRequested);
        Assert.Empty(boot.Errors);
    }
}
