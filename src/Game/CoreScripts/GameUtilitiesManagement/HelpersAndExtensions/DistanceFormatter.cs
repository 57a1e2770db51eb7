using System.Globalization;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Distances as players read them, in metres or feet as the units setting chooses: whole units up close,
/// tens further out, kilometres or miles with two decimals far away.</summary>
public static class DistanceFormatter
{
    public const string MeterKey = "unit-meter";
    public const string KilometerKey = "unit-kilometer";
    public const string FootKey = "unit-foot";
    public const string MileKey = "unit-mile";
    public const float FeetPerMeter = 3.28084f;

    public static string Format(float meters) => Format(meters, SettingsManager.GetSettings().MeasurementSystem);

    public static string Format(float meters, SystemOfMeasurement system)
    {
        bool imperial = system == SystemOfMeasurement.ImperialSystem;
        double value = float.IsFinite(meters) ? meters : 0f;
        if (imperial)
        {
            value *= FeetPerMeter;
        }

        double near = imperial ? 80 : 50;
        double far = imperial ? 5280 : 1000;
        if (value > far)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:0.00} {1}", value / far, Localization.Get(imperial ? MileKey : KilometerKey));
        }

        if (value >= near)
        {
            value = Math.Round(value / 10, MidpointRounding.ToEven) * 10;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:0} {1}", value, Localization.Get(imperial ? FootKey : MeterKey));
    }
}
