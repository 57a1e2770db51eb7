/*
 * Checks height sampling, clamping and slope of TerrainData on tiny heightmaps whose results can
 * be computed by hand. Heights are stored as fractions from 0 to 1 and scaled by the Y of the
 * terrain size when read back in metres.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class TerrainDataTests
{
    /// <summary>A 3×3 heightmap over 20 m × 20 m, 10 m tall: samples 10 m apart.</summary>
    private static TerrainData Grid()
    {
        float[,] h01 =
        {
            { 0.0f, 0.2f, 0.4f },
            { 0.6f, 1.0f, 0.0f },
            { 0.1f, 0.3f, 0.5f },
        };
        var data = new TerrainData(3, new Vector3(20, 10, 20));
        for (int z = 0; z < 3; z++)
        {
            for (int x = 0; x < 3; x++)
            {
                // The table is written row by row along Z, so the row index is z and the column
                // index is x.
                data.SetHeight01(x, z, h01[z, x]);
            }
        }

        return data;
    }

    /// <summary>
    /// For (15, 12.5) the row at z = 10 gives 0.5 midway between 1.0 and 0.0, and the row at z = 20
    /// gives 0.4. A quarter of the way between them is 0.475, or 4.75 m. Outside points use the
    /// nearest edge: (-5, 15) reads x = 0, midway between 0.6 and 0.1, so 3.5 m.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 10, 10)]
    [InlineData(20, 20, 5)]
    [InlineData(5, 0, 1)]
    [InlineData(0, 5, 3)]
    [InlineData(5, 5, 4.5)]
    [InlineData(15, 12.5, 4.75)]
    [InlineData(-30, -1, 0)]
    [InlineData(55, 10, 0)]
    [InlineData(10, 400, 3)]
    [InlineData(-5, 15, 3.5)]
    public void Sample_height_blends_the_four_nearest_samples_and_clamps_outside(float x, float z, float metres)
    {
        Assert.Equal(metres, Grid().SampleHeight(x, z), 3);
    }

    [Fact]
    public void Heights_outside_zero_to_one_are_clamped()
    {
        var data = new TerrainData(2, new Vector3(1, 8, 1));
        data.SetHeight01(0, 0, 1.7f);
        data.SetHeight01(1, 1, -0.5f);

        Assert.Equal(8f, data.GetHeight(0, 0));
        Assert.Equal(0f, data.GetHeight(1, 1));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 1f)]
    public void Steepness_is_the_slope_angle(float degrees, float rise)
    {
        var data = new TerrainData(3, new Vector3(10, 10, 10));
        for (int z = 0; z < 3; z++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Samples lie 5 m apart and each step in x climbs 0.5 * rise * 10 m, so a rise of
                // 1 climbs 5 m over 5 m, which is 45°. The slope is the same across the whole
                // grid.
                data.SetHeight01(x, z, x * 0.5f * rise);
            }
        }

        Assert.Equal(degrees, data.GetSteepness(0.5f, 0.5f), 2);
    }
}
