using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A box around its object whose random points lie on the terrain surface.</summary>
public sealed class TerrainLevelZone : Component, IZoneArea
{
    private Transform? cached;

    /// <summary>Half extents; only x and z are used for points.</summary>
    public Vector3 _bounds { get; set; } = Vector3.One;

    public Vector3 GetRandomPoint()
    {
        cached ??= Transform;
        Vector3 centre = cached.Position;
        float x = centre.X + ((Random.Shared.NextSingle() * 2f) - 1f) * _bounds.X;
        float z = centre.Z + ((Random.Shared.NextSingle() * 2f) - 1f) * _bounds.Z;
        var point = new Vector3(x, centre.Y, z);
        return Terrain.Active is { } terrain ? terrain.SurfacePoint(point) : point;
    }

    public Vector3 GetExtents() => _bounds;
}
