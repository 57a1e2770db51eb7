using Driftisle.CoreScripts;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.App;

/// <summary>Starts the game in a window, or headless with --headless.</summary>
public static class Program
{
    public const string FirstScene = "CoreScene";

    public static int Main(string[] args)
    {
        CommandLine? line = CommandLine.Parse(args, out string? error);
        if (line == null)
        {
            Console.Error.WriteLine("Driftisle: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }

        if (line.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        string dataDir = DataDirectory.Resolve(line.DataDirectory);
        var options = new HostOptions
        {
            DataDirectory = dataDir,
            FirstScene = FirstScene,
            GameAssemblies = new[] { typeof(GameManager).Assembly },
            MaxFrames = line.Frames,
            ScreenshotPath = line.ScreenshotPath,
            LogPath = line.LogPath ?? Path.Combine(dataDir, "driftisle.log"),
        };

        using GameHost host = line.Headless ? new HeadlessHost(options) : new DesktopHost(options);
        return host.Run();
    }
}
