using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// What a re-bake of the 150 m box around the player costs the main thread on the big island with 50 creatures:
/// the call that starts it (the sources are collected and copied, the bake goes to a worker), and the whole frame in
/// which the finished mesh is swapped in and the agents on it plan again. Target: neither above 1 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 12)]
public class RebakeStallBenchmarks
{
    private IslandRun? run;
    private AsyncOperation? bake;

    private static LocalNavMeshBuilder Builder => LevelManager.Instance!.NavMeshBuilder!;

    [GlobalSetup]
    public void Setup() => run = IslandRun.WithCreatures(50);

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    /// <summary>The bake started by the previous iteration is let finish first, so each start is one of its own.</summary>
    [IterationSetup(Target = nameof(StartRebake))]
    public void BeforeStart() => FinishBake();

    [Benchmark]
    public AsyncOperation StartRebake() => bake = Builder.Baker!.BakeAsync(Builder.GetBounds());

    /// <summary>A bake is started and given time to finish on its worker; the frame measured swaps it in.</summary>
    [IterationSetup(Target = nameof(SwapFrame))]
    public void BeforeSwap()
    {
        FinishBake();
        int running = NavigationSystem.Of(run!.Host.Engine)!.RunningBakes;
        bake = Builder.Baker!.BakeAsync(Builder.GetBounds());
        Thread.Sleep(2500);
        if (NavigationSystem.Of(run.Host.Engine)!.RunningBakes != running + 1)
        {
            throw new InvalidOperationException("the bake was swapped in before the measured frame");
        }
    }

    [Benchmark]
    public void SwapFrame() => run!.Frame();

    /// <summary>The peer of the swap frame: the same frame with no bake to take in.</summary>
    [IterationSetup(Target = nameof(PlainFrame))]
    public void BeforePlain() => FinishBake();

    [Benchmark(Baseline = true)]
    public void PlainFrame() => run!.Frame();

    private void FinishBake()
    {
        for (int i = 0; i < 2000 && bake != null && !bake.IsDone; i++)
        {
            run!.Frame();
            Thread.Sleep(2);
        }
    }
}
