using BenchmarkDotNet.Attributes;

namespace Driftisle.Bench;

/// <summary>
/// One headless frame of a new sandbox game on the big island with 50 creatures (deer, boar, wolves) around the
/// player ticking their behaviour trees, target finders, movers and animation, against the same island without
/// them. Targets: the frame with 50 creatures under 2 ms, with 200 (most of them chasing) under 2.5 ms.
/// </summary>
[MemoryDiagnoser]
public class CreatureBenchmarks
{
    private IslandRun? run;

    [GlobalSetup(Target = nameof(NoCreatures))]
    public void SetupNone() => run = IslandRun.WithCreatures(0);

    [GlobalSetup(Target = nameof(FiftyCreatures))]
    public void SetupFifty() => run = IslandRun.WithCreatures(50);

    [GlobalSetup(Target = nameof(TwoHundredCreatures))]
    public void SetupTwoHundred() => run = IslandRun.WithCreatures(200);

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark(Baseline = true)]
    public void NoCreatures() => run!.Frame();

    [Benchmark]
    public void FiftyCreatures() => run!.Frame();

    [Benchmark]
    public void TwoHundredCreatures() => run!.Frame();
}
