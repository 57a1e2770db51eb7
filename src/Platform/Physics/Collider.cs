using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftisle.Platform;

/// <summary>
/// A shape on an object that the physics world collides and queries. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> at or above its object; without one it is static geometry that follows its
/// transform (moves are picked up at the next physics step). Enabled with the component.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private float friction = 0.6f;
    private float bounciness;

    /// <summary>Overlaps are reported to listeners, but nothing is pushed apart.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                Invalidate();
            }
        }
    }

    /// <summary>Sliding friction coefficient (0 is ice).</summary>
    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0f, value); Invalidate(); }
    }

    /// <summary>0 absorbs an impact, 1 bounces it back fully.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Clamp(value, 0f, 1f); Invalidate(); }
    }

    /// <summary>The rigidbody this collider moves with, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => World != null ? Attached : FindRigidbody();

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds => ComputeWorldBounds();

    internal PhysicsWorld? World { get; set; }

    /// <summary>Orders pairs; unique within a world.</summary>
    internal int Id { get; set; }

    internal Rigidbody? Attached { get; set; }

    /// <summary>The Jitter body holding this collider's shapes: its own static one, or its rigidbody's.</summary>
    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal bool OwnsBody { get; set; }

    /// <summary>Waiting in the world's rebuild queue.</summary>
    internal bool Queued { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = new();

    internal Matrix4x4 SyncedMatrix { get; set; }

    /// <summary>The body may lag behind the transform while the transform stays at <see cref="HeldMatrix"/>.</summary>
    internal bool SyncHeld { get; set; }

    internal Matrix4x4 HeldMatrix { get; set; }

    /// <summary>The controller this collider rides on (its own object's or a parent's): it is held while that one is.</summary>
    internal CharacterController? Rider { get; set; }

    internal Vector3 SyncedScale { get; set; }

    internal Matrix4x4 SyncedRelative { get; set; }

    /// <summary>False for colliders that are always static geometry of their own (terrain) or move themselves.</summary>
    internal virtual bool CanAttachToRigidbody => true;

    /// <summary>Controllers move themselves and are kinematic bodies of their own.</summary>
    internal virtual bool IsSelfMoving => false;

    /// <summary>Adds this collider's shapes, placed at a translation and rotation in the body's frame.</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation);

    internal abstract Bounds ComputeWorldBounds();

    internal Rigidbody? FindRigidbody()
    {
        if (!CanAttachToRigidbody)
        {
            return null;
        }

        for (Transform? walk = Transform; walk != null; walk = walk.Parent)
        {
            foreach (Component c in walk.GameObject.Components)
            {
                if (c is Rigidbody rb && rb.IsActiveAndEnabled && !rb.IsDestroyed)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    protected internal override void OnEnable()
    {
        PhysicsWorld.Of(GameObject.Engine)?.Register(this);
    }

    protected internal override void OnDisable()
    {
        World?.Unregister(this);
    }

    /// <summary>Shape settings changed: the world rebuilds this collider's shapes before its next use.</summary>
    protected void Invalidate() => World?.MarkDirty(this);

    /// <summary>A convex shape at the placement, wrapped only when it is not at the body's origin.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        bool moved = translation.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!moved && !turned)
        {
            return shape;
        }

        return turned ? new TransformedShape(shape, translation.ToJ(), rotation.ToJMatrix()) : new TransformedShape(shape, translation.ToJ());
    }

    /// <summary>A world box around a local box under the object's full transform.</summary>
    internal Bounds LocalBoxToWorld(Vector3 center, Vector3 size) => new Bounds(center, size).Transformed(Transform.LocalToWorldMatrix);
}
