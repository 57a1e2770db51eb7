using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A heightmap landscape whose corner sits at its object's position (rotation and scale are ignored).
/// Content either gives <see cref="Island"/> settings, generated on first use, or code sets <see cref="TerrainData"/>.
/// </summary>
[Registered]
public sealed class Terrain : Component
{
    private TerrainData? data;

    public IslandSettings? Island { get; set; }

    public TerrainData? TerrainData
    {
        get => data ??= Island != null ? IslandGenerator.Generate(Island) : null;
        set => data = value;
    }

    /// <summary>The first enabled terrain of the running engine, the earliest enabled.</summary>
    public static Terrain? Active => Engine.Current?.Registry.First<Terrain>();

    public Bounds WorldBounds
    {
        get
        {
            TerrainData? d = TerrainData;
            return d == null ? new Bounds(Transform.Position, Vector3.Zero) : Bounds.FromMinMax(Transform.Position, Transform.Position + d.Size);
        }
    }

    /// <summary>Height of the surface below a world point, in metres above the terrain's base (its object's Y); clamped at the edges.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        TerrainData? d = TerrainData;
        if (d == null)
        {
            return 0f;
        }

        Vector3 local = worldPosition - Transform.Position;
        return d.SampleHeight(local.X, local.Z);
    }

    /// <summary>The world point on the surface below (or above) a world point.</summary>
    public Vector3 SurfacePoint(Vector3 worldPosition) => worldPosition with { Y = Transform.Position.Y + SampleHeight(worldPosition) };

    /// <summary>The ground below a world point, from the same height bands and slope as the surface colour.</summary>
    public TerrainGround GroundAt(Vector3 worldPosition)
    {
        TerrainData? d = TerrainData;
        if (d == null)
        {
            return TerrainGround.Grass;
        }

        Vector2 uv = ToNormalized(worldPosition);
        return d.GroundAt(SampleHeight(worldPosition), d.GetSteepness(uv.X, uv.Y));
    }

    /// <summary>True when the point lies over the terrain (ignoring height).</summary>
    public bool Covers(Vector3 worldPosition)
    {
        Bounds b = WorldBounds;
        return worldPosition.X >= b.Min.X && worldPosition.X <= b.Max.X && worldPosition.Z >= b.Min.Z && worldPosition.Z <= b.Max.Z;
    }

    /// <summary>Normalised terrain coordinates (0..1 across X and Z) of a world point.</summary>
    public Vector2 ToNormalized(Vector3 worldPosition)
    {
        TerrainData? d = TerrainData;
        if (d == null)
        {
            return Vector2.Zero;
        }

        Vector3 local = worldPosition - Transform.Position;
        return new Vector2(d.Size.X > 0f ? local.X / d.Size.X : 0f, d.Size.Z > 0f ? local.Z / d.Size.Z : 0f);
    }

    protected internal override void OnEnable() => GameObject.Engine.Drawables.Terrains.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Drawables.Terrains.Remove(this);
}
