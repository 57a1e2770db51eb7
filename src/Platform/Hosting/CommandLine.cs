using System.Globalization;

namespace Driftisle.Platform;

/// <summary>The program's flags: --data-dir DIR, --headless, --frames N, --screenshot PATH, --log PATH, --script FILE.</summary>
public sealed class CommandLine
{
    public const string Usage = "usage: Driftisle [--data-dir DIR] [--headless] [--frames N] [--screenshot PATH] [--log PATH] [--script FILE]";

    public string? DataDirectory { get; private set; }

    public bool Headless { get; private set; }

    public long? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? LogPath { get; private set; }

    /// <summary>An input script of steps (wait, waitfor, tap, key, drag, screenshot, quit) played from the start.</summary>
    public string? ScriptPath { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Parses the flags; on an unknown flag or a missing value gives null and the reason.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var result = new CommandLine();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    result.Headless = true;
                    break;
                case "--help" or "-h":
                    result.ShowHelp = true;
                    break;
                case "--data-dir" or "--screenshot" or "--log" or "--frames" or "--script":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = arg + " needs a value";
                        return null;
                    }

                    string value = args[++i];
                    if (arg == "--frames")
                    {
                        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames <= 0)
                        {
                            error = "--frames needs a positive whole number, got " + value;
                            return null;
                        }

                        result.Frames = frames;
                    }
                    else if (arg == "--data-dir")
                    {
                        result.DataDirectory = value;
                    }
                    else if (arg == "--screenshot")
                    {
                        result.ScreenshotPath = value;
                    }
                    else if (arg == "--script")
                    {
                        result.ScriptPath = value;
                    }
                    else
                    {
                        result.LogPath = value;
                    }

                    break;
                default:
                    error = "unknown option " + arg;
                    return null;
            }
        }

        if (result.ScreenshotPath != null && result.Frames == null)
        {
            error = "--screenshot needs --frames";
            return null;
        }

        return result;
    }
}
