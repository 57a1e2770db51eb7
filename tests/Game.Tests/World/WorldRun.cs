using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.Platform;
using Driftisle.Tests.Level;

namespace Driftisle.Tests.World;

/// <summary>Drives the running world from code as the main menu would, and watches levels start.</summary>
internal static class WorldRun
{
    public const string BigIsland = "PlayerBigIsland";
    public const string BaseIsland = "PlayerBaseIsland";
    public const string TravelScene = "RealtimeTravelScene";
    public const string FirstIsland = "PlayerFirstIsland";
    public const string Bunker = "Bunker1Scene";
    public const string Cellar = "BigIslandCellar";

    public static GlobalWorldController WorldRoot => GlobalWorldController.Instance!;

    public static LevelManager CurrentLevel => LevelManager.Instance!;

    /// <summary>Sandbox slot 0 made active, then a new game (or the saved one) started with the loader shown. The help
    /// a new game opens is closed at once, as a player who knows it does, unless the test keeps it.</summary>
    public static void Start(GameBoot boot, bool newGame = true, GameMode mode = GameMode.Sandbox, bool keepHelp = false)
    {
        ArgumentNullException.ThrowIfNull(boot);
        Assert.True(SaveLoadManager.Instance!.SetActiveSlot(0, mode));
        if (newGame)
        {
            WorldRoot.StartNewGame(mode);
            if (!keepHelp)
            {
                CloseOpeningHelp();
            }
        }
        else
        {
            WorldRoot.StartGame(mode);
        }

        DisplayManager.Instance!.ShowSceneLoader();
    }

    /// <summary>A new sandbox game on the big island whose clock the test sets, with the start-up's log cleared.</summary>
    public static GameBoot StartOnBigIsland(Func<DateTime> clock)
    {
        var boot = GameBoot.ToMainMenu();
        GameTimeController.OverrideUtcNowForTests(clock);
        Start(boot);
        WaitForLevel(boot, BigIsland);
        boot.ClearLog();
        return boot;
    }

    /// <summary>Runs until the scene's level has started and the world ticks again.</summary>
    public static void WaitForLevel(GameBoot boot, string scene, int frames = 600) => boot.RunUntil(
        () => LevelManager.Instance?.CurrentScene?.SceneName == scene && !WorldRoot.IsSceneChangeRunning(),
        "the level " + scene + " starting",
        frames);

    /// <summary>A journal controller kept across scene loads, so every level started from now on collects it.</summary>
    public static JournalLevelController Journal(List<string> journal)
    {
        var controller = new GameObject("Journal").AddComponent<JournalLevelController>();
        controller.Journal = journal;
        GameObject.DontDestroyOnLoad(controller.GameObject);
        return controller;
    }

    /// <summary>Leaves to the main menu as the exit dialog does, then continues the saved game into the scene.</summary>
    public static void LeaveAndContinue(GameBoot boot, string scene = BigIsland)
    {
        WorldRoot.ExitToMainMenu();
        ContinueFromMenu(boot, scene);
    }

    /// <summary>After the world was left: the main menu, then the saved game continued into the scene.</summary>
    public static void ContinueFromMenu(GameBoot boot, string scene = BigIsland)
    {
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        Start(boot, newGame: false);
        WaitForLevel(boot, scene);
        boot.Tick(2);
    }

    public static void CloseOpeningHelp()
    {
        foreach (UiBaseDialogView dialog in DisplayManager.Instance!.CurrentScreen()!.DialogViews.OfType<UiHelpPanel>().ToList())
        {
            dialog.Close();
        }
    }

    public static void Post(Topic topic, string name) => EventBus.GetInstance().Post(new EventBusMessage(topic, name, null));
}
