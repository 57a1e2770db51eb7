using System.Reflection;

namespace Driftisle.Platform;

/// <summary>How a host is started: where content and data live, the first scene, what to run.</summary>
public sealed class HostOptions
{
    public string ContentRoot { get; init; } = ContentStore.DefaultRoot();

    public string DataDirectory { get; init; } = Platform.DataDirectory.Default();

    /// <summary>The scene loaded at boot.</summary>
    public string FirstScene { get; init; } = "CoreScene";

    /// <summary>Assemblies whose component types content may name.</summary>
    public IReadOnlyList<Assembly> GameAssemblies { get; init; } = Array.Empty<Assembly>();

    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>With <see cref="MaxFrames"/>, a PNG of the last frame is written here (window hosts only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A text log of every line with its type and stack trace.</summary>
    public string? LogPath { get; init; }

    /// <summary>Echo warnings and errors to the console.</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>A window host's frame step in seconds in place of the wall clock's; null follows the clock. A scripted
    /// run sets it so that its holds and waits come out alike on a slow machine and a fast one.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Headless frame step in seconds.</summary>
    public float FrameTime { get; init; } = 1f / 60f;
}
