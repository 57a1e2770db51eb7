using System.Diagnostics;
using System.Reflection;

namespace Driftisle.Platform;

/// <summary>Facts about the running program and the log notification.</summary>
public static class Application
{
    private static readonly object LogLock = new();

    /// <summary>Raised for every log line (message, stack trace, type) on the thread that logged it.</summary>
    public static event Action<string, string, LogType>? LogMessageReceived;

    public static string Version { get; set; } =
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.1.0";

    public static string ProductName => "Driftisle";

    /// <summary>The persistent data directory (saves, preferences, logs).</summary>
    public static string PersistentDataPath { get; internal set; } = DataDirectory.Default();

    public static bool IsHeadless { get; internal set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Why the game cannot go on, once something reported it; the host shows it and exits non-zero.</summary>
    public static string? FatalError { get; private set; }

    internal static event Action? QuitRequested;

    /// <summary>
    /// Raised once on the main thread when the game quits (the window was closed or <see cref="Quit"/> was called),
    /// after the last frame and before the engine is disposed, so the game can save.
    /// </summary>
    public static event Action? Quitting;

    /// <summary>The language of the user's desktop, as an English language name ("English", "Russian" …).</summary>
    public static string SystemLanguage => SystemLanguageInfo.Detect();

    /// <summary>Opens a web address in the system browser; only http and https addresses are opened.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning("Refused to open address " + url);
            return;
        }

        if (IsHeadless)
        {
            Debug.Log("Open address " + uri.AbsoluteUri);
            return;
        }

        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning("Could not open address " + uri.AbsoluteUri + ": " + e.Message);
        }
    }

    public static void Quit()
    {
        IsQuitting = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Stops the game with a message for the player; the first report wins.</summary>
    public static void ReportFatal(string message)
    {
        if (FatalError != null)
        {
            return;
        }

        FatalError = message;
        Debug.LogError("Fatal: " + message);
    }

    internal static void DispatchLog(string message, string stackTrace, LogType type)
    {
        // Workers may log too; keep listeners from seeing interleaved calls.
        lock (LogLock)
        {
            LogMessageReceived?.Invoke(message, stackTrace, type);
        }
    }

    /// <summary>Raised by the host; a failing handler is logged and the others still run.</summary>
    internal static void NotifyQuitting()
    {
        Action? handlers = Quitting;
        Quitting = null;
        if (handlers == null)
        {
            return;
        }

        foreach (Action handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    internal static void ResetForRun()
    {
        IsQuitting = false;
        QuitRequested = null;
        Quitting = null;
        FatalError = null;
    }
}
