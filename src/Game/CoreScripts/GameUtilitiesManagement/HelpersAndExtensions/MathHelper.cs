using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Angle, interpolation, range and random-point helpers. Angles are in degrees.</summary>
public static class MathHelper
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>One correction into -180..180: callers pass angles that are at most one turn out.</summary>
    public static float WrapAngle(float degrees)
    {
        if (degrees < -180f)
        {
            return degrees + 360f;
        }

        return degrees > 180f ? degrees - 360f : degrees;
    }

    public static Vector3 WrapAngles(Vector3 degrees) => new(WrapAngle(degrees.X), WrapAngle(degrees.Y), WrapAngle(degrees.Z));

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by t, truncated toward zero; only
    /// upwards: <paramref name="from"/> when <paramref name="to"/> is below it.</summary>
    public static int LerpInt(int from, int to, float t)
    {
        if (to < from)
        {
            return from;
        }

        return from + (int)((to - from) * t);
    }

    /// <summary>Moves by amount / divisor towards the target without passing it.</summary>
    public static float StepTowards(float current, float target, float amount, float divisor)
    {
        float step = amount / divisor;
        if (current < target)
        {
            return MathF.Min(current + step, target);
        }

        return current > target ? MathF.Max(current - step, target) : current;
    }

    /// <summary>True when the target lies in the half-space ahead of the viewer.</summary>
    public static bool IsInFront(Transform target, Transform viewer)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(viewer);
        Vector3 direction = Vector3.Normalize(target.Position - viewer.Position);
        return Vector3.Dot(viewer.Forward, direction) > 0f;
    }

    public static Vector3 RandomPointInBox(Vector3 centre, Vector3 size) => RandomPointInBox(centre, size, Random.Shared);

    /// <summary>A uniform point of the box; the draws are taken for x, y and z in that order.</summary>
    public static Vector3 RandomPointInBox(Vector3 centre, Vector3 size, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        float x = UnitDraw.Next(random);
        float y = UnitDraw.Next(random);
        float z = UnitDraw.Next(random);
        return centre + (size * new Vector3(x - 0.5f, y - 0.5f, z - 0.5f));
    }

    public static Vector3 RandomPointOnTerrain(Terrain? terrain) => RandomPointOnTerrain(terrain, Random.Shared);

    /// <summary>A random point inside the box of the terrain's collider, lifted onto the terrain's surface in world
    /// space; the zero vector without a terrain or without its collider.</summary>
    public static Vector3 RandomPointOnTerrain(Terrain? terrain, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        TerrainCollider? collider = terrain?.GetComponent<TerrainCollider>();
        if (terrain == null || collider == null)
        {
            return Vector3.Zero;
        }

        Bounds bounds = collider.Bounds;
        Vector3 point = RandomPointInBox(bounds.Center, bounds.Size, random);

        // The sampled height is relative to the terrain's base; a point on the terrain needs the world height.
        return terrain.SurfacePoint(point);
    }

    public static bool IsInRange(float value, float min, float max, bool exclusive) =>
        exclusive ? min < value && value < max : min <= value && value <= max;

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/> around <paramref name="axis"/>,
    /// signed by the axis; the vectors need not be normalised.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(from, to)), Vector3.Dot(from, to)) * RadiansToDegrees;

    /// <summary>0, 90, 180 or -90: the quarter turn nearest to the angle, with the boundaries at ±60 and ±120
    /// belonging to the quarter nearer 0.</summary>
    public static float SnapToQuarterAngle(float degrees)
    {
        if (degrees >= -60f && degrees <= 60f)
        {
            return 0f;
        }

        if (degrees > 60f && degrees <= 120f)
        {
            return 90f;
        }

        return degrees >= -120f && degrees < -60f ? -90f : 180f;
    }

    /// <summary>True when every coordinate is within its minimum and maximum, both included.</summary>
    public static bool BoundsContain(Vec3Bounds bounds, Vector3 point) =>
        point.X >= bounds.MinX && point.X <= bounds.MaxX &&
        point.Y >= bounds.MinY && point.Y <= bounds.MaxY &&
        point.Z >= bounds.MinZ && point.Z <= bounds.MaxZ;

    /// <summary>(x, y) turned a quarter clockwise: (y, -x).</summary>
    public static Vector2 PerpendicularClockwise(Vector2 v) => new(v.Y, -v.X);

    /// <summary>(x, y) turned a quarter counter-clockwise: (-y, x).</summary>
    public static Vector2 PerpendicularCounterClockwise(Vector2 v) => new(-v.Y, v.X);

    public static float ClampSignedUnit(float value) => Math.Clamp(value, -1f, 1f);

    /// <summary>
    /// The first point where the line from <paramref name="a"/> through <paramref name="b"/> meets the circle
    /// around <paramref name="centre"/> with the squared radius; NaN components when the line misses it.
    /// </summary>
    public static Vector2 LineCircleEntryPoint(Vector2 a, Vector2 b, Vector2 centre, float radiusSquared)
    {
        Vector2 u = b - a;
        Vector2 v = centre - a;
        float bDot = Vector2.Dot(u, v);
        float cDot = Vector2.Dot(u, u);
        float t = (bDot - MathF.Sqrt((bDot * bDot) - (cDot * (Vector2.Dot(v, v) - radiusSquared)))) / cDot;
        return a + (u * t);
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = Vector3.Normalize(from);
        Vector3 b = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            // Opposite directions: half a turn about any axis at right angles to them.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), MathF.Acos(dot));
    }
}
