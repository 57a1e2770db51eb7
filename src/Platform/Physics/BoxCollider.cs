/*
 * Turns a local-space box into a physics shape and world bounds, invalidating the collider
 * whenever its centre or size is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftisle.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; Invalidate(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        // Abs drops a mirroring scale's sign, and the minimum keeps a flat box from having zero
        // thickness: size 2 at scale -3 gives 6, size 0 gives 0.001.
        Vector3 full = Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f));
        output.Add(Place(new BoxShape(full.ToJ()), translation + Vector3.Transform(center * scale, rotation), rotation));
    }

    internal override Bounds ComputeWorldBounds() => LocalBoxToWorld(center, size);
}
