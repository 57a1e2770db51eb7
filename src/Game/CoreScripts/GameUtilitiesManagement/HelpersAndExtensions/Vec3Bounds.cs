using System.Numerics;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>An axis-aligned box as six floats. Its fields are public so scene data can set them.</summary>
public struct Vec3Bounds
{
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
    public float MinZ;
    public float MaxZ;

    public Vec3Bounds(float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
    {
        MinX = minX;
        MaxX = maxX;
        MinY = minY;
        MaxY = maxY;
        MinZ = minZ;
        MaxZ = maxZ;
    }

    /// <summary>The box of the given full size around the centre.</summary>
    public Vec3Bounds(Vector3 centre, Vector3 size)
        : this(
            centre.X - (size.X / 2f),
            centre.X + (size.X / 2f),
            centre.Y - (size.Y / 2f),
            centre.Y + (size.Y / 2f),
            centre.Z - (size.Z / 2f),
            centre.Z + (size.Z / 2f))
    {
    }

    public override readonly string ToString() => $"x {MinX}..{MaxX}, y {MinY}..{MaxY}, z {MinZ}..{MaxZ}";
}
