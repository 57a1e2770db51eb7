namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>The world clock; for now only the one source of the current UTC time for stored timestamps.</summary>
public sealed class GameTimeController
{
    private static Func<DateTime>? utcNowOverride;

    public static DateTime GetUtcNow() => utcNowOverride?.Invoke() ?? DateTime.UtcNow;

    /// <summary>Lets a test move the clock; null gives the system clock back.</summary>
    internal static void OverrideUtcNowForTests(Func<DateTime>? clock) => utcNowOverride = clock;

    internal static void ResetForTests() => utcNowOverride = null;
}
