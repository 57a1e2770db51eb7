/*
 * Listens to the application's log event from construction until `Dispose` and keeps the messages
 * of type `Error` in order of arrival; undisposed, it stays subscribed and goes on recording.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Scenes;

/// <summary>Records the error lines logged while it is alive.</summary>
internal sealed class ErrorLogRecorder : IDisposable
{
    private readonly List<string> errors = new();

    public ErrorLogRecorder()
    {
        Application.LogMessageReceived += OnLog;
    }

    public IReadOnlyList<string> Errors => errors;

    public void Dispose() => Application.LogMessageReceived -= OnLog;

    private void OnLog(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Error)
        {
            errors.Add(message);
        }
    }
}
