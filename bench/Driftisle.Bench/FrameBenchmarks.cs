/*
 * Boots the game headless to its main menu, adds the requested number of ticking components to the
 * scene there, and measures single calls of Host.Tick. Setup runs once for each value of
 * Components, so the run with 0 gives the cost of the bare menu frame. Host and the data folder
 * belong to the base class, whose Cleanup disposes the first and then deletes the second.
 */
using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>Cost of one managed frame of the booted game, empty and with many ticking components.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks : HostBenchmarkBase
{

    [Params(0, 10_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string dataDir = MakeDataDir();
        Host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly, typeof(FrameBenchmarks).Assembly },
            ConsoleLog = false,
        });
        Host.Boot();
        if (!Host.RunUntil(() => GameManager.Instance?.IsReady == true && Host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200))
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }

        Host.RunSeconds(4f);
        for (int i = 0; i < Components; i++)
        {
            new GameObject("Ticker" + i).AddComponent<Ticker>();
        }

        // One tick outside the measurement takes the new components through their first frame.
        Host.Tick();
    }


    [Benchmark]
    public void Frame() => Host!.Tick();

    /// <summary>A component that does a trivial amount of work every frame.</summary>
    public sealed class Ticker : Component
    {
        public float Elapsed { get; private set; }

        protected override void Update() => Elapsed += Time.DeltaTime;
    }
}
