/*
 * Drives the booted game through its menu and checks what is left in the display, sound, world,
 * save and settings singletons. Starting a game is spread over time: the controller first marks
 * the start as running, the world appears after a delay, and the level is ready later still, so
 * the tests run the host between checks. StartCounter and JournalSubscriber listen on the event
 * bus where a test needs to know how often or in what order something was asked for.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using Driftisle.Tests.World;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>The menu's whole round, tapped by name: start-up, a new game on the island, back to the menu, continue.</summary>
public sealed class MainMenuFlowTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current instance from one boot to the next.
    /// </summary>
    private static GlobalWorldController World => GlobalWorldController.Instance!;

    [Fact]
    public void The_menu_opens_after_start_up_over_the_hidden_loader_with_its_music_and_shore_sounds()
    {
        using GameBoot boot = BootToMenu();

        MainMenuPanelView panel = Panel;
        Assert.Same(panel, DisplayManager.Instance!.CurrentScreen()!.FindPanel(MainMenuController.MAIN_MENU_PANEL_NAME));
        Assert.True(panel.IsShown());
        // The cover is fully faded and the loader's root is off, so nothing is left lying over the
        // menu.
        Assert.Equal(0f, panel.Cover!.Alpha);
        Assert.False(DisplayManager.Instance.LoadingScreen!.Root!.ActiveSelf);
        SoundSourcesManager sources = SoundManager.Instance!.SourcesManager!;
        // Single fails on a missing source and on a doubled one, and returns the match for the
        // volume checks.
        SoundSourceController music = Assert.Single(sources.MusicSources, s => s.Key == MainMenuController.MENU_MUSIC_KEY);
        SoundSourceController shore = Assert.Single(sources.AtmosphereSources, s => s.Key == MainMenuController.MENU_ATMOSPHERE_KEY);
        Assert.Equal(0.05f, music.Source!.Volume, 3);
        Assert.Equal(0.2f, shore.Source!.Volume, 3);
        Assert.True(music.Source.Loop && shore.Source.Loop);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void New_game_starts_the_island_through_the_loader_escape_returns_to_the_menu_and_continue_resumes()
    {
        using GameBoot boot = BootToMenu();

        StartSandbox(boot, newGame: true);
        Assert.True(Controller.IsStartRunning);
        // The start is accepted but still waiting: the world must not exist until START_GAME_DELAY
        // has run.
        Assert.False(World.HasWorld);
        boot.Host.RunSeconds(MainMenuController.START_GAME_DELAY);
        Assert.True(World.HasWorld);
        // The world exists before its level has loaded, so the loader has to be showing with an
        // operation to follow.
        Assert.True(DisplayManager.Instance!.LoadingScreen!.Root!.ActiveSelf);
        Assert.NotNull(DisplayManager.Instance.LoadingScreen.Operation);
        WaitForLevel(boot);
        // The controller must let go of its panel and the screen must no longer hold it.
        Assert.Null(Controller.MainMenuPanel);
        Assert.Null(DisplayManager.Instance.CurrentScreen()!.FindPanel(MainMenuController.MAIN_MENU_PANEL_NAME));
        Assert.Equal(0, World.TimeController!.GetTotalDays());
        // Thirty hours carry a new game from day 0 past at least one day change, which gives the
        // continued game something to prove.
        World.TimeController.SkipHours(30);

        var saves = new List<string>();
        // Listens only around the exit, so saves made earlier in the level do not enter the list.
        using (new JournalSubscriber(saves, Topic.SaveGame))
        {
            PressKey(boot, KeyCode.Escape);
            Assert.Single(DisplayManager.Instance.CurrentScreen()!.DialogViews, d => d.ViewName == UiConfirmExitGameDialogView.DIALOG_NAME);
            Tap(boot, ExitAccept);
        }

        // Order matters: the two synchronous saves come first and auto save is turned off after
        // them. A changed count fails as well.
        Assert.Equal(new[] { SaveLoadManager.SaveGameSyncMessageName, SaveLoadManager.SaveGameSyncMessageName, SaveLoadManager.DisableAutoSaveMessageName }, saves);
        Assert.False(World.HasWorld);
        WaitForMenu(boot);
        Assert.Equal(MainMenuController.MAIN_MENU_SCENE_NAME, boot.Engine.Scenes.ActiveScene.Name);
        Assert.True(SaveLoadManager.Instance!.HasSlotSave(0, GameMode.Sandbox));

        StartSandbox(boot, newGame: false);
        WaitForLevel(boot);
        // At least one day, not an exact time, because the clock runs on while the level loads. A
        // new game started by mistake would show day 0.
        Assert.True(World.TimeController!.GetTotalDays() >= 1, "the saved clock goes on: day " + World.TimeController.GetTotalDays());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Two_starts_within_the_delay_start_one_game()
    {
        using GameBoot boot = BootToMenu();
        int starts = 0;
        // Declared after the boot and so disposed before it, which takes the counter off the bus
        // while the game is still up.
        using var counter = new StartCounter(() => starts++);

        Controller.StartNewGame(GameMode.Sandbox);
        boot.Host.RunSeconds(0.5f);
        // Half a second into the first start, both a second new game and a continue must be
        // ignored.
        Controller.StartNewGame(GameMode.Sandbox);
        Controller.ContinueGame(GameMode.Sandbox);
        WaitForLevel(boot);
        // Gives a second start that was only delayed the time to show up in the count.
        boot.Host.RunSeconds(2f);

        Assert.Equal(1, starts);
        Assert.True(Controller.IsStartRunning);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_scene_other_than_the_menu_answering_the_menu_load_is_logged_and_opens_nothing()
    {
        using GameBoot boot = BootToMenu();
        // The panel opened by the boot has to be gone first, or the check for no panel at the end
        // would find that one.
        Panel.Close();
        boot.Tick();
        boot.ClearLog();

        Controller.Begin();
        // Answers the menu load begun above with the island's scene, posted by hand in place of
        // the loader's own message.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SceneLoading, SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME, new SceneTypeRecord(BigIsland, GameSceneType.GameLevel)));
        boot.Host.RunSeconds(1f);

        Assert.Equal(new[] { "Wrong scene was loaded, need Main Menu Scene" }, boot.Errors);
        Assert.Null(DisplayManager.Instance!.CurrentScreen()!.FindPanel(MainMenuController.MAIN_MENU_PANEL_NAME));
    }

    [Fact]
    public void Language_music_and_the_graphics_preset_chosen_in_the_options_survive_a_restart()
    {
        // Both boots are given this directory, so what the second one knows can come only from the
        // files of the first.
        string data = Path.Combine(Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (GameBoot boot = BootToMenu(data))
            {
                Tap(boot, SettingsButton);
                Tap(boot, Options + "LanguageSelector/NextButton");
                Tap(boot, Options + "MusicToggle");
                UiInput.Drag(boot.Engine, Options + "Graphics/Bar", new System.Numerics.Vector2(400f, 0f));
                boot.Tick(14);
                Tap(boot, Options + "SaveButton");
                Tap(boot, Options + "BackButton");
                Assert.False(IsOpen(UiMainMenuOptionsDialogView.DIALOG_NAME));
                // The new language is in use in the same run, before a restart.
                Assert.Equal("Сюжет", Localization.Get("ui-main_menu_story"));
            }

            using (GameBoot again = BootToMenu(data))
            {
                GameSettingsModel settings = SettingsManager.GetSettings();
                // Only the music was toggled, so the sounds must still be on; this catches the two
                // settings being saved or read crosswise.
                Assert.Equal(("Russian", true, false), (settings.CurrentLanguage, settings.MuteMusic, settings.MuteSounds));
                Assert.Equal((GraphicsPresets.Ultra, 3, 1f, 1f), (settings.GraphicsSettings.Preset, settings.GraphicsSettings.GetShadows(), settings.GraphicsSettings.DrawDistance, settings.GraphicsSettings.GrassAmount));
                Tap(again, SettingsButton);
                var options = (UiMainMenuOptionsDialogView)DisplayManager.Instance!.CurrentScreen()!.DialogViews.Single(d => d.ViewName == UiMainMenuOptionsDialogView.DIALOG_NAME);
                // The toggles show the opposite of the stored flags: MuteMusic is true, so the
                // music toggle is off.
                Assert.Equal((false, true, 3), (options.MusicToggleButton!.IsOn, options.SoundToggleButton!.IsOn, options.GraphicsSettings!.GetLevel()));
                Assert.Equal("Русский", options.LanguageSelectorWidget!.LanguageLabel!.Text);
                Assert.Empty(again.Errors);
            }
        }
        finally
        {
            // Runs after a failed assertion too, and by then both boots have been disposed.
            Directory.Delete(data, true);
        }
    }

    /// <summary>Counts the world's starts by the loads of the first island that they ask for.</summary>
    private sealed class StartCounter : IEventBusSubscriber, IDisposable
    {
        private readonly Action count;

        public StartCounter(Action count)
        {
            this.count = count;
            EventBus.GetInstance().Subscribe(Topic.SceneLoading, this);
        }

        public void OnMessage(EventBusMessage message)
        {
            // The message's name is not looked at: a payload with the island's scene name counts,
            // whichever message on this topic carries it.
            if (message.Payload is SceneTypeRecord { SceneName: BigIsland })
            {
                count();
            }
        }

        /// <summary>
        /// The bus is shared, so without this the counter would go on receiving messages after its
        /// test.
        /// </summary>
        public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.SceneLoading, this);
    }
}
