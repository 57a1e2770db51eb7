using Driftisle.CoreScripts;
using Driftisle.Platform;

namespace Driftisle.Tests;

/// <summary>Boots the real game headless with its packed content and a fresh data directory.</summary>
public sealed class GameBoot : IDisposable
{
    private readonly LogCapture log;
    private readonly bool ownsDataDirectory;

    private GameBoot(string firstScene, string? contentRoot, string? dataDirectory)
    {
        ownsDataDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "driftisle-test-" + Guid.NewGuid().ToString("N"));
        log = new LogCapture();
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = contentRoot ?? ContentStore.DefaultRoot(),
            DataDirectory = DataDirectory,
            FirstScene = firstScene,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            ConsoleLog = false,
        });
        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public string DataDirectory { get; }

    public IReadOnlyList<(string Message, LogType Type)> Log => log.Entries;

    public IEnumerable<string> Errors => log.ErrorsAndExceptions;

    /// <summary>Boots the first scene; nothing is ticked yet. A given data directory is kept at the end, for a restart.</summary>
    public static GameBoot Start(string firstScene = "CoreScene", string? contentRoot = null, string? dataDirectory = null) => new(firstScene, contentRoot, dataDirectory);

    /// <summary>Boots and runs until start-up has finished and the main menu scene is shown.</summary>
    public static GameBoot ToMainMenu(string? dataDirectory = null)
    {
        var boot = Start(dataDirectory: dataDirectory);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "loading the main menu scene");
        return boot;
    }

    public void Tick(int frames = 1) => Host.Tick(frames);

    public void ClearLog() => log.Clear();

    /// <summary>Runs frames until the condition holds, failing with the errors logged so far. Headless frames take a
    /// fraction of a millisecond, so on a busy machine a worker (a save write, a bake) may not have run at all within
    /// the frames given: then frames go on, a short pause apart, for up to <see cref="WorkerGrace"/>.</summary>
    public void RunUntil(Func<bool> condition, string what, int maxFrames = 600)
    {
        bool done = Host.RunUntil(condition, maxFrames);
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !done && waited.Elapsed < WorkerGrace;)
        {
            Thread.Sleep(2);
            done = Host.RunUntil(condition, 1);
        }

        Assert.True(done, what + " did not happen; errors:\n" + string.Join("\n", Errors));
    }

    /// <summary>How long past its frames <see cref="RunUntil"/> waits for work on other threads.</summary>
    public static readonly TimeSpan WorkerGrace = TimeSpan.FromSeconds(20);

    public void RunUntilReady() => RunUntil(() => GameManager.Instance?.IsReady == true, "start-up", 60);

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        if (!ownsDataDirectory)
        {
            return;
        }

        try
        {
            Directory.Delete(DataDirectory, true);
        }
        catch (IOException)
        {
        }
    }
}
