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

    /// <summary>Parses the flags; on an unknown or repeated flag, or a missing or empty value, gives null and the reason.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = new CommandLine();
        var given = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];

            // A second value would silently win over the first; which one was meant cannot be told.
            if (arg.StartsWith('-') && !given.Add(arg is "-h" ? "--help" : arg))
            {
                error = arg + " is given more than once";
                return null;
            }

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
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        error = arg + " needs a value that is not empty";
                        return null;
                    }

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

        // Without a window there is no picture to write.
        if (result.ScreenshotPath != null && result.Headless)
        {
            error = "--screenshot needs a window and cannot be used with --headless";
            return null;
        }

        return result;
    }

    /// <summary>
    /// Null when the game can write its data folder, its log, the screenshot asked for and, in a window, the
    /// screenshots of the script's steps; otherwise the one-line reason, naming the flag or step that gave the path.
    /// Missing folders are made.
    /// </summary>
    public string? CheckPaths(string dataDirectory, string logPath, IReadOnlyList<ScriptRunnerStep>? steps = null)
    {
        string? reason = WritablePath.CheckDirectory(dataDirectory);
        if (reason != null)
        {
            return (DataDirectory != null ? "--data-dir " + DataDirectory : "the data folder " + dataDirectory) + " cannot be used: " + reason;
        }

        reason = WritablePath.CheckFile(logPath);
        if (reason != null)
        {
            return (LogPath != null ? "--log " + LogPath : "the log file " + logPath) + " cannot be written: " + reason;
        }

        reason = ScreenshotPath == null ? null : WritablePath.CheckFile(ScreenshotPath);
        if (reason != null)
        {
            return "--screenshot " + ScreenshotPath + " cannot be written: " + reason;
        }

        // Headless runs skip screenshot steps, so their paths are never written.
        foreach (ScriptRunnerStep step in Headless || steps == null ? Array.Empty<ScriptRunnerStep>() : steps)
        {
            reason = step.Kind == ScriptRunnerStepKind.Screenshot ? WritablePath.CheckFile(step.Argument) : null;
            if (reason != null)
            {
                return "script line " + step.Line + ": screenshot " + step.Argument + " cannot be written: " + reason;
            }
        }

        return null;
    }
}
