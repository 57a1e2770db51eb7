/*
 * Selects between metric units, the enum's default value, and imperial units.
 */
namespace Driftisle.CoreScripts.GameSettings;

public enum SystemOfMeasurement
{
    InternationalSystem = 0,
    ImperialSystem = 1,
}
