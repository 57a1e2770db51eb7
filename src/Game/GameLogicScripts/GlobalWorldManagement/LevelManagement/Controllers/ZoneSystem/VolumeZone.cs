using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A box of half extents <see cref="Bounds"/> around its object; points lie at the object's height.</summary>
public class VolumeZone : Component, IZoneArea
{
    private Transform? cachedTransform;

    /// <summary>Half extents; only x and z are used for points.</summary>
    public Vector3 Bounds { get; set; } = Vector3.One;

    internal Random Random { get; set; } = Random.Shared;

    protected Transform ZoneTransform => cachedTransform ??= Transform;

    /// <summary>Offsets run along the world axes: the zone's rotation is not applied.</summary>
    public virtual Vector3 GetRandomPoint()
    {
        Vector3 center = ZoneTransform.Position;
        float x = center.X + RandomOffset(Bounds.X);
        float z = center.Z + RandomOffset(Bounds.Z);
        return new Vector3(x, center.Y, z);
    }

    public Vector3 GetExtents() => Bounds;

    protected override void Awake() => cachedTransform = Transform;

    private float RandomOffset(float extent) => ((Random.NextSingle() * 2f) - 1f) * extent;
}
