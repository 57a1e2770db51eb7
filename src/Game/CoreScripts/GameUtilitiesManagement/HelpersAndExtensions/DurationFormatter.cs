using System.Globalization;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Durations as players read them: two-digit hours, minutes and seconds with localised units; hours and
/// minutes only when above zero, whole days dropped.</summary>
public static class DurationFormatter
{
    public const string HourKey = "ui-tf_hour";
    public const string MinuteKey = "ui-tf_min";
    public const string SecondKey = "ui-tf_sec";

    /// <summary>Floors to whole seconds; a negative or non-number time reads as zero.</summary>
    public static string Format(float seconds) =>
        FormatSeconds(float.IsFinite(seconds) && seconds > 0f ? (int)Math.Min(Math.Floor(seconds), int.MaxValue) : 0);

    public static string FormatSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        string text = Part(span.Seconds, SecondKey);
        if (span.Minutes > 0)
        {
            text = Part(span.Minutes, MinuteKey) + " " + text;
        }

        if (span.Hours > 0)
        {
            text = Part(span.Hours, HourKey) + " " + text;
        }

        return text;
    }

    private static string Part(int value, string unitKey) =>
        value.ToString("D2", CultureInfo.InvariantCulture) + " " + Localization.Get(unitKey);
}
