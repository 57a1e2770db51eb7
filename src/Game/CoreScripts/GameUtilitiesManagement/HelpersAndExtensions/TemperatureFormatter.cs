/*
 * Turns a whole Celsius temperature into display text; the one-argument overload reads the unit
 * system from the settings at each call.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameSettings;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Temperatures in whole degrees, Celsius or Fahrenheit as the units setting chooses.</summary>
public static class TemperatureFormatter
{
    public static string Format(int celsius) => Format(celsius, SettingsManager.GetSettings().MeasurementSystem);

    /// <summary>
    /// Dividing by 5.0 keeps the fraction until the rounding: 37 gives 98.6, shown as 99 °F.
    /// </summary>
    public static string Format(int celsius, SystemOfMeasurement system) => system == SystemOfMeasurement.ImperialSystem
        ? string.Format(CultureInfo.InvariantCulture, "{0} °F", (int)Math.Round(celsius * 9 / 5.0 + 32, MidpointRounding.AwayFromZero))
        : string.Format(CultureInfo.InvariantCulture, "{0} °C", celsius);
}
