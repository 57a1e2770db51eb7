/*
 * Quality levels that GraphicsSettings expands into concrete values and saves as text.
 */
namespace Driftisle.CoreScripts.GameSettings;

public enum GraphicsPresets
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
}
