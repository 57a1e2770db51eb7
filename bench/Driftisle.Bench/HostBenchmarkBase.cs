using BenchmarkDotNet.Attributes;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>Benchmarks that drive a headless host in a data directory of their own, removed afterwards.</summary>
public abstract class HostBenchmarkBase
{
    protected HeadlessHost? Host { get; set; }

    private string? dataDir;

    [GlobalCleanup]
    public void Cleanup()
    {
        Host?.Dispose();
        if (dataDir != null)
        {
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>A new empty folder for the host's data (and, for an engine without game content, its content).</summary>
    protected string MakeDataDir()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        return dataDir;
    }
}
