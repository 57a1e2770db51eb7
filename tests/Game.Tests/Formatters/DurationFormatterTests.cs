/*
 * Checks how a number of seconds becomes a timer text, first in English over edge values and then
 * in other languages. Unit names come from the localisation, so each case boots the game and picks
 * a language before formatting.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Formatters;

/// <summary>Timers read as the player sees them: two-digit parts with the localised units, hours and minutes only when
/// above zero, whole days dropped.</summary>
public sealed class DurationFormatterTests
{
    /// <summary>
    /// Fractions are cut, not rounded, and negative or NaN input counts as zero. 90003 is one day,
    /// one hour and 3 seconds: the day is dropped and the zero minutes are left out, giving "01 h
    /// 03 s". Seconds are shown even at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00 s")]
    [InlineData(-4f, "00 s")]
    [InlineData(float.NaN, "00 s")]
    [InlineData(59.9f, "59 s")]
    [InlineData(65f, "01 min 05 s")]
    [InlineData(3725f, "01 h 02 min 05 s")]
    [InlineData(90003f, "01 h 03 s")]
    [InlineData(4.99f, "04 s")]
    [InlineData(60f, "01 min 00 s")]
    [InlineData(86400f, "00 s")]
    [InlineData(3605f, "01 h 05 s")]
    public void Durations_use_the_localised_units(float seconds, string english)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        Localization.SetLanguage("English");
        Assert.Equal(english, DurationFormatter.Format(seconds));
    }

    [Theory]
    [InlineData("Russian", 3725, "01 ч 02 мин 05 с")]
    [InlineData("Japanese", 65, "01 分 05 秒")]
    public void Durations_follow_the_language(string language, int seconds, string expected)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        Localization.SetLanguage(language);
        Assert.Equal(expected, DurationFormatter.FormatSeconds(seconds));
    }
}
