using System.Globalization;

namespace Driftisle.Platform;

/// <summary>Writes log lines to a text file and, for warnings and errors, to the console.</summary>
public sealed class LogWriter : IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool console;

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
    }

    public void Dispose()
    {
        Application.LogMessageReceived -= OnLog;
        file?.Dispose();
    }

    private void OnLog(string message, string stackTrace, LogType type)
    {
        string stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (file != null)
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

        if (console && type != LogType.Log)
        {
            Console.Error.WriteLine("[" + type + "] " + message);
        }
    }
}
