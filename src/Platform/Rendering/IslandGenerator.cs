/*
 * Turns island settings into a square heightmap with colour bands by height. Generate maps each
 * sample to coordinates from -1 to 1, gets metres relative to the sea from Elevation, and stores
 * the result as a fraction of the full height. Two noise sources, one for the coast and one for
 * the hills, are created per call and passed down, so no state here outlives a call.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Builds island heightmaps: a radial falloff warped by noise for the coast, fractal noise for the hills.</summary>
public static class IslandGenerator
{
    public static TerrainData Generate(IslandSettings settings)
    {
        // At least two samples per side, or the n - 1 below would divide by zero.
        int n = Math.Max(2, settings.Resolution);
        var data = new TerrainData(n, new Vector3(settings.Size, settings.Height, settings.Size));
        var coast = new ValueNoise(settings.Seed);
        var hills = new ValueNoise(settings.Seed + 7919);
        float sea = settings.SeaLevel;
        float peak = settings.Height - sea;
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                float px = ((x / (float)(n - 1)) * 2f) - 1f;
                float pz = ((z / (float)(n - 1)) * 2f) - 1f;
                float elevation = Elevation(px, pz, settings, coast, hills, peak);
                data.SetHeight01(x, z, (sea + elevation) / settings.Height);
            }
        }

        // Limits are metres above the base and rise band by band: 7, 11.6, 13.6, 26 and 42 with
        // the default settings, then no limit.
        data.Bands.Add(new TerrainBand { MaxHeight = sea - settings.ShelfDepth, Color = settings.DeepColor, Ground = TerrainGround.Sand });
        data.Bands.Add(new TerrainBand { MaxHeight = sea - 0.4f, Color = settings.SeabedColor, Ground = TerrainGround.Sand });
        data.Bands.Add(new TerrainBand { MaxHeight = sea + settings.BeachHeight, Color = settings.SandColor, Ground = TerrainGround.Sand });
        data.Bands.Add(new TerrainBand { MaxHeight = sea + settings.GrassHeight, Color = settings.GrassColor, Ground = TerrainGround.Grass });
        data.Bands.Add(new TerrainBand { MaxHeight = sea + settings.RockHeight, Color = settings.HighlandColor, Ground = TerrainGround.Grass });
        data.Bands.Add(new TerrainBand { MaxHeight = float.MaxValue, Color = settings.RockColor, Ground = TerrainGround.Rock });
        data.SteepAngle = settings.SteepAngle;
        data.SteepColor = settings.RockColor;
        data.SteepMinHeight = sea + settings.BeachHeight;
        return data;
    }

    /// <summary>Metres above the sea at a point from -1 to 1 across the terrain.</summary>
    private static float Elevation(float px, float pz, IslandSettings s, ValueNoise coast, ValueNoise hills, float peak)
    {
        float warp = (coast.Fractal((px * 1.4f) + 3.1f, (pz * 1.4f) - 1.7f, 3) - 0.5f) * 2f;
        // Positive warp stretches the distance and so pulls the coast inward; a noise value of 0.5
        // leaves it unchanged.
        float r = MathF.Sqrt((px * px) + (pz * pz)) * (1f + (s.CoastNoise * warp));
        // 1 at the centre, 0 at the coast, negative at sea; the minimum radius prevents division
        // by zero.
        float g = 1f - (r / MathF.Max(s.Radius, 0.05f));
        if (g <= 0f)
        {
            // The shelf drops away from the coast to the floor.
            return MathF.Max(g * s.SeaLevel * 4f, -s.SeaLevel);
        }

        float h = hills.Fractal((px * s.NoiseScale) + 11.3f, (pz * s.NoiseScale) + 5.9f, s.Octaves, s.Roughness);

        // Ridged noise gives crests and valleys instead of round bumps.
        float ridge = 1f - MathF.Abs((2f * hills.Fractal((px * s.NoiseScale * 0.7f) - 4.2f, (pz * s.NoiseScale * 0.7f) + 8.8f, 3)) - 1f);
        // Eases the land in from 0 at the coast to full at g = 0.25, so both branches meet at sea
        // level.
        float land = SmoothStep(MathF.Min(g * 4f, 1f));
        float rise = 0.15f + (0.85f * MathF.Pow(g, 1.2f));
        float relief = (0.7f * h) + (0.3f * ridge);

        // A steady ramp off the coast keeps beaches a few metres wide.
        return (peak * land * rise * MathF.Max(0.08f, (1.5f * relief) - 0.35f)) + (g * s.SeaLevel);
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}
