using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A light. A directional light shines along its object's forward (+Z); a point light from its position.</summary>
[Registered]
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range { get; set; } = 10f;

    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled directional light of the loaded scenes (the earliest enabled), the sun.</summary>
    public static Light? FindSun(Engine engine)
    {
        IReadOnlyList<Light> lights = engine.Registry.All<Light>();
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].Type == LightType.Directional)
            {
                return lights[i];
            }
        }

        return null;
    }
}
