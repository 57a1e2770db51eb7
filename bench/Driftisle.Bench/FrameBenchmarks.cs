using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>Cost of one managed frame of the booted game, empty and with many ticking components.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost? host;
    private string? dataDir;

    [Params(0, 10_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataDir,
            GameAssemblies = new[] { typeof(GameManager).Assembly, typeof(FrameBenchmarks).Assembly },
            ConsoleLog = false,
        });
        host.Boot();
        if (!host.RunUntil(() => GameManager.Instance?.IsReady == true && host.Engine.Scenes.ActiveScene.Name == "MainMenuScene", 1200))
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }

        host.RunSeconds(4f);
        for (int i = 0; i < Components; i++)
        {
            new GameObject("Ticker" + i).AddComponent<Ticker>();
        }

        host.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        if (dataDir != null)
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Benchmark]
    public void Frame() => host!.Tick();

    /// <summary>A component that does a trivial amount of work every frame.</summary>
    public sealed class Ticker : Component
    {
        public float Elapsed { get; private set; }

        protected override void Update() => Elapsed += Time.DeltaTime;
    }
}
