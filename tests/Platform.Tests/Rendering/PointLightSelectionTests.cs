/*
 * Builds a scene list of lights around an eye at the origin and checks which ones
 * PointLightSelection.Nearest puts in the output list, and in what order. Lights are ranked by
 * distance minus range, not by distance alone.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

/// <summary>The point lights a view is lit by: those reaching nearest the eye, at most a few, nearest first.</summary>
public sealed class PointLightSelectionTests
{
    [Fact]
    public void The_lights_reaching_nearest_the_eye_are_chosen_nearest_first_and_no_more_than_the_shader_holds()
    {
        using var test = new TestEngine();
        var scene = new List<Light>();
        for (int i = 0; i < 12; i++)
        {
            // The near edges of the lamps' reach lie at 10 - 4 = 6, then 11, 16 and so on, already
            // in the expected order.
            scene.Add(Point("lamp" + i, new Vector3(10f + (i * 5f), 0f, 0f), range: 4f));
        }

        // Farthest away by position, but its reach ends 100 - 95 = 5 from the eye, which beats
        // lamp0 at 6.
        Light wide = Point("fire", new Vector3(100f, 0f, 0f), range: 95f);
        // This light and the sun would both reach the eye, so only zero intensity and the
        // directional type keep them out.
        Light dark = Point("off", new Vector3(1f, 0f, 0f), range: 4f, intensity: 0f);
        Light sun = Point("sun", Vector3.Zero, range: 4f);
        sun.Type = LightType.Directional;
        scene.AddRange([wide, dark, sun]);

        var chosen = new List<Light>();
        PointLightSelection.Nearest(scene, Vector3.Zero, chosen);

        Assert.Equal(PointLightSelection.MaxLights, chosen.Count);
        Assert.Equal(["fire", "lamp0", "lamp1", "lamp2", "lamp3", "lamp4", "lamp5", "lamp6"], chosen.Select(l => l.GameObject.Name));
    }

    private static Light Point(string name, Vector3 at, float range, float intensity = 1f)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = range;
        light.Intensity = intensity;
        light.Transform.Position = at;
        return light;
    }
}
