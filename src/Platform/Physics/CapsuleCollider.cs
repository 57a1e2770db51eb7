using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftisle.Platform;

/// <summary>
/// A capsule along the object's local Y axis: <see cref="Height"/> from end to end including the caps.
/// The radius scales with the larger of X and Z, the height with Y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; Invalidate(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Invalidate(); }
    }

    internal (float Radius, float HalfLength) WorldSize(Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        float r = MathF.Max(1e-3f, MathF.Abs(radius) * MathF.Max(s.X, s.Z));
        float h = MathF.Abs(height) * s.Y;
        return (r, MathF.Max(0f, (h * 0.5f) - r));
    }

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        (float r, float half) = WorldSize(scale);
        output.Add(Place(new CapsuleShape(r, 2f * half), translation + Vector3.Transform(center * scale, rotation), rotation));
    }

    internal override Bounds ComputeWorldBounds()
    {
        Vector3 scale = Transform.LossyScale;
        (float r, float half) = WorldSize(scale);
        Vector3 c = Transform.TransformPoint(center);
        Vector3 axis = Transform.Up * half;
        Vector3 extent = Vector3.Abs(axis) + new Vector3(r);
        return Bounds.FromMinMax(c - extent, c + extent);
    }
}
