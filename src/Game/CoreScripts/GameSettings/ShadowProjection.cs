namespace Driftisle.CoreScripts.GameSettings;

/// <summary>How the shadow map is fitted to the view.</summary>
public enum ShadowProjection
{
    CloseFit = 0,
    StableFit = 1,
}
