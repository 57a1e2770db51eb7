/*
 * Takes a headless game from start-up to a running camp fight, then advances it one frame per
 * call. The work is done in the constructor, reached through Start: menu, save slot, new game,
 * travel, camp set-up and a warm-up. Require guards the stages and throws when one is not reached,
 * so a caller never measures a half-prepared scene. Afterwards Frame only ticks the host, while
 * the Healer placed in the scene works from inside those ticks. Dispose ends the run and removes
 * its data directory.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// The shipped game booted headless, taken to the first island, whose rebel camp fields ten rebels fighting the player
/// on the rise east of it. The player is healed each frame, so the fight goes on however long the run lasts.
/// </summary>
public sealed class RebelCampRun : IDisposable
{
    private readonly string dataDir;

    private RebelCampRun(int rebels)
    {
        // The new GUID keeps a run from finding saves that another one left behind.
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly, typeof(RebelCampRun).Assembly },
            ConsoleLog = false,
        });
        Host.Boot();
        Require(Host.RunUntil(() => GameManager.Instance?.IsReady == true && Host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200), "the main menu");
        Require(SaveLoadManager.Instance!.SetActiveSlot(0, GameMode.Sandbox), "a save slot");
        GlobalWorldController.Instance!.StartNewGame(GameMode.Sandbox);
        DisplayManager.Instance!.ShowSceneLoader();
        // The scene name alone is not enough: the wait also lasts until no scene change is
        // running, so the travel below does not begin in the middle of one.
        Require(Host.RunUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerBigIsland" && !GlobalWorldController.Instance.IsSceneChangeRunning(), 1200), "the big island");
        // A null result counts as success here; anything else stops the run.
        Require(CoreScripts.GameUtilitiesManagement.TestAids.ScriptTestAids.Scene(["PlayerFirstIsland"]) == null, "the travel");
        Require(Host.RunUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerFirstIsland" && !GlobalWorldController.Instance.IsSceneChangeRunning(), 1200), "the first island");

        Camp = GameObject.FindObjectsOfType<RebelBaseLocationLogicComponent>()[0];
        LocationMainLogicComponent location = Camp.GetEntity().GetLogicComponent<LocationMainLogicComponent>()!;
        // The camp is off while its spawn points and unit count change. Init and then Activate
        // bring it back, with the count written between the two so that activation finds it.
        location.Deactivate();

        // Room for the whole garrison: more spawn points beside the camp's five.
        Transform root = Camp.NavigationPointsRoot!;
        for (int i = 0; i < rebels; i++)
        {
            var point = new GameObject("Bench spawn " + i);
            point.Transform.SetParent(root, false);
            // Spaces the points evenly on a circle of radius 6 around the root. With ten rebels
            // they are 36 degrees apart: the first at (0, 0.5, 6), the second near (3.5, 0.5,
            // 4.9).
            float angle = i * MathF.Tau / rebels;
            point.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 6f, 0.5f, MathF.Cos(angle) * 6f);
            point.AddComponent<NavigationWaypoint>().Type = RebelBaseLocationLogicComponent.SpawnPoint;
        }

        Camp.Init();
        Camp.Data!.AvailableUnitsCount = rebels;
        location.Activate();
        PlayerViewController player = LevelManager.Instance!.PlayerView!;
        player.Transform.Position = Terrain.Active!.SurfacePoint(new Vector3(-22f, 0f, -30f)) + new Vector3(0f, 0.1f, 0f);
        // The player was moved by writing the transform, so the physics side is brought up to date
        // before the next frame.
        Physics.SyncTransforms();
        new GameObject("Bench healer").AddComponent<Healer>();

        // Long enough for the alarm, the firing positions and the first shots, so the frames measured are the fight's.
        Host.RunSeconds(12f);
        // The count must match exactly; with fewer rebels out, the frame time would describe a
        // smaller fight.
        Require(Camp.Enemies.Count == rebels, "the whole garrison out");
    }

    public HeadlessHost Host { get; }

    public RebelBaseLocationLogicComponent Camp { get; }

    public static RebelCampRun Start(int rebels) => new(rebels);

    public void Frame() => Host.Tick();

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the directory when it is deleted.
        Host.Dispose();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// The text in what completes the exception message, as in "the bench did not reach the main
    /// menu", so pass a noun phrase.
    /// </summary>
    private static void Require(bool ok, string what)
    {
        if (!ok)
        {
            throw new InvalidOperationException("the bench did not reach " + what);
        }
    }

    private sealed class Healer : Component
    {
        protected override void Update()
        {
            // Does nothing while there is no world controller or player, and writes the health
            // only when some has been lost.
            if (GlobalWorldController.Instance?.Player?.Stats.MainStats is { } stats && stats.HealthValue < stats.HealthMaxValue)
            {
                stats.Health.SetValue(stats.HealthMaxValue);
            }
        }
    }
}
