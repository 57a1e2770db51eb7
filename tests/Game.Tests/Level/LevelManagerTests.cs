/*
 * Exercises LevelManager on bare game objects, with no level running. Each test boots the game,
 * adds a manager to a new object and calls Initialize by hand, then replaces, ticks or messages
 * it. The checks read its static instance, its current scene and controllers, and the boot's error
 * log.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;

namespace Driftisle.Tests.Level;

/// <summary>The level manager outside a running level: its single instance and what it ignores.</summary>
public sealed class LevelManagerTests
{
    [Fact]
    public void A_second_manager_replaces_the_first_with_an_error_and_makes_its_own_object_pool()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var first = new GameObject("first").AddComponent<LevelManager>();
        first.Initialize();
        // Clearing here leaves only what the second manager causes, so the exact one-entry
        // comparison below can hold.
        boot.ClearLog();

        var second = new GameObject("second").AddComponent<LevelManager>();
        second.Initialize();
        boot.Tick();

        Assert.Equal(new[] { "LevelManager Instance was destroyed!" }, boot.Errors);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, LevelManager.Instance);
        Assert.NotNull(second.PoolController);
        Assert.Equal("LevelManagerScripts", second.PoolController!.GameObject.Name);
        // The pool sits on a child of the second manager, so it belongs to the survivor and not to
        // the destroyed first one.
        Assert.Same(second.Transform, second.PoolController.Transform.Parent);
    }

    [Fact]
    public void Before_any_level_nothing_is_loaded_nothing_ticks_and_no_controller_is_found()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var manager = new GameObject("level").AddComponent<LevelManager>();
        manager.Initialize();

        // With no scene set, a tick has to pass without throwing; the checks after it show that it
        // created nothing either.
        manager.Tick(0.1f);

        Assert.Null(manager.CurrentScene);
        Assert.Null(manager.FindLevelController<RealtimeTravelSceneController>());
        Assert.Empty(manager.LevelControllers);
    }

    [Fact]
    public void A_scene_that_is_not_a_game_level_is_ignored_and_the_manager_keeps_waiting()
    {
        using var boot = GameBoot.ToMainMenu();
        var manager = new GameObject("level").AddComponent<LevelManager>();
        manager.Initialize();
        // The manager is subscribed here so that the message is sure to reach it; otherwise an
        // unchanged CurrentScene would prove nothing.
        EventBus.GetInstance().Subscribe(Topic.SceneLoading, manager);
        boot.ClearLog();

        // The message is the real "scene loaded" one, and only the scene type MainMenu marks it as
        // no level.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SceneLoading, SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME, new SceneTypeRecord("MainMenuScene", GameSceneType.MainMenu)));

        Assert.Null(manager.CurrentScene);
        Assert.Empty(boot.Errors);
    }
}
