/*
 * Builds the utility services in Init, drives the main-thread dispatcher from Tick and disposes
 * the log collector in OnDestroy. The instance properties stay null until Init has run. The random
 * offset is separate from any instance: DrawRandomOffset stores it in the current ServiceTable,
 * where RandomInt looks it up.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameTesting;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement;

/// <summary>Owner of the log collector, the test hooks, the main-thread dispatcher and the game-services connector.</summary>
public sealed class GameUtilitiesManager : Component
{
    /// <summary>Lowest and highest value of the per-run offset, both included.</summary>
    public const int RandomIntMin = 4;
    public const int RandomIntMax = 101;

    /// <summary>
    /// Read afresh on each access, so it is null as long as no dispatcher exists.
    /// </summary>
    public static MainThreadDispatcher? MainThreadDispatcher => MainThreadDispatcher.Instance;

    /// <summary>The per-run random offset added to every locked integer.</summary>
    public static int RandomInt => ServiceTable.Current.Get<RandomOffset>()?.Value ?? 0;

    public TestConfiguration? TestConfiguration { get; private set; }

    public TestBuildingManager? TestBuildingManager { get; private set; }

    public LogCollector? LogCollector { get; private set; }

    public PlayGamesConnector? PlayGamesConnector { get; private set; }

    public SocialManager? SocialManager { get; private set; }

    public static void DrawRandomOffset()
    {
        // Next excludes its upper bound, hence the + 1: Next(4, 102) yields 4 to 101.
        ServiceTable.Current.Set(new RandomOffset(Random.Shared.Next(RandomIntMin, RandomIntMax + 1)));
    }

    /// <summary>
    /// Call once per instance: a second call would replace LogCollector, and OnDestroy disposes
    /// only the one held last.
    /// </summary>
    public void Init(GameManager gameManager)
    {
        LogCollector = new LogCollector();
        TestConfiguration = new TestConfiguration(gameManager);
        GameObject utilities = AssetResourcesManager.CreateEmptyChild("UtilitiesManagerScripts", Transform);
        TestBuildingManager = utilities.AddComponent<TestBuildingManager>();
        MainThreadDispatcher.Create();
        PlayGamesConnector = PlayGamesConnector.GetInstance();
        PlayGamesConnector.InitializePlatform();
        SocialManager = utilities.AddComponent<SocialManager>();
        // Set only after AddComponent has returned, so code running inside that call cannot rely
        // on these three properties.
        SocialManager.RootManager = gameManager;
        SocialManager.AchievementsController = new AchievementsController();
        SocialManager.RatingsController = new RatingsController();
    }

    public void Tick(float dt)
    {
        // Does nothing while no dispatcher exists, so a tick before Init is harmless.
        MainThreadDispatcher?.Pump(dt);
    }

    protected override void OnDestroy() => LogCollector?.Dispose();

    /// <summary>
    /// A private type of its own serves as the table key, so no other class can name the entry;
    /// being a class, a missing entry reads as null and RandomInt falls back to 0.
    /// </summary>
    private sealed record RandomOffset(int Value);
}
