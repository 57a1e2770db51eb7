using System.Globalization;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>Durations as a clock reads them ("2:05", "1:02:05"), the same in every language.</summary>
public static class DurationFormatter
{
    public static string FormatSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", span.Minutes, span.Seconds);
    }

    /// <summary>Whole seconds, rounded up, so a travel never reads 0:00 before it is over.</summary>
    public static string Format(float seconds) => FormatSeconds((int)MathF.Ceiling(seconds));
}
