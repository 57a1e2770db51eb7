using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>
/// The analytics service. On the desktop it writes events as JSON lines into the data directory;
/// events logged before the dependency check has finished are dropped.
/// </summary>
public sealed class AnalyticsService
{
    private static AnalyticsService? instance;
    private volatile bool ready;

    private AnalyticsService()
    {
    }

    public bool IsReady => ready;

    public static AnalyticsService GetInstance() => instance ??= new AnalyticsService();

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

    internal static void ResetForTests() => instance = null;
}
