using Driftisle.Platform;

namespace Driftisle.Tests;

/// <summary>
/// Records the lines logged while it is alive, from any thread, and gives the views of them that tests assert on.
/// A harness owns one and disposes it with itself.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(string Message, LogType Type)> lines = new();
    private readonly Func<string, LogType, bool>? keep;

    /// <param name="keep">Which lines to record, all when not given: tests of other collections log at the same time.</param>
    public LogCapture(Func<string, LogType, bool>? keep = null)
    {
        this.keep = keep;
        Application.LogMessageReceived += OnLog;
    }

    /// <summary>The lines so far, in the order they were logged.</summary>
    public IReadOnlyList<(string Message, LogType Type)> Entries
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public IReadOnlyList<string> Messages => Entries.Select(l => l.Message).ToArray();

    public IReadOnlyList<string> Errors => Of(LogType.Error);

    public IReadOnlyList<string> Exceptions => Of(LogType.Exception);

    public IReadOnlyList<string> ErrorsAndExceptions => Of(LogType.Error, LogType.Exception);

    public IReadOnlyList<string> Warnings => Of(LogType.Warning);

    public IReadOnlyList<string> Infos => Of(LogType.Log);

    /// <summary>The messages of the lines of the given types.</summary>
    public IReadOnlyList<string> Of(params LogType[] types) => Entries.Where(l => types.Contains(l.Type)).Select(l => l.Message).ToArray();

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    /// <summary>Stops recording; what was recorded stays readable.</summary>
    public void Dispose() => Application.LogMessageReceived -= OnLog;

    private void OnLog(string message, string stackTrace, LogType type)
    {
        if (keep != null && !keep(message, type))
        {
            return;
        }

        lock (lines)
        {
            lines.Add((message, type));
        }
    }
}
