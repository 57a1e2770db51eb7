/*
 * Runs the whole world through its life cycle: new game, ticks, scene changes, saving, exit and
 * continue. The tests start from the main menu, call Start and wait for the level; a return to the
 * menu takes ExitToMainMenu, which saves and removes the world, and then a separate load of the
 * menu scene. Order is checked through a list of strings that observers, level controllers and
 * message subscribers append to, so they must be hooked up before the events they record. Stamps
 * of the game clock in those strings show whether the clock moved before or after a step.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The running world driven from code as the menu does: new game, the first island, saves, exit to the menu.</summary>
public sealed class WorldFlowTests
{
    [Fact]
    public void A_new_game_loads_the_initial_island_with_its_player_and_entities_and_saves_the_world_record()
    {
        using var boot = GameBoot.ToMainMenu();
        boot.ClearLog();

        Start(boot);
        WaitForLevel(boot, BigIsland);
        // The autosave may still be on its way to the store when the level is ready; reading the
        // slot earlier could find no finished save.
        boot.RunUntil(() => !SaveFileStore.GetInstance().HasPendingWrites, "the first autosave");

        Assert.Equal(BigIsland, boot.Engine.Scenes.ActiveScene.Name);
        GlobalPlayerController player = WorldRoot.Player!;
        Assert.Equal(BigIsland, player.Place!.Scene.SceneName);
        Assert.Equal(0f, player.LocalPosition.X, 2);
        Assert.Equal(-100f, player.LocalPosition.Z, 2);
        Assert.True(player.LocalPosition.Y > 0f, "the player stands above the sea: " + player.LocalPosition);
        Assert.Equal(-145f, player.EulerAngles.Y, 1);
        Assert.Same(CurrentLevel.PlayerView!.PlayerCamera, Camera.Main);
        // The scene brings its own camera; it must be off, so that the player's camera is the main
        // one.
        Assert.False(GameObject.Find("Main Camera")!.GetComponent<Camera>()!.Enabled);
        Assert.All(GameObject.FindObjectsOfType<EntityController>(), e => Assert.Same(CurrentLevel.ObjectManager, e.Owner));

        JsonValue saved = JsonValue.Parse(ReadSlot());
        // Compares the keys in order, so a reordered save record fails as well as a renamed key.
        Assert.Equal(new[] { "PlayerSaveModel", "AllScenesSaveModel", "GameWorldSaveModel", "game_name" }, saved.Keys);
        JsonValue worldRecord = saved["GameWorldSaveModel"]!;
        Assert.Equal(new[] { "PlayerScene", "PlayerTransport", "PlayerPosition", "PlayerRotation", "LastVehiclesSpawnScheme", "Transports", "RadioModules" }, worldRecord.Keys);
        Assert.Equal(BigIsland, worldRecord["PlayerScene"]!.AsString);
        Assert.True(saved["AllScenesSaveModel"]!["ScenesData"]!.ContainsKey(BigIsland));
        Assert.True(saved["PlayerSaveModel"]!.ContainsKey(PlayerSaveModel.GameTimeKey));

        // The loading screen outlasts the level start, so the game runs on before the screen is
        // expected to be gone.
        boot.Host.RunSeconds(3.5f);
        Assert.False(DisplayManager.Instance!.LoadingScreen!.Root!.ActiveSelf);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_level_starts_in_order_and_a_new_game_gives_its_controllers_no_elapsed_time()
    {
        using var boot = GameBoot.ToMainMenu();
        var journal = new List<string>();
        // Hooked up before Start, because the first entries are written while the level loads.
        Journal(journal);
        using var messages = new JournalSubscriber(journal, Topic.LocationLoading, Topic.SaveGame);

        Start(boot);
        WaitForLevel(boot, BigIsland);

        // Four entries are compared in order; what follows them, such as later ticks, is left
        // open.
        Assert.Equal(new[] { "init", "after_restore", "LocationLoaded", "EnableAutoSave" }, journal.Take(4));
        // A new game has no time away to make up for, so no controller may be told of any.
        Assert.DoesNotContain(journal, e => e.StartsWith("elapsed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_tick_runs_clock_then_player_then_registry_then_level_controllers_and_a_requested_scene_change_last()
    {
        using var boot = GameBoot.ToMainMenu();
        var journal = new List<string>();
        JournalLevelControllerEntries(journal);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        // Lets the start-up settle, then the journal is emptied so that it holds just the two
        // frames driven below.
        boot.Tick();
        journal.Clear();
        var player = new PlayerEntityJournal(journal);
        WorldRoot.Player!.AddObserver(player);

        // Taken before the first frame, so the expected stamps are this time plus one and two
        // frame lengths.
        float before = WorldRoot.TimeController!.GetTimeOfDay();
        // The callback marks the registry's turn in the frame. The object is destroyed once, so
        // "registry" appears in the first frame and not in the second.
        CurrentLevel.ObjectManager!.QueueDestroy(new GameObject("doomed").AddComponent<EntityController>(), () => journal.Add("registry"));
        boot.Tick();
        // The request is kept until the end of the next tick: player and level still update in
        // that frame, and then the save and the unload follow.
        WorldRoot.RequestSceneChangeToScene(BigIsland, Vector3.Zero, Vector3.Zero);
        boot.Tick();

        float dt = boot.Host.FrameTime;
        string first = Stamp(before + dt);
        string second = Stamp(before + (2 * dt));
        // The player's entry already bears the advanced time, which proves that the clock runs
        // before the player; the level's entry bears the same stamp.
        Assert.Equal(new[] { "player@" + first, "registry", "level@" + first, "player@" + second, "level@" + second, "save", "unload" }, journal);
        Assert.True(WorldRoot.IsSceneChangeRunning());
    }

    [Fact]
    public void Of_two_scene_change_requests_in_one_frame_only_the_second_is_carried_out()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        var loads = new MessageRecorder(Topic.SceneLoading);

        WorldRoot.RequestSceneChangeToScene(BaseIsland, Vector3.Zero, Vector3.Zero);
        // Replaces the pending request instead of queuing behind it. The target is the current
        // island with X = 10, so the player's position proves that this request was the one
        // carried out.
        WorldRoot.RequestSceneChangeToScene(BigIsland, new Vector3(10f, 2f, -120f), Vector3.Zero);
        boot.Tick();
        WaitForLevel(boot, BigIsland);

        Assert.Equal(new[] { BigIsland }, loads.Messages.Select(m => ((SceneTypeRecord)m.Payload!).SceneName));
        Assert.Equal(10f, WorldRoot.Player!.LocalPosition.X, 2);
    }

    [Fact]
    public void Exit_to_the_menu_saves_and_tears_the_world_down_and_a_second_game_can_start()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        boot.ClearLog();
        var saves = new MessageRecorder(Topic.SaveGame);
        // Kept before the exit, since WorldRoot.Root is null afterwards and the object's
        // destruction could not be checked.
        GameObject root = WorldRoot.Root!;

        WorldRoot.ExitToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");

        // The save comes before autosave is switched off, and exactly these two messages are
        // expected on exit.
        Assert.Equal(new[] { SaveLoadManager.SaveGameSyncMessageName, SaveLoadManager.DisableAutoSaveMessageName }, saves.Messages.Select(m => m.Name));
        Assert.False(WorldRoot.HasWorld);
        Assert.Null(WorldRoot.Root);
        Assert.Null(WorldRoot.LevelManager);
        Assert.Null(LevelManager.Instance);
        Assert.Null(GameTimeController.Instance);
        Assert.True(root.IsDestroyed);
        Assert.Null(GameObject.Find("Player"));
        Assert.Null(WorldRoot.PendingSceneChange);

        // Static world state must be clear enough by now for a second world; this one continues
        // the save written on exit.
        Start(boot, newGame: false);
        WaitForLevel(boot, BigIsland);
        Assert.True(WorldRoot.HasWorld);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Exit_while_the_first_level_still_loads_skips_the_unload_and_no_level_starts_afterwards()
    {
        using var boot = GameBoot.ToMainMenu();
        boot.ClearLog();
        Start(boot);

        // Called without a tick after Start, so the first level is still loading and there is no
        // level to unload.
        WorldRoot.ExitToMainMenu();
        // The scene load runs to its end despite the exit, so the test waits for it before it
        // looks for a level that started by mistake.
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == BigIsland && !boot.Engine.Scenes.IsLoading, "the island scene");
        boot.Tick(10);

        Assert.False(WorldRoot.HasWorld);
        Assert.Null(LevelManager.Instance);
        Assert.Null(GameObject.Find("Player"));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_new_game_restarts_the_clock_and_the_player_from_the_configured_start_even_over_a_cached_save()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        // Thirty hours and another island move clock and place away from the start values, so that
        // leftovers of the first game would show.
        WorldRoot.TimeController!.SkipHours(30);
        WorldRoot.RequestSceneChangeToScene(BaseIsland, Vector3.Zero, Vector3.Zero);
        boot.Tick();
        WaitForLevel(boot, BaseIsland);
        WorldRoot.ExitToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");
        // Makes sure the case is the intended one: the cached save belongs to a game already
        // played.
        Assert.False(SaveLoadManager.Instance!.GetSavedGame().IsNewGame);

        Start(boot);
        GameTimeController clock = WorldRoot.TimeController!;

        // Read straight after Start and before any tick, so the exact start values are expected
        // without tolerance.
        Assert.Equal((118, 500f, 0), (clock.GetDayOfYear(), clock.GetTimeOfDay(), clock.GetTotalDays()));
        Assert.Equal(BigIsland, WorldRoot.Player!.Place!.Scene.SceneName);
        Assert.Equal(new Vector3(0f, 2f, -100f), WorldRoot.Player.LocalPosition);
        // Lets the load that Start began come to its end before the boot is disposed.
        WaitForLevel(boot, BigIsland);
    }

    /// <summary>
    /// At 50 clock units to the hour, 100 s away add 100 units, two game hours. After 7200 s the
    /// clock goes no further than the next morning, yet the level controllers are still told of the
    /// full 7200 s.
    /// </summary>
    [Theory]
    [InlineData(100, 100.0, false)]
    [InlineData(7200, 7200.0, true)]
    public void Continue_restores_the_clock_advanced_by_the_offline_time_within_its_cap(int offlineSeconds, double elapsed, bool capped)
    {
        using var boot = GameBoot.ToMainMenu();
        DateTime now = DateTime.UtcNow;
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        WorldRoot.ExitToMainMenu();
        // Read right after the exit, whose save is the state that the continued game must start
        // from.
        JsonValue clock = JsonValue.Parse(ReadSlot())["PlayerSaveModel"]![PlayerSaveModel.GameTimeKey]!;
        float savedTime = clock["CurrentCycleTime"]!.AsFloat;
        int savedDay = (int)clock["CurrentGameDay"]!.AsLong;
        Vector3 savedPosition = ReadVector(JsonValue.Parse(ReadSlot())["GameWorldSaveModel"]!["PlayerPosition"]!);
        GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");
        var journal = new List<string>();
        // Hooked up after the first game has ended, so its entries belong to the continued game
        // alone.
        Journal(journal);

        now = now.AddSeconds(offlineSeconds);
        Start(boot, newGame: false);
        // Clock values are taken before the wait, because the ticks of loading the level would
        // move them on.
        GameTimeController restored = WorldRoot.TimeController!;
        float restoredTime = restored.GetTimeOfDay();
        int restoredDay = restored.GetDayOfYear();
        WaitForLevel(boot, BigIsland);

        if (capped)
        {
            // The cap ends on the following day between 6 and 8 o'clock, which is 300 to 400 clock
            // units.
            Assert.Equal(savedDay + 1, restoredDay);
            Assert.Equal(1, restored.GetTotalDays());
            // The cap is counted in whole seconds, so the morning hour can be off by up to half a second.
            Assert.InRange(restoredTime, (6 * 50f) - 0.5f, (8 * 50f) + 0.5f);
        }
        else
        {
            Assert.Equal(savedDay, restoredDay);
            Assert.Equal(savedTime + offlineSeconds, restoredTime, 1);
        }

        // The controllers are restored first and told of the time away afterwards, so they apply
        // it to their saved state.
        Assert.Equal(new[] { "init", "after_restore", "elapsed:" + elapsed }, journal.Take(3));
        Assert.Equal(savedPosition.X, WorldRoot.Player!.LocalPosition.X, 2);
        Assert.Equal(savedPosition.Z, WorldRoot.Player.LocalPosition.Z, 2);
    }

    private const string MainMenuSceneName = "MainMenuScene";

    /// <summary>
    /// Four decimals and the invariant culture make two equal times equal as text, whatever the
    /// machine's number format.
    /// </summary>
    private static string Stamp(float time) => time.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads slot 0 of the sandbox mode as stored now; a pending write has to be finished before
    /// the call.
    /// </summary>
    private static string ReadSlot() => SaveFileStore.GetInstance().ReadNow(
        SaveLoadManager.GetSlotEntryName(0, GameMode.Sandbox), SaveSettings.Current.WorldPassword);

    /// <summary>
    /// The saved vector is an array in the order X, Y, Z, and the array must hold at least three
    /// numbers.
    /// </summary>
    private static Vector3 ReadVector(JsonValue array) => new(array[0].AsFloat, array[1].AsFloat, array[2].AsFloat);

    /// <summary>
    /// Replaces the tick entry of the journaling controller with one that is evaluated at each
    /// tick, so the stamp shows the clock at that moment and not at set-up.
    /// </summary>
    private static void JournalLevelControllerEntries(List<string> journal) =>
        Journal(journal).TickEntry = () => "level@" + Stamp(WorldRoot.TimeController!.GetTimeOfDay());

    /// <summary>Writes "player@" and the clock's time into the journal on each of the player entity's updates.</summary>
    private sealed class PlayerEntityJournal(List<string> journal) : IModelObserver
    {
        public void OnModelChanged(IObservableModel sender, string name, object? value)
        {
            // Other changes of the player model reach this observer too and must not add entries,
            // or the exact order check would fail.
            if (name == GlobalEntityController.ON_MANUAL_UPDATE)
            {
                journal.Add("player@" + Stamp(WorldRoot.TimeController!.GetTimeOfDay()));
            }
        }
    }
}
