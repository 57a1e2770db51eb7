/*
 * Subscribes to the application's log event on construction and stores matching messages in a
 * list, with one lock guarding both reads and writes. The event keeps a reference to the collector
 * until Dispose unsubscribes it.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement;

/// <summary>Keeps every error and exception line of the run, oldest first, for the in-game error view.</summary>
public sealed class LogCollector : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    public LogCollector()
    {
        Application.LogMessageReceived += OnLogMessage;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can go through it while further messages are being added.
                return entries.ToArray();
            }
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return entries.Count;
            }
        }
    }

    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception))
        {
            return;
        }

        lock (gate)
        {
            entries.Add(new LogEntry(type, message, stackTrace));
        }
    }

    public void Dispose() => Application.LogMessageReceived -= OnLogMessage;
}
