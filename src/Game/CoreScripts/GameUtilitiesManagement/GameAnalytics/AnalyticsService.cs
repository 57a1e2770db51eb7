using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>
/// The analytics service. On the desktop it writes events as JSON lines into the data directory;
/// events logged before the dependency check has finished are dropped.
/// </summary>
public sealed class AnalyticsService
{
    public const string CrashReportsFile = "crash_reports.jsonl";
    public const string EventsFile = "analytics_events.jsonl";

    private volatile bool ready;

    private AnalyticsService()
    {
    }

    public bool IsReady => ready;

    public static AnalyticsService GetInstance() => ServiceTable.Current.GetOrAdd(static () => new AnalyticsService());

    /// <summary>Starts the asynchronous dependency check; it completes on a worker.</summary>
    public Task CheckDependencies()
    {
        string dir = Application.PersistentDataPath;
        return Task.Run(() =>
        {
            Directory.CreateDirectory(dir);
            ready = true;
        });
    }

    /// <summary>The crash-report stand-in: one JSON line per exception in "crash_reports.jsonl" in the data directory.
    /// Sent whether or not the dependency check has finished, since a crash report is worth more than an event.</summary>
    public void ReportException(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string line = JsonValue.NewObject()
            .Add("time", GameTimeController.GetUtcNow().ToString("O", CultureInfo.InvariantCulture))
            .Add("context", context)
            .Add("exception", exception.GetType().FullName ?? exception.GetType().Name)
            .Add("message", exception.Message)
            .Add("stack_trace", exception.StackTrace ?? string.Empty)
            .ToJson();
        try
        {
            string dir = Application.PersistentDataPath;
            Directory.CreateDirectory(dir);
            File.AppendAllText(Path.Combine(dir, CrashReportsFile), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Could not write the crash report: " + e.Message);
        }
    }

    /// <summary>"new_story_game_started" for Story, else "new_sandbox_game_started", with "app_version"; dropped until
    /// the dependency check has finished.</summary>
    public void LogNewGameStarted(GameMode mode) =>
        LogEventText(mode == GameMode.Story ? "new_story_game_started" : "new_sandbox_game_started", "app_version", Application.Version);

    public void LogEventText(string eventName, string parameter, string value) =>
        LogEventParameters(eventName, [new AnalyticsParameter(parameter, value)]);

    public void LogEventNumber(string eventName, string parameter, double value) =>
        LogEventParameters(eventName, [new AnalyticsParameter(parameter, value)]);

    /// <summary>One JSON line in "analytics_events.jsonl": the time, the event and its parameters. Dropped without a
    /// word until the dependency check has finished.</summary>
    public void LogEventParameters(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (!ready)
        {
            return;
        }

        JsonValue values = JsonValue.NewObject();
        foreach (AnalyticsParameter parameter in parameters)
        {
            values.Set(parameter.Name, parameter.ToJson());
        }

        WriteLine(EventsFile, JsonValue.NewObject()
            .Add("time", GameTimeController.GetUtcNow().ToString("O", CultureInfo.InvariantCulture))
            .Add("event", eventName)
            .Add("parameters", values)
            .ToJson());
    }

    private static void WriteLine(string file, string line)
    {
        try
        {
            string dir = Application.PersistentDataPath;
            Directory.CreateDirectory(dir);
            File.AppendAllText(Path.Combine(dir, file), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Could not write the analytics event: " + e.Message);
        }
    }
}
