using System.Numerics;

namespace Driftisle.Platform;

/// <summary>The point lights a view is lit by: those that reach nearest the eye, at most a few, so the surface shader
/// keeps a small fixed set of lights.</summary>
public static class PointLightSelection
{
    public const int MaxLights = 8;

    /// <summary>Fills <paramref name="chosen"/> with the enabled point lights whose reach comes nearest
    /// <paramref name="eye"/>, nearest first; lights without reach or brightness are left out.</summary>
    public static void Nearest(IReadOnlyList<Light> lights, Vector3 eye, List<Light> chosen, int max = MaxLights)
    {
        ArgumentNullException.ThrowIfNull(lights);
        ArgumentNullException.ThrowIfNull(chosen);
        chosen.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.Type != LightType.Point || light.Range <= 0f || light.Intensity <= 0f)
            {
                continue;
            }

            float gap = Gap(light, eye);
            int at = chosen.Count;
            while (at > 0 && Gap(chosen[at - 1], eye) > gap)
            {
                at--;
            }

            if (at < max)
            {
                chosen.Insert(at, light);
                if (chosen.Count > max)
                {
                    chosen.RemoveAt(chosen.Count - 1);
                }
            }
        }
    }

    /// <summary>How far the eye is outside the light's reach; negative inside it.</summary>
    private static float Gap(Light light, Vector3 eye) => Vector3.Distance(light.Transform.Position, eye) - light.Range;
}
