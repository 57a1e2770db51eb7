using BenchmarkDotNet.Attributes;

namespace Driftisle.Bench;

/// <summary>
/// One headless frame on the first island while ten rebels of its camp fight the player: alertness, line-of-sight
/// searches, behaviour trees, firing positions, shots and movers. Target: under 2 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class RebelCampBenchmarks
{
    private RebelCampRun? run;

    [GlobalSetup]
    public void Setup() => run = RebelCampRun.Start(10);

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        run = null;
    }

    [Benchmark]
    public void TenRebelsInCombat() => run!.Frame();
}
