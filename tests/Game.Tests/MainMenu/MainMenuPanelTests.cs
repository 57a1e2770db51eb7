/*
 * Checks which buttons the menu panel offers, which dialog each opens and at what depth, and how
 * cover and buttons move on entry and on a start. Most tests begin with the menu settled; the
 * slide-in test boots by another route to catch the panel as it opens. Positions are compared at
 * chosen moments, so these tests depend on the panel's timing as well as on its layout.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>The menu panel's buttons, their dialogs, and the slide-in.</summary>
public sealed class MainMenuPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_story_button_is_shown_only_when_the_story_mode_is_enabled(bool enabled)
    {
        using GameBoot boot = BootToMenu();
        // The cast gives write access to the registry's own table, so the replaced mode is what
        // the next panel reads.
        var modes = (IDictionary<GameMode, GameModeData>)GameDataRegistry.GameModes;
        modes[GameMode.Story] = new GameModeData(JsonValue.Parse(
            "{\"game_mode\": \"story\", \"enabled\": " + (enabled ? "true" : "false") + ", \"save_prefix\": \"story_world\", \"game_world_name\": \"archipelago\", \"initial_scene\": \"PlayerBaseIsland\"}"));
        // The open panel was built with the old mode data, so it is closed, given a tick to go,
        // and opened anew.
        Panel.Close();
        boot.Tick();

        var panel = Assert.IsType<MainMenuPanelView>(DisplayManager.Instance!.OpenPanel(MainMenuController.MAIN_MENU_PANEL_NAME, null));

        Assert.Equal(enabled, panel.StoryModeButton!.ActiveSelf);
        // The sandbox button is the control: it stays, whatever the story mode says.
        Assert.True(panel.SandboxModeButton!.ActiveSelf);
    }

    [Fact]
    public void The_shipped_game_modes_show_the_story_button_which_opens_the_story_slot()
    {
        using GameBoot boot = BootToMenu();

        // Uses the game data as loaded, unlike the test above, which puts in its own.
        Assert.True(GameDataRegistry.GameModes[GameMode.Story].Enabled);
        Tap(boot, StoryButton);

        UiBaseDialogView view = Assert.Single(DisplayManager.Instance!.CurrentScreen()!.DialogViews);
        Assert.Equal(UiPlayGameStoryModeDialogView.DIALOG_NAME, view.ViewName);
    }

    [Theory]
    [InlineData(SandboxButton, UiSelectSaveGameSlotToLoadGameDialogView.DIALOG_NAME, true)]
    [InlineData(SignInButton, UiLoginToGooglePlayGamesDialogView.DIALOG_NAME, false)]
    [InlineData(SettingsButton, UiMainMenuOptionsDialogView.DIALOG_NAME, false)]
    public void Each_button_opens_its_dialog_the_start_dialogs_above_the_menu_with_its_controller(string button, string dialog, bool startDialog)
    {
        using GameBoot boot = BootToMenu();

        Tap(boot, button);

        UiBaseDialogView view = Assert.Single(DisplayManager.Instance!.CurrentScreen()!.DialogViews);
        Assert.Equal(dialog, view.ViewName);
        // A start dialog is expected at 5002 + 100 = 5102, the others at 100.
        Assert.Equal(startDialog ? 5002 + 100 : 100, view.GetComponent<UiPanel>()!.Depth);
        // Only the sandbox row gets here; its dialog needs the live controller to start a game
        // from a slot.
        if (view is UiSelectSaveGameSlotToLoadGameDialogView slots)
        {
            Assert.Same(Controller, slots.MainMenuController);
        }

        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_buttons_wait_off_screen_until_the_cover_has_faded_then_slide_in_from_the_bottom_one_up()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        boot.RunUntil(() => Controller.MainMenuPanel != null, "the menu panel opening");
        MainMenuPanelView panel = Panel;
        Transform settings = panel.SettingsButton!.Transform;
        Transform sandbox = panel.SandboxModeButton!.Transform;
        // The buttons are still shifted by the offset towards lower X, so adding it back gives
        // their resting place.
        Vector3 settingsHome = settings.LocalPosition + new Vector3(MainMenuPanelView.BUTTON_OFFSET, 0f, 0f);
        Vector3 sandboxHome = sandbox.LocalPosition + new Vector3(MainMenuPanelView.BUTTON_OFFSET, 0f, 0f);
        Assert.Equal(1f, panel.Cover!.Alpha);

        // A moment between the two buttons: the cover is all but gone, settings has left its
        // start, and sandbox has not moved yet.
        boot.Host.RunSeconds(2.9f);
        Assert.True(panel.Cover.Alpha < 0.01f);
        Assert.True(settings.LocalPosition.X > settingsHome.X - MainMenuPanelView.BUTTON_OFFSET, "the settings button has set off");
        Assert.Equal(sandboxHome.X - MainMenuPanelView.BUTTON_OFFSET, sandbox.LocalPosition.X);

        boot.Host.RunSeconds(0.4f);
        // At 3.3 seconds both must be exactly at rest, with no remainder from the animation.
        Assert.Equal(settingsHome, settings.LocalPosition);
        Assert.Equal(sandboxHome, sandbox.LocalPosition);
    }

    [Fact]
    public void A_start_fades_the_cover_back_and_slides_the_buttons_out()
    {
        using GameBoot boot = BootToMenu();
        MainMenuPanelView panel = Panel;
        // Read while the buttons are at rest, since the way out is measured from there.
        float home = panel.SettingsButton!.Transform.LocalPosition.X;

        Controller.StartNewGame(GameMode.Sandbox);
        boot.Host.RunSeconds(1.2f);

        // At 1.2 seconds the button is out by the full offset and the cover more than half back;
        // by 1.4 the panel is released, so its state has to be read before that.
        Assert.Equal(home - MainMenuPanelView.BUTTON_OFFSET, panel.SettingsButton.Transform.LocalPosition.X);
        Assert.True(panel.Cover!.Alpha > 0.5f, "cover alpha " + panel.Cover.Alpha);
        boot.Host.RunSeconds(0.2f);
        Assert.True(panel.IsReleased);
    }
}
