using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Crafting;

/// <summary>Timers read as the player sees them: two-digit parts with the localised units, hours and minutes only when
/// above zero, whole days dropped.</summary>
public sealed class DurationFormatterTests
{
    [Theory]
    [InlineData(0f, "00 s")]
    [InlineData(-4f, "00 s")]
    [InlineData(float.NaN, "00 s")]
    [InlineData(59.9f, "59 s")]
    [InlineData(65f, "01 min 05 s")]
    [InlineData(3725f, "01 h 02 min 05 s")]
    [InlineData(90003f, "01 h 03 s")]
    public void Durations_use_the_localised_units(float seconds, string english)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        Localization.SetLanguage("English");
        Assert.Equal(english, DurationFormatter.Format(seconds));
    }
}
