using BenchmarkDotNet.Attributes;

namespace Driftisle.Bench;

/// <summary>
/// One headless frame of a new sandbox game on the big island with 50 movers walking near the player, with no extra
/// entities (the baseline) and with 2,000 and 8,000 extra trees, stones and bushes spread over the island. The world
/// far from the player should cost nothing a frame, so the ratios stay near 1.
/// </summary>
[MemoryDiagnoser]
public class IslandFrameBenchmarks
{
    private const int Movers = 50;

    private IslandRun? run;

    [GlobalSetup(Target = nameof(NoExtraEntities))]
    public void SetupNone() => run = IslandRun.Start(0, Movers);

    [GlobalSetup(Target = nameof(Extra2000))]
    public void Setup2000() => run = IslandRun.Start(2_000, Movers);

    [GlobalSetup(Target = nameof(Extra8000))]
    public void Setup8000() => run = IslandRun.Start(8_000, Movers);

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark(Baseline = true)]
    public void NoExtraEntities() => run!.Frame();

    [Benchmark]
    public void Extra2000() => run!.Frame();

    [Benchmark]
    public void Extra8000() => run!.Frame();
}
