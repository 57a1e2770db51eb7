/*
 * Copies vectors, quaternions and boxes component by component between System.Numerics and Jitter,
 * so platform code can hand its own types to the physics engine and read the results back.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>Conversions between System.Numerics and Jitter's math types (same memory layout and conventions).</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToN(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToN(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static Bounds ToBounds(this JBoundingBox box) => Bounds.FromMinMax(box.Min.ToN(), box.Max.ToN());

    public static JBoundingBox ToJ(this Bounds bounds) => new(bounds.Min.ToJ(), bounds.Max.ToJ());

    /// <summary>
    /// False as soon as one component is NaN or infinite; queries use it to refuse directions that
    /// cannot be normalized.
    /// </summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
