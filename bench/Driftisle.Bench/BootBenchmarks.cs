using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// Wall time from a cold host to the main menu scene in the headless host: reading the data archive, building every
/// template table and bringing the managers up. It should stay under a second.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 10)]
public class BootBenchmarks
{
    private HeadlessHost? host;
    private string dataDir = string.Empty;

    [IterationSetup]
    public void Setup()
    {
        // Each boot has a fresh data directory; its engine brings state of its own.
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
    }

    [IterationCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        host = null;
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Benchmark]
    public void BootToMainMenu()
    {
        host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            ConsoleLog = false,
        });
        host.Boot();
        if (!host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200))
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }
    }
}
