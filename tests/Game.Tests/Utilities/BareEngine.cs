using Driftisle.Platform;

namespace Driftisle.Tests.Utilities;

/// <summary>A headless engine with no content, so tests can make game objects and transforms.</summary>
internal sealed class BareEngine : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("driftisle-utilities-").FullName;
    private readonly HeadlessHost host;

    public BareEngine()
    {
        host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            ConsoleLog = false,
        });
        Log = new LogCapture();
    }

    public HeadlessHost Host => host;

    /// <summary>What was logged since the engine started.</summary>
    public LogCapture Log { get; }

    public void Dispose()
    {
        host.Dispose();
        Log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    public static Transform At(System.Numerics.Vector3 position, string name = "point")
    {
        var transform = new GameObject(name).Transform;
        transform.LocalPosition = position;
        return transform;
    }
}
