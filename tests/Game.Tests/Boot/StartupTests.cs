/*
 * Boots the game in a test host and checks start-up from the first frame to the main menu: its
 * timing, the tree of managers it builds, its queued actions and its failures. The tests that boot
 * hold their own GameBoot in a using and drive it frame by frame or until a condition holds. What
 * they then read is mostly static state such as GameManager.Instance and Application.FatalError,
 * so the boot has to come before the reads.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.Tests.Boot;

public sealed class StartupTests
{
    [Fact]
    public void Nothing_starts_before_the_placeholder_wait_is_over()
    {
        using var boot = GameBoot.Start();
        // Twenty frames must end before the wait does; the range below puts readiness between 0.5
        // and 0.6 seconds of engine time.
        boot.Tick(20);
        Assert.Null(GameManager.Instance);

        boot.RunUntilReady();
        Assert.InRange(boot.Engine.Time.Time, 0.5f, 0.6f);
    }

    [Fact]
    public void Start_up_builds_the_manager_tree_in_order()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        GameManager game = GameManager.Instance!;

        // Comparing whole arrays pins the order of the children as well as their names, so
        // reordering the creation steps fails here.
        Assert.Equal(new[] { "DataManagerScripts", "GameManagerScripts", "GlobalWorldController", "MainMenuController" }, ChildNames(game.Transform));
        Transform data = game.Transform.Find("DataManagerScripts")!;
        Assert.Equal(new[] { "GameResourcesManagerScripts", "GameUtilitiesManager", "ShopManager" }, ChildNames(data));
        Assert.NotNull(data.Find("GameUtilitiesManager/UtilitiesManagerScripts"));

        GameObject scripts = game.Transform.Find("GameManagerScripts")!.GameObject;
        Assert.Equal(new[] { typeof(DisplayManager), typeof(SoundManager), typeof(SaveLoadManager) }, scripts.Components.Select(c => c.GetType()));
        Assert.Same(game.DisplayManager, DisplayManager.Instance);
        Assert.Same(game.GlobalWorldController, GlobalWorldController.Instance);
        Assert.NotNull(game.MainMenuController);
        Assert.True(game.DataManager!.IsReady);
        Assert.NotNull(DataArchive.Instance);
        Assert.NotNull(GameUtilitiesManager.MainThreadDispatcher);
    }

    [Fact]
    public void Dispatcher_actions_posted_during_start_up_run_in_the_first_managed_frame()
    {
        using var boot = GameBoot.Start();
        var ranAt = new List<long>();
        // OnWorker joins its thread, so the action is already queued before the first frame is
        // run.
        OnWorker(() => MainThreadDispatcher.Post(() => ranAt.Add(Time.FrameCount)));
        // A null action is queued behind the real one, and start-up has to get past it.
        OnWorker(() => MainThreadDispatcher.Post(null));

        long readyFrame = 0;
        Assert.True(boot.Host.RunUntil(
            () =>
            {
                // Only the first frame that sees the manager ready is kept; later polls leave the
                // value alone.
                if (readyFrame == 0 && GameManager.Instance?.IsReady == true)
                {
                    readyFrame = boot.Engine.Time.FrameCount;
                }

                return ranAt.Count > 0;
            },
            120));

        // If readiness is first seen in frame 40, the list must hold just 41: the action waited
        // for the managers and ran once.
        Assert.Equal(new[] { readyFrame + 1 }, ranAt);
    }

    [Fact]
    public void A_second_game_manager_destroys_itself_and_the_first_keeps_running()
    {
        using var boot = GameBoot.ToMainMenu();
        GameManager first = GameManager.Instance!;
        var other = new GameObject("AnotherRoot");
        var second = other.AddComponent<GameManager>();

        second.Init();
        // The second manager's destruction is checked after a full frame has passed, not straight
        // after Init.
        boot.Tick();

        Assert.Contains("Second GameManager creating attempt!", boot.Errors);
        Assert.True(other.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.True(first.IsReady);
    }

    [Fact]
    public void The_main_menu_scene_loads_and_the_loading_screen_goes_away()
    {
        using var boot = GameBoot.ToMainMenu();
        Assert.Equal("MainMenuScene", boot.Engine.Scenes.ActiveScene.Name);

        // The manager root and the UI root survive the scene change.
        Assert.NotNull(GameManager.Instance);
        Assert.Single(UiRoot.List);

        var loader = DisplayManager.Instance!.LoadingScreen!;
        Assert.True(loader.Root!.ActiveSelf);
        // The loading screen is still up when the menu scene is reached and must be gone 3.2
        // seconds later.
        boot.Host.RunSeconds(3.2f);
        Assert.False(loader.Root.ActiveSelf);
        Assert.DoesNotContain(boot.Errors, e => e.Contains("Wrong scene", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_data_archive_stops_start_up_with_a_fatal_error()
    {
        // The test deletes data files, so it works on a copy of the content and removes that copy
        // at the end.
        string content = ContentCopy.Make();
        foreach (string file in Directory.GetFiles(content, "data_ref.*"))
        {
            File.Delete(file);
        }

        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it runs from.
            using var boot = GameBoot.Start(contentRoot: content);
            // Runs for a fixed time because a start-up that fails never becomes ready to wait for.
            boot.Host.RunSeconds(1f);

            Assert.NotNull(Application.FatalError);
            Assert.Contains("data_ref", Application.FatalError);
            Assert.False(GameManager.Instance!.IsReady);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void Random_offset_stays_within_its_bounds()
    {
        var seen = new HashSet<int>();
        // Both ends must turn up, not just hold. If the 98 values from 4 to 101 are about equally
        // likely, each comes up some 200 times in 20,000 draws, so missing an end by chance is
        // next to impossible.
        for (int i = 0; i < 20_000; i++)
        {
            GameUtilitiesManager.DrawRandomOffset();
            seen.Add(GameUtilitiesManager.RandomInt);
        }

        Assert.Equal(4, seen.Min());
        Assert.Equal(101, seen.Max());
    }

    /// <summary>
    /// Runs the action on another thread and returns when it has finished. An exception inside the
    /// action would not reach the test as a failure; it would be unhandled on the worker.
    /// </summary>
    private static void OnWorker(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    private static string[] ChildNames(Transform t) => t.Children.Select(c => c.Name).ToArray();
}
