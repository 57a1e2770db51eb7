/*
 * Tells directional lights, which Light.FindSun looks for, from point lights.
 */
namespace Driftisle.Platform;

public enum LightType
{
    Directional = 0,
    Point = 1,
}
