namespace Driftisle.CoreScripts.GameSettings;

/// <summary>Which shadows the engine draws.</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
