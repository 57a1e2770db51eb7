namespace Driftisle.CoreScripts.GameSettings;

/// <summary>Shadow map resolution; its number is the stored shadow level.</summary>
public enum ShadowResolution
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
