/*
 * Checks the text that players see for distances, temperatures and amounts of money. Distance
 * formatting takes its language and unit system from global state, so those cases boot the game
 * and set both before formatting. Temperature receives the unit system as an argument and money
 * needs neither, so these run without a boot.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.Tests.Formatters;

/// <summary>Distances, temperatures and money as the player reads them, in both unit systems and two languages.</summary>
public sealed class DistanceAndMoneyFormatterTests
{
    /// <summary>
    /// Metres from the upper rows are rounded to tens, with halves going to the even ten: 155 is
    /// 15.5 tens and gives 160, and 165 is 16.5 tens and gives 160 too. Exactly 1000 still reads in
    /// metres.
    /// </summary>
    [Theory]
    [InlineData(49.4f, false, "English", "49 m")]
    [InlineData(155f, false, "English", "160 m")]
    [InlineData(165f, false, "English", "160 m")]
    [InlineData(1000f, false, "English", "1000 m")]
    [InlineData(1500f, false, "English", "1.50 km")]
    [InlineData(20f, true, "English", "66 ft")]
    [InlineData(500f, true, "English", "1640 ft")]
    [InlineData(2000f, true, "English", "1.24 mi")]
    [InlineData(20f, true, "Russian", "66 фт")]
    [InlineData(1500f, false, "Japanese", "1.50 km")]
    public void Distances_read_in_the_chosen_units(float meters, bool imperial, string language, string expected)
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        Localization.SetLanguage(language);
        SettingsManager.GetSettings().MeasurementSystem = imperial ? SystemOfMeasurement.ImperialSystem : SystemOfMeasurement.InternationalSystem;
        Assert.Equal(expected, DistanceFormatter.Format(meters));
    }

    /// <summary>
    /// Fahrenheit is celsius * 9 / 5 + 32, so -5 gives -9 + 32 = 23.
    /// </summary>
    [Theory]
    [InlineData(20, SystemOfMeasurement.InternationalSystem, "20 °C")]
    [InlineData(20, SystemOfMeasurement.ImperialSystem, "68 °F")]
    [InlineData(-5, SystemOfMeasurement.ImperialSystem, "23 °F")]
    public void Temperatures_read_in_the_chosen_units(int celsius, SystemOfMeasurement system, string expected) =>
        Assert.Equal(expected, TemperatureFormatter.Format(celsius, system));

    /// <summary>
    /// A change of zero gives an empty text, while a balance of zero still reads "0".
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "")]
    [InlineData(1250L, "1250", "+1250")]
    [InlineData(-40L, "-40", "-40")]
    public void Money_reads_as_plain_digits_and_changes_with_their_sign(long amount, string text, string change)
    {
        Assert.Equal(text, MoneyFormatter.Format(amount));
        Assert.Equal(change, MoneyFormatter.FormatChange(amount));
    }
}
