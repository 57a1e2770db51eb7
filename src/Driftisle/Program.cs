using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.App;

/// <summary>Starts the game in a window, or headless with --headless; --script plays an input script.</summary>
public static class Program
{
    public const string FirstScene = "CoreScene";

    /// <summary>The exit code of a command line that cannot be used: an unknown flag, or a path the game cannot write.</summary>
    public const int UsageError = 64;

    /// <summary>The exit code of a run whose input script could not be read or carried out, or whose screenshot
    /// could not be written.</summary>
    public const int ScriptFailed = 3;

    /// <summary>The frame step of a scripted run in a window: game time, not the wall clock's, so that a script
    /// turns, walks and waits alike on any machine.</summary>
    public const float ScriptFrameTime = 1f / 30f;

    public static int Main(string[] args)
    {
        CommandLine? line = CommandLine.Parse(args, out string? error);
        if (line == null)
        {
            Console.Error.WriteLine("Driftisle: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return UsageError;
        }

        if (line.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        IReadOnlyList<ScriptRunnerStep>? steps = null;
        if (line.ScriptPath != null)
        {
            steps = ReadScript(line.ScriptPath, out string? scriptError);
            if (steps == null)
            {
                Console.Error.WriteLine("Driftisle: " + scriptError);
                return ScriptFailed;
            }
        }

        string dataDir = DataDirectory.Resolve(line.DataDirectory);
        string logPath = line.LogPath ?? Path.Combine(dataDir, "driftisle.log");
        string? refused = line.CheckPaths(dataDir, logPath, steps);
        if (refused != null)
        {
            Console.Error.WriteLine("Driftisle: " + refused);
            return UsageError;
        }

        var options = new HostOptions
        {
            DataDirectory = dataDir,
            FirstScene = FirstScene,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            MaxFrames = line.Frames,
            ScreenshotPath = line.ScreenshotPath,
            LogPath = logPath,
            FixedFrameTime = steps != null ? ScriptFrameTime : null,
        };

        using GameHost host = line.Headless ? new HeadlessHost(options) : new DesktopHost(options);
        ScriptRunner? runner = null;
        if (steps != null)
        {
            runner = host.Engine.AddSystem(new ScriptRunner(host.Engine, steps));
            ScriptTestAids.AddTo(runner.Aids);
            if (host is DesktopHost desktop)
            {
                runner.ScreenshotHandler = desktop.RequestScreenshot;
            }
        }

        int code = host.Run();
        return runner is { Failed: true } || host is DesktopHost { ScreenshotError: not null } ? ScriptFailed : code;
    }

    private static IReadOnlyList<ScriptRunnerStep>? ReadScript(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "script " + path + " cannot be read: " + e.Message;
            return null;
        }

        IReadOnlyList<ScriptRunnerStep>? steps = ScriptRunner.Parse(text, out string? reason);
        error = steps == null ? "script " + path + ", " + reason : null;
        return steps;
    }
}
