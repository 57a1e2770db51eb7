using System.Diagnostics;
using System.Reflection;

namespace Driftisle.Platform;

/// <summary>Facts about the running program and the log notification.</summary>
public static class Application
{
    private static readonly object LogLock = new();

    // Listeners belong to the execution flow that added them (a host, a test), so two games in one process never
    // hear each other's lines; threads started from that flow carry them along.
    private static readonly AsyncLocal<Action<string, string, LogType>?> LogListeners = new();

    /// <summary>Raised for every log line (message, stack trace, type) on the thread that logged it.</summary>
    public static event Action<string, string, LogType>? LogMessageReceived
    {
        add => LogListeners.Value += value;
        remove => LogListeners.Value -= value;
    }

    /// <summary>How many log listeners this execution flow has.</summary>
    internal static int LogListenerCount => LogListeners.Value?.GetInvocationList().Length ?? 0;

    public static string Version { get; } =
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.1.0";

    public static string ProductName => "Driftisle";

    /// <summary>The persistent data directory of the running engine (saves, preferences, logs).</summary>
    public static string PersistentDataPath => Engine.Current?.DataDirectory ?? DataDirectory.Default();

    public static bool IsHeadless => Engine.Current?.IsHeadless ?? false;

    public static bool IsQuitting => State.IsQuitting;

    /// <summary>Why the game cannot go on, once something reported it; the host shows it and exits non-zero.</summary>
    public static string? FatalError => State.FatalError;

    internal static event Action? QuitRequested
    {
        add => State.QuitRequested += value;
        remove => State.QuitRequested -= value;
    }

    /// <summary>
    /// Raised once on the main thread when the game quits (the window was closed or <see cref="Quit"/> was called),
    /// after the last frame and before the engine is disposed, so the game can save.
    /// </summary>
    public static event Action? Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    private static RunState State => ServiceTable.Current.GetOrAdd<RunState>();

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
        RunState state = State;
        state.IsQuitting = true;
        state.QuitRequested?.Invoke();
    }

    /// <summary>Stops the game with a message for the player; the first report wins.</summary>
    public static void ReportFatal(string message)
    {
        RunState state = State;
        if (state.FatalError != null)
        {
            return;
        }

        state.FatalError = message;
        Debug.LogError("Fatal: " + message);
    }

    internal static void DispatchLog(string message, string stackTrace, LogType type)
    {
        // Workers may log too; keep listeners from seeing interleaved calls.
        lock (LogLock)
        {
            LogListeners.Value?.Invoke(message, stackTrace, type);
        }
    }

    /// <summary>Raised by the host; a failing handler is logged and the others still run.</summary>
    internal static void NotifyQuitting()
    {
        RunState state = State;
        Action? handlers = state.Quitting;
        state.Quitting = null;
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

    // What one game's run has come to: quitting, a fatal error, and who waits for them.
    private sealed class RunState
    {
        public bool IsQuitting { get; set; }

        public string? FatalError { get; set; }

        public Action? QuitRequested { get; set; }

        public Action? Quitting { get; set; }
    }
}
