/*
 * Supplies the stat table that the tests in this namespace feed to the stats classes.
 */
using Driftisle.Platform.Json;

namespace Driftisle.Tests.PlayerStats;

/// <summary>A "PlayerStats.json" with round numbers: every bar 0..100, low at 20, decay 1, 2 and 0.5 per second.</summary>
internal static class StatsTables
{
    /// <summary>
    /// Health has no decay of its own. The O2Level speed of 9 differs from the 4 and 8 that the air
    /// tests expect, which shows that those rates do not come from here.
    /// </summary>
    public const string Text = """
        {"main_stats": {
          "Health": {"localized_name": "h", "icon": "hi", "min_value": 0, "low_value": 20, "max_value": 100, "default_value": 100, "change_speed": 0},
          "Hunger": {"min_value": 0, "low_value": 20, "max_value": 100, "default_value": 100, "change_speed": 1},
          "Thirst": {"min_value": 0, "low_value": 20, "max_value": 100, "default_value": 100, "change_speed": 2},
          "Energy": {"min_value": 0, "low_value": 20, "max_value": 100, "default_value": 100, "change_speed": 0.5},
          "O2Level": {"min_value": 0, "low_value": 20, "max_value": 100, "default_value": 100, "change_speed": 9}
        }}
        """;

    /// <summary>
    /// Parses the text again on each access, so callers do not share one document.
    /// </summary>
    public static JsonValue Document => JsonValue.Parse(Text);

    public static JsonValue MainStats => Document["main_stats"]!;
}
