using System.Diagnostics;

namespace Driftisle.Platform;

/// <summary>The log every part of the game writes to; lines reach <see cref="Application.LogMessageReceived"/>.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogType.Log, message);

    public static void LogWarning(object? message) => Write(LogType.Warning, message);

    public static void LogError(object? message) => Write(LogType.Error, message);

    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogException(Exception exception)
    {
        Application.DispatchLog(exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogType.Exception);
    }

    private static void Write(LogType type, object? message)
    {
        // Stack traces are only worth their cost for lines that end up in the error view.
        string trace = type is LogType.Error or LogType.Exception ? new StackTrace(2, false).ToString() : string.Empty;
        Application.DispatchLog(message?.ToString() ?? "Null", trace, type);
    }
}
