/*
 * Gives the physics one sphere shape and a matching world box, both sized by the same radius
 * helper, and invalidates the collider whenever the centre or radius is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftisle.Platform;

/// <summary>A sphere around <see cref="Center"/> (local space); the largest axis of the scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    /// <summary>
    /// Absolute values let mirrored scales work, and the 0.001 floor keeps the sphere from
    /// shrinking to nothing: radius 0.5 under scale (1, -3, 2) gives 1.5.
    /// </summary>
    internal float WorldRadius(Vector3 scale) => MathF.Max(1e-3f, MathF.Abs(radius) * JitterMath.MaxComponent(Vector3.Abs(scale)));

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        output.Add(Place(new SphereShape(WorldRadius(scale)), translation + Vector3.Transform(center * scale, rotation), rotation));
    }

    internal override Bounds ComputeWorldBounds()
    {
        float r = WorldRadius(Transform.LossyScale);
        return new Bounds(Transform.TransformPoint(center), new Vector3(2f * r));
    }
}
