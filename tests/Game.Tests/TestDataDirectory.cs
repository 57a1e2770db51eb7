namespace Driftisle.Tests;

/// <summary>A data directory of its own for runs of the game that follow one another, removed at the end.</summary>
internal sealed class TestDataDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, true);
        }
    }
}
