using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Scene-wide look: sky gradient, fog and ambient light.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.32f, 0.55f, 0.85f);

    public Color SkyHorizon { get; set; } = new(0.75f, 0.86f, 0.95f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.72f, 0.82f, 0.9f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Density of the exponential fog modes.</summary>
    public float FogDensity { get; set; } = 0.0025f;

    /// <summary>Metres from the eye where linear fog begins.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Metres from the eye where linear fog hides everything.</summary>
    public float FogEndDistance { get; set; } = 300f;

    public Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f);

    public Vector3 SunDirectionFallback { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    /// <summary>Set while a camera effect (the underwater view) owns the fog colour: the sky leaves it alone.</summary>
    public bool FogHeld { get; set; }

    /// <summary>0 hides the stars; 1 shows them fully.</summary>
    public float StarBrightness { get; set; }

    /// <summary>Unit vector towards the moon.</summary>
    public Vector3 MoonDirection { get; set; } = -Vector3.UnitY;

    /// <summary>0 hides the moon's disc.</summary>
    public float MoonBrightness { get; set; }

    /// <summary>Unit vector towards the sun's disc.</summary>
    public Vector3 SunDiscDirection { get; set; } = Vector3.UnitY;

    /// <summary>0 hides the sun's disc.</summary>
    public float SunDiscBrightness { get; set; }
}
