using System.Globalization;

namespace Driftisle.Platform;

/// <summary>Writes log lines to a text file and, for warnings and errors, to the console; an exception that nothing
/// caught, on any thread, goes into the file too before the process ends.</summary>
public sealed class LogWriter : IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool console;

    // Log lines come from workers as well, and the last words of a crash from whichever thread it was.
    private readonly object fileLock = new();

    public LogWriter(string? path, bool console)
    {
        this.console = console;
        if (!string.IsNullOrEmpty(path))
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null)
            {
                Directory.CreateDirectory(dir);
            }

            file = new StreamWriter(path, false) { AutoFlush = true };
        }

        Application.LogMessageReceived += OnLog;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        Application.LogMessageReceived -= OnLog;
        lock (fileLock)
        {
            file?.Dispose();
        }
    }

    /// <summary>The runtime prints the trace to the console only and then ends the process; the log keeps it as well.</summary>
    internal void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        WriteToFile("Unhandled exception; the game ends", e.ExceptionObject.ToString() ?? string.Empty, LogType.Exception);

    private void OnLog(string message, string stackTrace, LogType type)
    {
        WriteToFile(message, stackTrace, type);
        if (console && type != LogType.Log)
        {
            Console.Error.WriteLine("[" + type + "] " + message);
        }
    }

    private void WriteToFile(string message, string stackTrace, LogType type)
    {
        if (file == null)
        {
            return;
        }

        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (fileLock)
        {
            file.WriteLine(stamp + " [" + type + "] " + message);
            if (!string.IsNullOrWhiteSpace(stackTrace))
            {
                foreach (string line in stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    file.WriteLine("    " + line.TrimEnd('\r').Trim());
                }
            }
        }
    }
}
