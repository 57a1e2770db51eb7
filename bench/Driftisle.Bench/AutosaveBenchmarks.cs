using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Bench;

/// <summary>
/// The main thread's share of an autosave of a running sandbox game on the big island, at the size a new game saves
/// ("today") and grown to 5 MB with copies of the island's record under other scene names. The autosave step
/// gathers the game and builds its tree on the main thread and hands the rest to the entries' workers; its peer is
/// the sync save, which serialises, encrypts and writes the world save and its metadata on the main thread, as
/// every autosave used to. The workers finish between iterations, so each autosave starts with idle queues.
/// </summary>
[MemoryDiagnoser]
public class AutosaveBenchmarks : HostBenchmarkBase
{
    private const int GrownLength = 5 * 1024 * 1024;
    private const string Island = "PlayerBigIsland";

    private SaveLoadManager? saves;

    [Params("today", "5 MB")]
    public string SaveSize { get; set; } = "today";

    [GlobalSetup]
    public void Setup()
    {
        Host = new HeadlessHost(new HostOptions
        {
            DataDirectory = MakeDataDir(),
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            ConsoleLog = false,
        });
        Host.Boot();
        Require(Host.RunUntil(() => Host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200), "the main menu");
        saves = SaveLoadManager.Instance!;
        saves.SetActiveSlot(0, GameMode.Sandbox);
        GlobalWorldController.Instance!.StartNewGame(GameMode.Sandbox);
        DisplayManager.Instance!.ShowSceneLoader();
        Require(
            Host.RunUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == Island && !GlobalWorldController.Instance.IsSceneChangeRunning(), 1200),
            "the island");

        // Only the benchmark saves from here on.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.DisableAutoSaveMessageName, null));
        if (SaveSize == "5 MB")
        {
            Grow(saves.GetSavedGame());
        }

        saves.SaveSync();
    }

    [IterationCleanup]
    public void FinishWrites() => SaveFileStore.GetInstance().FinishQueuedWrites();

    [Benchmark(Baseline = true)]
    public void SyncSave() => saves!.SaveSync();

    [Benchmark]
    public void Autosave() => saves!.SaveQueued();

    /// <summary>Copies of the island's record under other scene names until the saved game's text reaches 5 MB.</summary>
    private void Grow(SavedGameData game)
    {
        saves!.GatherSavedGame();
        string island = game.AllScenesSaveModel!.ScenesData[Island].ToJson().ToJson();
        int length = game.ToJson().ToJson().Length;
        for (int n = 0; length < GrownLength; n++)
        {
            string scene = "Copy" + n;
            game.AllScenesSaveModel.ScenesData[scene] = SceneSaveModel.FromJson(JsonValue.Parse(island), scene);
            length += island.Length + scene.Length + 4;
        }
    }

    private static void Require(bool reached, string what)
    {
        if (!reached)
        {
            throw new InvalidOperationException("The game did not reach " + what + ".");
        }
    }
}
