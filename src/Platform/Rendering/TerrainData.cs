using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A square heightmap of <see cref="HeightmapResolution"/>² samples stretched over <see cref="Size"/>
/// (width X, height Y, length Z). Heights are stored 0..1 and read in metres above the terrain's base.
/// Sample (0, 0) is the terrain's corner at its transform's position.
/// </summary>
public sealed class TerrainData
{
    private readonly float[] heights;

    public TerrainData(int heightmapResolution, Vector3 size)
    {
        if (heightmapResolution < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(heightmapResolution), "A heightmap needs at least 2 samples a side.");
        }

        HeightmapResolution = heightmapResolution;
        Size = size;
        heights = new float[heightmapResolution * heightmapResolution];
    }

    public int HeightmapResolution { get; }

    public Vector3 Size { get; set; }

    /// <summary>Changes with every height edit, so a renderer knows to rebuild its mesh.</summary>
    public int Version { get; private set; }

    public List<TreeInstance> TreeInstances { get; } = new();

    public List<Mesh> TreePrototypes { get; } = new();

    /// <summary>Grass and small plants per square metre.</summary>
    public float DetailDensity { get; set; }

    /// <summary>Surface colours by height, lowest first; above the last band the last colour holds.</summary>
    public List<TerrainBand> Bands { get; } = new();

    /// <summary>Slopes steeper than this (degrees) show <see cref="SteepColor"/> above <see cref="SteepMinHeight"/>.</summary>
    public float SteepAngle { get; set; } = 90f;

    public Color SteepColor { get; set; } = Color.Gray;

    public float SteepMinHeight { get; set; }

    public Bounds LocalBounds => Bounds.FromMinMax(Vector3.Zero, Size);

    /// <summary>Normalised height (0..1) of one sample.</summary>
    public float GetHeight01(int x, int z) => heights[Index(x, z)];

    /// <summary>Height in metres of one sample.</summary>
    public float GetHeight(int x, int z) => heights[Index(x, z)] * Size.Y;

    public void SetHeight01(int x, int z, float height01)
    {
        heights[Index(x, z)] = Math.Clamp(height01, 0f, 1f);
        Version++;
    }

    /// <summary>Height in metres at normalised coordinates, blended from the four nearest samples; clamped to the edges.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        int last = HeightmapResolution - 1;
        float fx = Math.Clamp(float.IsNaN(u) ? 0f : u, 0f, 1f) * last;
        float fz = Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * last;
        int x0 = Math.Min((int)fx, last - 1);
        int z0 = Math.Min((int)fz, last - 1);
        float tx = fx - x0;
        float tz = fz - z0;
        float a = heights[Index(x0, z0)] + ((heights[Index(x0 + 1, z0)] - heights[Index(x0, z0)]) * tx);
        float b = heights[Index(x0, z0 + 1)] + ((heights[Index(x0 + 1, z0 + 1)] - heights[Index(x0, z0 + 1)]) * tx);
        return (a + ((b - a) * tz)) * Size.Y;
    }

    /// <summary>Height in metres at a point in terrain space (metres from the corner); clamped to the edges.</summary>
    public float SampleHeight(float x, float z) => GetInterpolatedHeight(Size.X > 0f ? x / Size.X : 0f, Size.Z > 0f ? z / Size.Z : 0f);

    /// <summary>The surface normal at normalised coordinates, from the slope between neighbouring samples.</summary>
    public Vector3 GetInterpolatedNormal(float u, float v)
    {
        int last = HeightmapResolution - 1;
        float du = 1f / last;
        float dx = (GetInterpolatedHeight(u + du, v) - GetInterpolatedHeight(u - du, v)) / (2f * du * Size.X);
        float dz = (GetInterpolatedHeight(u, v + du) - GetInterpolatedHeight(u, v - du)) / (2f * du * Size.Z);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>The slope in degrees at normalised coordinates: 0 is flat, 90 a cliff.</summary>
    public float GetSteepness(float u, float v) => MathF.Acos(Math.Clamp(GetInterpolatedNormal(u, v).Y, -1f, 1f)) * MathUtil.Rad2Deg;

    /// <summary>The surface colour for a height (metres above the base) and a slope (degrees).</summary>
    public Color ColorAt(float height, float steepness)
    {
        if (steepness > SteepAngle && height > SteepMinHeight)
        {
            return SteepColor;
        }

        foreach (TerrainBand band in Bands)
        {
            if (height <= band.MaxHeight)
            {
                return band.Color;
            }
        }

        return Bands.Count > 0 ? Bands[^1].Color : Color.White;
    }

    /// <summary>The ground for a height (metres above the base) and a slope (degrees): steep slopes are rock, like their colour.</summary>
    public TerrainGround GroundAt(float height, float steepness)
    {
        if (steepness > SteepAngle && height > SteepMinHeight)
        {
            return TerrainGround.Rock;
        }

        foreach (TerrainBand band in Bands)
        {
            if (height <= band.MaxHeight)
            {
                return band.Ground;
            }
        }

        return Bands.Count > 0 ? Bands[^1].Ground : TerrainGround.Grass;
    }

    private int Index(int x, int z)
    {
        if ((uint)x >= (uint)HeightmapResolution || (uint)z >= (uint)HeightmapResolution)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "Sample (" + x + ", " + z + ") is outside the " + HeightmapResolution + "² heightmap.");
        }

        return (z * HeightmapResolution) + x;
    }
}
