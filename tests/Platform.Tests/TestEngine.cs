/*
 * Builds a headless engine for a test over a unique temporary directory. Content files are written
 * first, then the log capture opens and the host is constructed with the test assembly as its game
 * assembly. Tests advance it with Tick and read what was logged through Log, Errors and
 * Exceptions. Trace is cleared at both ends, so callback lines do not carry over between engines
 * in one flow.
 */
using Driftisle.Platform;

namespace Driftisle.Tests;

/// <summary>A headless engine over a fresh temporary content folder and data directory, recording the log.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly LogCapture log;
    private readonly string baseDirectory;

    public TestEngine(params (string Path, string Text)[] content)
        : this("CoreScene", null, content)
    {
    }

    public TestEngine(string firstScene, long? maxFrames, params (string Path, string Text)[] content)
    {
        Trace.Clear();
        baseDirectory = Path.Combine(Path.GetTempPath(), "driftisle-platform-" + Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(baseDirectory, "content");
        DataDirectory = Path.Combine(baseDirectory, "data");
        Directory.CreateDirectory(ContentRoot);
        foreach ((string path, string text) in content)
        {
            Write(path, text);
        }

        // Opened before the host, so messages logged while the host starts are captured as well.
        log = new LogCapture();
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = ContentRoot,
            DataDirectory = DataDirectory,
            ConsoleLog = false,
            FirstScene = firstScene,
            MaxFrames = maxFrames,
            GameAssemblies = new[] { typeof(TestEngine).Assembly },
        });
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public string ContentRoot { get; }

    public string DataDirectory { get; }

    public IReadOnlyList<(string Message, LogType Type)> Log => log.Entries;

    public IReadOnlyList<string> Errors => log.ErrorsAndExceptions;

    public IReadOnlyList<string> Exceptions => log.Exceptions;

    /// <summary>Writes a content file, e.g. ("Scenes/A.json", "{...}"); single quotes stand for double quotes.</summary>
    public void Write(string path, string text)
    {
        string file = Path.Combine(ContentRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The swap covers the whole text, so an apostrophe inside a string value becomes a double
        // quote too.
        File.WriteAllText(file, text.Replace('\'', '"'));
    }

    public void Tick(int frames = 1) => Host.Tick(frames);

    public void Dispose()
    {
        // The host goes first, while the data directory still exists, because its shutdown saves
        // the preferences there.
        Host.Dispose();
        log.Dispose();
        Trace.Clear();
        // A file still held open makes the delete throw IOException; the folder is then left
        // behind instead of failing the test.
        try
        {
            Directory.Delete(baseDirectory, true);
        }
        catch (IOException)
        {
        }
    }
}
