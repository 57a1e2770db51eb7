using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftisle.Platform;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along walls, steps up ledges up to
/// <see cref="StepOffset"/>, cannot walk up slopes steeper than <see cref="SlopeLimit"/> and stays
/// <see cref="SkinWidth"/> away from what it touches. It is a collider (a kinematic body) for everything
/// else: rays hit it, dynamic bodies bump into it and triggers report it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;

    private readonly (Vector3 Normal, float Depth)[] pushes = new (Vector3, float)[8];
    private float height = 2f;
    private float radius = 0.5f;
    private Vector3 center;
    private float fallSpeed;
    private int heldMoves;

    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(1e-3f, value); Invalidate(); }
    }

    /// <summary>The capsule's centre relative to the object's position, turned with the object.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest ledge the controller climbs without jumping, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>How many ground moves in a row the body may lag behind before it is brought along.</summary>
    public int GroundMoveRefresh { get; set; } = 4;

    /// <summary>Moves shorter than this are ignored, so a resting controller does not jitter.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Touched ground below during the last move.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's displacement over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool CanAttachToRigidbody => false;

    internal override bool IsSelfMoving => true;

    private float HalfLength => MathF.Max(0f, (height * 0.5f) - radius);

    private float Bottom(Vector3 position) => WorldCenter(position).Y - HalfLength - radius;

    private Vector3 WorldCenter(Vector3 position) => position + Vector3.Transform(center, Transform.Rotation);

    /// <summary>Moves by the motion, colliding on the way; says where the capsule touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        PhysicsWorld? physics = World;
        if (physics == null || !IsActiveAndEnabled)
        {
            return CollisionFlags.None;
        }

        physics.EnsureTopology();
        Vector3 start = Transform.Position;
        Vector3 position = Depenetrate(start);
        CollisionFlags flags = CollisionFlags.None;
        if (motion.Length() >= MinMoveDistance)
        {
            // Every sweep of this move stays within its reach around the capsule: what lies there is gathered once.
            float reach = new Vector2(motion.X, motion.Z).Length() + MathF.Abs(motion.Y) + StepOffset + (2f * SkinWidth) + 0.1f;
            Bounds around = ComputeWorldBounds();
            physics.Queries.GatherForCapsule(Bounds.FromMinMax(around.Min - new Vector3(reach), around.Max + new Vector3(reach)), CollisionMask(physics), this);
            try
            {
                position = TryMove(position, motion, allowStep: true, ref flags, out bool steepLanding, out bool stepped);
                if (stepped && steepLanding)
                {
                    // A step must not be a way up a slope too steep to walk, nor onto an edge higher than a step.
                    flags = CollisionFlags.None;
                    position = TryMove(Depenetrate(start), motion, allowStep: false, ref flags, out _, out _);
                }
            }
            finally
            {
                physics.Queries.ForgetGathered();
            }
        }

        Transform.Position = position;
        heldMoves = 0;
        SyncHeld = false;
        physics.SyncNow(this);
        CollisionFlags = flags;
        float dt = GameObject.Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// Puts the controller on a point of the ground its owner found without sweeps (by the ground's height), as a
    /// mover far from the player does: it counts as grounded and touches nothing on the way. Its body follows only
    /// every <see cref="GroundMoveRefresh"/> calls, so rays and triggers see it up to that many moves late.
    /// </summary>
    public void MoveOnGround(Vector3 position)
    {
        PhysicsWorld? physics = World;
        if (physics == null || !IsActiveAndEnabled)
        {
            return;
        }

        Transform t = Transform;
        Vector3 start = t.Position;
        t.Position = position;
        CollisionFlags = CollisionFlags.Below;
        float dt = GameObject.Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        if (++heldMoves >= GroundMoveRefresh)
        {
            heldMoves = 0;
            SyncHeld = false;
            physics.SyncNow(this);
            return;
        }

        SyncHeld = true;
        HeldMatrix = t.LocalToWorldMatrix;
    }

    /// <summary>
    /// Whether something stands in the way of a ground move: a ray just above the step height, from the capsule's
    /// axis to a little past its side, meets anything but the controller itself (a wall, a tree, a slope too steep).
    /// </summary>
    public bool IsBlockedAhead(Vector3 horizontalMotion)
    {
        PhysicsWorld? physics = World;
        float distance = horizontalMotion.Length();
        if (physics == null || distance < 1e-6f)
        {
            return false;
        }

        int mask = physics.GetLayerCollisionMask(Math.Clamp(GameObject.Layer, 0, LayerMask.LayerCount - 1));
        Vector3 origin = Transform.Position + (Vector3.UnitY * (StepOffset + SkinWidth));
        return physics.Queries.Raycast(origin, horizontalMotion / distance, out _, radius + SkinWidth + distance, mask, QueryTriggerInteraction.Ignore, this);
    }

    /// <summary>Moves at a horizontal speed (metres per second) for this frame, falling under gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = GameObject.Engine.Time.DeltaTime;
        float gravity = World?.Gravity.Y ?? -9.81f;
        fallSpeed = IsGrounded ? gravity * dt : fallSpeed + (gravity * dt);
        Move(new Vector3(speed.X, 0f, speed.Z) * dt + new Vector3(0f, fallSpeed * dt, 0f));
        return IsGrounded;
    }

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        output.Add(Place(new CapsuleShape(radius, 2f * HalfLength), translation + Vector3.Transform(center, rotation), rotation));
    }

    internal override Bounds ComputeWorldBounds()
    {
        Vector3 c = WorldCenter(Transform.Position);
        var extent = new Vector3(radius, radius + HalfLength, radius);
        return Bounds.FromMinMax(c - extent, c + extent);
    }

    private Vector3 TryMove(Vector3 position, Vector3 motion, bool allowStep, ref CollisionFlags flags, out bool steepLanding, out bool stepped)
    {
        float minGroundY = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float stepUp = 0f;
        if (allowStep && StepOffset > 0f && horizontal.LengthSquared() > 1e-10f && motion.Y <= 0f)
        {
            stepUp = FreeDistance(position, Vector3.UnitY, StepOffset);
            position.Y += stepUp;
        }

        stepped = stepUp > 0f;
        float stepTop = Bottom(position) - stepUp + StepOffset + SkinWidth;
        position = Slide(position, horizontal, minGroundY, stepTop, vertical: false, ref flags, out _);
        position = Slide(position, new Vector3(0f, motion.Y - stepUp, 0f), minGroundY, float.MaxValue, vertical: true, ref flags, out RaycastHit ground);
        bool tooHigh = ground.Point.Y > stepTop;
        steepLanding = (flags & CollisionFlags.Below) != 0 && (tooHigh || (ground.Normal.Y < minGroundY && !WalkableAhead(ground.Point, horizontal, minGroundY)));
        return position;
    }

    /// <summary>A capsule landing on an edge sees a rounded normal; the surface just past the edge tells.</summary>
    private bool WalkableAhead(Vector3 point, Vector3 horizontal, float minGroundY)
    {
        Vector3 ahead = horizontal.LengthSquared() > 1e-10f ? Vector3.Normalize(horizontal) * 0.05f : Vector3.Zero;
        PhysicsWorld physics = World!;
        int mask = physics.GetLayerCollisionMask(Math.Clamp(GameObject.Layer, 0, LayerMask.LayerCount - 1));
        return physics.Queries.Raycast(point + ahead + (Vector3.UnitY * 0.1f), -Vector3.UnitY, out RaycastHit probe, 0.3f, mask, QueryTriggerInteraction.Ignore, this)
            && probe.Normal.Y >= minGroundY;
    }

    /// <summary>Moves and slides; in the horizontal pass only surfaces touched below the step height count as ground.</summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, float minGroundY, float stepTop, bool vertical, ref CollisionFlags flags, out RaycastHit ground)
    {
        ground = new RaycastHit { Normal = Vector3.UnitY, Point = position };
        Vector3 remaining = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = remaining.Length();
            if (distance < 1e-5f)
            {
                break;
            }

            Vector3 direction = remaining / distance;
            if (!Sweep(position, direction, distance + SkinWidth, out RaycastHit hit))
            {
                position += remaining;
                break;
            }

            float travel = MathF.Max(0f, hit.Distance - SkinWidth);
            position += direction * MathF.Min(travel, distance);
            remaining = direction * MathF.Max(0f, distance - travel);
            Vector3 n = hit.Normal;
            if (vertical)
            {
                if (direction.Y < 0f && n.Y > 0.05f)
                {
                    flags |= CollisionFlags.Below;
                    ground = hit;
                    break;
                }

                if (direction.Y > 0f && n.Y < -0.05f)
                {
                    flags |= CollisionFlags.Above;
                    break;
                }

                flags |= CollisionFlags.Sides;
                remaining -= n * Vector3.Dot(remaining, n);
                continue;
            }

            if (n.Y >= minGroundY && hit.Point.Y <= stepTop)
            {
                // A walkable slope: follow its plane, which lifts the motion up a ramp.
                remaining -= n * Vector3.Dot(remaining, n);
                continue;
            }

            flags |= n.Y < -0.05f ? CollisionFlags.Above : CollisionFlags.Sides;
            var wall = new Vector3(n.X, 0f, n.Z);
            wall = wall.LengthSquared() > 1e-8f ? Vector3.Normalize(wall) : n;
            remaining -= wall * Vector3.Dot(remaining, wall);
            remaining.Y = MathF.Min(remaining.Y, 0f);
        }

        return position;
    }

    /// <summary>How far the capsule can move along a direction, up to a limit, keeping its skin.</summary>
    private float FreeDistance(Vector3 position, Vector3 direction, float limit)
    {
        return Sweep(position, direction, limit + SkinWidth, out RaycastHit hit) ? Math.Clamp(hit.Distance - SkinWidth, 0f, limit) : limit;
    }

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out RaycastHit hit)
    {
        PhysicsWorld physics = World!;
        return physics.Queries.CapsuleCastGathered(WorldCenter(position), radius, HalfLength, direction, out hit, distance, CollisionMask(physics), this);
    }

    private int CollisionMask(PhysicsWorld physics) => physics.GetLayerCollisionMask(Math.Clamp(GameObject.Layer, 0, LayerMask.LayerCount - 1));

    /// <summary>Pushes the capsule out of anything it already sinks into (something moved into it).</summary>
    private Vector3 Depenetrate(Vector3 position)
    {
        PhysicsWorld physics = World!;
        int mask = physics.GetLayerCollisionMask(Math.Clamp(GameObject.Layer, 0, LayerMask.LayerCount - 1));
        for (int iteration = 0; iteration < 4; iteration++)
        {
            int count = physics.Queries.Penetrations(WorldCenter(position), radius, HalfLength, mask, this, pushes);
            if (count == 0)
            {
                break;
            }

            var (normal, depth) = pushes[0];
            for (int i = 1; i < count; i++)
            {
                if (pushes[i].Depth > depth)
                {
                    (normal, depth) = pushes[i];
                }
            }

            position += normal * (depth + 0.001f);
        }

        return position;
    }
}
