using System.Globalization;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Distances as the player reads them: metres and kilometres, or feet and miles with the imperial setting.</summary>
public static class DistanceFormatter
{
    public const float FeetPerMetre = 3.28084f;

    public static string Format(float metres) =>
        Format(metres, SettingsManager.GetSettings().MeasurementSystem == SystemOfMeasurement.ImperialSystem);

    /// <summary>Near: whole units; middle: rounded to tens (half to even); far: the large unit with two decimals.</summary>
    public static string Format(float metres, bool imperial)
    {
        float value = imperial ? metres * FeetPerMetre : metres;
        float near = imperial ? 80f : 50f;
        float far = imperial ? 5280f : 1000f;
        CultureInfo culture = CultureInfo.InvariantCulture;
        if (value < near)
        {
            return string.Format(culture, "{0:0} {1}", value, Localization.Get(imperial ? "unit-foot" : "unit-meter"));
        }

        if (value <= far)
        {
            double tens = Math.Round(value / 10.0, MidpointRounding.ToEven) * 10.0;
            return string.Format(culture, "{0:0} {1}", tens, Localization.Get(imperial ? "unit-foot" : "unit-meter"));
        }

        return string.Format(culture, "{0:0.00} {1}", value / far, Localization.Get(imperial ? "unit-mile" : "unit-kilometer"));
    }
}
