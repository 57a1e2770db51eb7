using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// The physics of one engine, over a Jitter2 world: colliders and rigidbodies register here, each fixed step
/// syncs moved transforms in, steps the simulation, writes bodies back and reports contacts. The host adds
/// it; <see cref="Physics"/> is the static view for queries.
/// </summary>
/// <remarks>
/// Trigger rule: a trigger overlap is reported when at least one of the two colliders moves with a
/// <see cref="Rigidbody"/> (dynamic or kinematic) or is a <see cref="CharacterController"/>; two colliders
/// that are neither never report, even when code moves their transforms.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The Jitter world is disposed in Shutdown, which the engine calls.")]
public sealed class PhysicsWorld : EngineSystem
{
    private readonly Engine engine;
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> selfMoving = new();
    private readonly List<TerrainCollider> terrains = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<WheelCollider> wheels = new();
    private readonly List<WheelCollider> wheelStep = new();
    private readonly Dictionary<Rigidbody, int> wheelsPerBody = new();
    private readonly HashSet<Rigidbody> drivenBodies = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<Collider> dirtyColliders = new();
    private readonly List<Rigidbody> dirtyBodies = new();
    private readonly uint[] collisionMatrix = new uint[LayerMask.LayerCount];
    private readonly List<RigidBodyShape> scratch = new();
    private readonly ContactScanner contacts;
    private int nextId;
    private bool shutDown;

    public PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Array.Fill(collisionMatrix, uint.MaxValue);
        world = new World { Gravity = new JVector(0f, -9.81f, 0f), AllowDeactivation = true };
        world.BroadPhaseFilter = new LayerFilter(this);
        Queries = new PhysicsQueries(this);
        contacts = new ContactScanner(this);
    }

    /// <summary>Physics runs before the other systems of each phase.</summary>
    public override int Order => -10;

    public Vector3 Gravity
    {
        get => world.Gravity.ToN();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Bodies at rest long enough stop being simulated until something touches or pushes them.</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    public int ColliderCount => colliders.Count;

    public int RigidbodyCount => bodies.Count;

    internal Engine Engine => engine;

    internal World Jitter => world;

    internal PhysicsQueries Queries { get; }

    /// <summary>Lists, not interfaces, so walking them per query or step allocates nothing.</summary>
    internal List<TerrainCollider> Terrains => terrains;

    internal List<Collider> Colliders => colliders;

    internal List<Collider> SelfMoving => selfMoving;

    internal List<Rigidbody> Bodies => bodies;

    /// <summary>The physics world of an engine, or null when its host has none.</summary>
    public static PhysicsWorld? Of(Engine? engine)
    {
        if (engine == null)
        {
            return null;
        }

        IReadOnlyList<EngineSystem> systems = engine.Systems;
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is PhysicsWorld physics)
            {
                return physics;
            }
        }

        return null;
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            collisionMatrix[layerA] &= ~(1u << layerB);
            collisionMatrix[layerB] &= ~(1u << layerA);
        }
        else
        {
            collisionMatrix[layerA] |= 1u << layerB;
            collisionMatrix[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>The layers that collide with the given one, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)collisionMatrix[layer]);
    }

    /// <summary>Applies transform changes made since the last step to the bodies now, so queries see them.</summary>
    public void SyncTransforms()
    {
        EnsureTopology();
        foreach (Collider c in colliders)
        {
            if (c.OwnsBody && c.Body != null && !c.Queued)
            {
                SyncOwnBody(c);
            }
        }

        foreach (Rigidbody rb in bodies)
        {
            if (!rb.Queued)
            {
                SyncRigidbody(rb);
            }
        }

        EnsureTopology();
    }

    public override void FixedStep(float dt)
    {
        if (shutDown)
        {
            return;
        }

        SyncTransforms();
        SimulateWheels(dt);

        foreach (Rigidbody rb in bodies)
        {
            rb.PrepareStep(dt);
        }

        PrepareTerrain(dt);
        world.Step(dt, multiThread: false);
        foreach (Rigidbody rb in bodies)
        {
            if (rb.SettlingSteps > 0)
            {
                rb.HoldStill();
            }

            WriteBack(rb);
        }

        contacts.ScanTriggers();
        contacts.ScanCollisions();
    }

    public override void Shutdown()
    {
        // Components disabled after this find no world to leave.
        shutDown = true;
        foreach (Collider c in colliders)
        {
            c.World = null;
        }

        foreach (Rigidbody rb in bodies)
        {
            rb.World = null;
            rb.Unbind();
        }

        colliders.Clear();
        bodies.Clear();
        wheels.Clear();
        contacts.Clear();
        world.Dispose();
    }

    internal bool LayersCollide(int layerA, int layerB) =>
        (uint)layerA < LayerMask.LayerCount && (uint)layerB < LayerMask.LayerCount && (collisionMatrix[layerA] & (1u << layerB)) != 0;

    internal Collider? OwnerOf(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape)
        {
            return null;
        }

        // Static colliders own their body; only compound bodies need the table.
        if (shape.RigidBody?.Tag is Collider own)
        {
            return own;
        }

        return shapeOwners.TryGetValue(shape.ShapeId, out Collider? owner) ? owner : null;
    }

    /// <summary>The collider of a shape known by id, on a body.</summary>
    internal Collider? OwnerOf(ulong shapeId, RigidBody body) => body.Tag as Collider ?? shapeOwners.GetValueOrDefault(shapeId);

    internal void Register(Collider collider)
    {
        if (collider.World != null || shutDown)
        {
            return;
        }

        collider.World = this;
        collider.Id = ++nextId;
        colliders.Add(collider);
        if (collider.IsSelfMoving)
        {
            selfMoving.Add(collider);
        }

        if (collider is TerrainCollider terrain)
        {
            terrains.Add(terrain);
        }

        MarkDirty(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        // Exits go out while the collider still knows its rigidbody, so both objects hear them.
        contacts.Remove(collider);
        Detach(collider);
        if (collider.Queued)
        {
            dirtyColliders.Remove(collider);
            collider.Queued = false;
        }

        colliders.Remove(collider);
        selfMoving.Remove(collider);
        if (collider is TerrainCollider terrain)
        {
            terrains.Remove(terrain);
        }

        collider.World = null;
        contacts.RecountTriggers();
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.World != null || shutDown)
        {
            return;
        }

        rb.World = this;
        RigidBody body = world.CreateRigidBody();
        body.Tag = rb;
        rb.Bind(body);
        bodies.Add(rb);
        foreach (Collider c in rb.GetComponentsInChildren<Collider>())
        {
            if (c.World == this)
            {
                MarkDirty(c);
            }
        }

        MarkDirty(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.World != this)
        {
            return;
        }

        foreach (Collider c in rb.Colliders.ToArray())
        {
            Detach(c);
            MarkDirty(c);
        }

        if (rb.Queued)
        {
            dirtyBodies.Remove(rb);
            rb.Queued = false;
        }

        RigidBody? body = rb.Body;
        rb.Unbind();
        if (body != null)
        {
            world.Remove(body);
        }

        bodies.Remove(rb);
        rb.World = null;
    }

    internal void Register(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel))
        {
            wheels.Add(wheel);
        }
    }

    internal void Unregister(WheelCollider wheel) => wheels.Remove(wheel);

    internal void MarkDirty(Collider collider)
    {
        if (collider.World == this && !collider.Queued)
        {
            collider.Queued = true;
            dirtyColliders.Add(collider);
        }
    }

    internal void MarkDirty(Rigidbody rb)
    {
        if (rb.World == this && !rb.Queued)
        {
            rb.Queued = true;
            dirtyBodies.Add(rb);
        }
    }

    /// <summary>Rebuilds what changed shape or owner since the last use; cheap when nothing did.</summary>
    internal void EnsureTopology()
    {
        while (dirtyColliders.Count > 0 || dirtyBodies.Count > 0)
        {
            Collider[] pending = dirtyColliders.ToArray();
            dirtyColliders.Clear();
            foreach (Collider c in pending)
            {
                c.Queued = false;
                if (c.World == this)
                {
                    Detach(c);
                    Attach(c);
                }
            }

            Rigidbody[] rebuild = dirtyBodies.ToArray();
            dirtyBodies.Clear();
            foreach (Rigidbody rb in rebuild)
            {
                rb.Queued = false;
                if (rb.World == this)
                {
                    CompoundBuilder.Rebuild(this, rb, scratch);
                }
            }

            contacts.RecountTriggers();
        }
    }

    /// <summary>Puts shapes made later (terrain patches) on a collider's body.</summary>
    internal void AddShapes(Collider collider, List<RigidBodyShape> shapes)
    {
        if (collider.Body == null || shapes.Count == 0)
        {
            return;
        }

        collider.Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        collider.Shapes.AddRange(shapes);
        if (!collider.OwnsBody)
        {
            foreach (RigidBodyShape shape in shapes)
            {
                shapeOwners[shape.ShapeId] = collider;
            }
        }
    }

    /// <summary>The rigidbody's transform was set from code: the body jumps there.</summary>
    internal void Teleport(Rigidbody rb)
    {
        EnsureTopology();
        if (rb.Body == null)
        {
            return;
        }

        Quaternion rotation = rb.Transform.Rotation;
        rb.Body.Data.Orientation = rotation.ToJ();
        rb.Body.Position = (rb.Transform.Position + Vector3.Transform(rb.LocalCenterOfMass, rotation)).ToJ();
        rb.SyncedPosition = rb.Transform.Position;
        rb.SyncedRotation = rb.Transform.Rotation;
        rb.WakeUp();
    }

    /// <summary>A self-moving collider moved its transform: its body follows at once.</summary>
    internal void SyncNow(Collider collider)
    {
        if (collider.World == this && collider.OwnsBody && collider.Body != null && !collider.Queued)
        {
            SyncOwnBody(collider);
        }
    }

    /// <summary>Makes the terrain triangles under a world box, for queries that meet them as shapes.</summary>
    internal void PrepareTerrain(Bounds box)
    {
        foreach (TerrainCollider terrain in terrains)
        {
            terrain.EnsurePatches(box);
        }
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerMask.LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31; got " + layer + ".");
        }
    }

    private void Attach(Collider c)
    {
        Rigidbody? rb = c.FindRigidbody();
        if (rb != null && rb.World == this)
        {
            c.Attached = rb;
            rb.Colliders.Add(c);
            MarkDirty(rb);
            return;
        }

        RigidBody body = world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = c.IsSelfMoving ? MotionType.Kinematic : MotionType.Static;
        body.Friction = c.Friction;
        body.Restitution = c.Bounciness;
        Transform t = c.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = c is TerrainCollider ? JQuaternion.Identity : t.Rotation.ToJ();
        c.Body = body;
        c.OwnsBody = true;
        scratch.Clear();
        c.CreateShapes(scratch, t.LossyScale, Vector3.Zero, Quaternion.Identity);
        AddShapes(c, scratch);
        c.SyncedMatrix = t.LocalToWorldMatrix;
        c.SyncedScale = t.LossyScale;
        c.SyncHeld = false;
        c.Rider = c.IsSelfMoving ? null : c.GetComponentInParent<CharacterController>();
    }

    private void Detach(Collider c)
    {
        if (c.Body == null && c.Attached == null)
        {
            return;
        }

        if (c.OwnsBody)
        {
            if (c.Body != null)
            {
                world.Remove(c.Body);
            }
        }
        else
        {
            RemoveShapes(c);
            if (c.Attached != null)
            {
                c.Attached.Colliders.Remove(c);
                MarkDirty(c.Attached);
            }
        }

        c.Shapes.Clear();
        c.Body = null;
        c.OwnsBody = false;
        c.Attached = null;
    }

    internal void RemoveShapes(Collider c)
    {
        foreach (RigidBodyShape shape in c.Shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
            if (c.Body != null && !c.OwnsBody)
            {
                c.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        c.Shapes.Clear();
    }

    private void SyncOwnBody(Collider c)
    {
        if ((c is MeshCollider mesh && mesh.IsStale) || (c is TerrainCollider terrain && terrain.IsStale))
        {
            MarkDirty(c);
            return;
        }

        Transform t = c.Transform;
        Matrix4x4 m = t.LocalToWorldMatrix;
        if (m == c.SyncedMatrix)
        {
            return;
        }

        if (c.Rider is { SyncHeld: true } rider && rider.World == this)
        {
            // Parts of a mover whose body lags behind (its hit boxes, its sensors) lag along with it.
            return;
        }

        if (c.SyncHeld)
        {
            if (m == c.HeldMatrix)
            {
                return;
            }

            // Moved by something else since: the hold is off.
            c.SyncHeld = false;
        }

        if (t.LossyScale != c.SyncedScale)
        {
            MarkDirty(c);
            return;
        }

        RigidBody body = c.Body!;
        if (c is not TerrainCollider)
        {
            // Each of the two setters re-inserts the body's shapes into the broadphase; the orientation goes in
            // unannounced, so the position's setter alone updates the tree with both.
            body.Data.Orientation = t.Rotation.ToJ();
        }

        body.Position = t.Position.ToJ();
        c.SyncedMatrix = m;
    }

    private void SyncRigidbody(Rigidbody rb)
    {
        foreach (Collider c in rb.Colliders)
        {
            bool changed = c.Transform == rb.Transform
                ? c.Transform.LossyScale != c.SyncedScale
                : !CompoundBuilder.NearlyEqual(CompoundBuilder.Relative(c, rb), c.SyncedRelative);
            if (changed || (c is MeshCollider mesh && mesh.IsStale))
            {
                MarkDirty(rb);
                return;
            }
        }

        if (rb.Transform.Position != rb.SyncedPosition || rb.Transform.Rotation != rb.SyncedRotation)
        {
            Teleport(rb);
        }
    }

    private void SimulateWheels(float dt)
    {
        if (wheels.Count == 0)
        {
            return;
        }

        // Copied into buffers kept between steps: a wheel may be switched off while the wheels step, and a car's
        // step must not allocate.
        wheelStep.Clear();
        wheelStep.AddRange(wheels);
        wheelsPerBody.Clear();
        for (int i = 0; i < wheelStep.Count; i++)
        {
            if (wheelStep[i].AttachedRigidbody is Rigidbody rb)
            {
                wheelsPerBody[rb] = wheelsPerBody.GetValueOrDefault(rb) + 1;
            }
        }

        drivenBodies.Clear();
        for (int i = 0; i < wheelStep.Count; i++)
        {
            if (wheelStep[i].MotorTorque != 0f && wheelStep[i].AttachedRigidbody is Rigidbody driven)
            {
                drivenBodies.Add(driven);
            }
        }

        foreach (Rigidbody body in wheelsPerBody.Keys)
        {
            LetParkedBodySleep(body);
        }

        for (int i = 0; i < wheelStep.Count; i++)
        {
            WheelCollider wheel = wheelStep[i];
            Rigidbody? rb = wheel.AttachedRigidbody;
            if (rb == null || rb.SettlingSteps == 0)
            {
                wheel.Simulate(dt, rb != null ? wheelsPerBody[rb] : 1);
            }
        }

        wheelStep.Clear();
    }

    /// <summary>
    /// A vehicle that stands still with no wheel driven rests on its springs, which push it every step and so keep it
    /// awake: after a short quiet spell it is sent to sleep, its wheels stop pushing and casting, and it is held still
    /// until the physics has taken it in. A driven wheel, a push or a body running into it wakes it again.
    /// </summary>
    private void LetParkedBodySleep(Rigidbody body)
    {
        const float stillSpeed = 0.05f;
        const int quietStepsBeforeSleep = 30;
        const int settlingSteps = 4;
        if (body.SettlingSteps > 0)
        {
            body.SettlingSteps = body.IsSleeping || drivenBodies.Contains(body) ? 0 : body.SettlingSteps - 1;
            return;
        }

        if (body.IsSleeping || body.IsKinematic)
        {
            return;
        }

        if (drivenBodies.Contains(body) || body.Velocity.LengthSquared() > stillSpeed * stillSpeed
            || body.AngularVelocity.LengthSquared() > stillSpeed * stillSpeed)
        {
            body.QuietSteps = 0;
            return;
        }

        if (++body.QuietSteps >= quietStepsBeforeSleep)
        {
            body.QuietSteps = 0;
            body.SettlingSteps = settlingSteps;
            body.Sleep();
        }
    }

    private static void WriteBack(Rigidbody rb)
    {
        RigidBody? body = rb.Body;
        if (body == null)
        {
            return;
        }

        bool moved = rb.IsKinematic && rb.FinishKinematicMove();
        if (!moved && !body.IsActive)
        {
            return;
        }

        Quaternion rotation = Quaternion.Normalize(body.Orientation.ToN());
        Vector3 position = body.Position.ToN() - Vector3.Transform(rb.LocalCenterOfMass, rotation);
        rb.Transform.SetPositionAndRotation(position, rotation);
        rb.SyncedPosition = rb.Transform.Position;
        rb.SyncedRotation = rb.Transform.Rotation;
    }

    /// <summary>Terrain triangles must exist wherever a moving body may touch the ground this step.</summary>
    private void PrepareTerrain(float dt)
    {
        if (terrains.Count == 0)
        {
            return;
        }

        foreach (Rigidbody rb in bodies)
        {
            if (rb.Body != null && rb.Body.IsActive)
            {
                PrepareTerrainAround(rb.Colliders, rb.Body.Velocity.ToN() * dt);
            }
        }

        foreach (Collider c in selfMoving)
        {
            PrepareTerrainAround(c, Vector3.Zero);
        }
    }

    private void PrepareTerrainAround(List<Collider> list, Vector3 motion)
    {
        foreach (Collider c in list)
        {
            PrepareTerrainAround(c, motion);
        }
    }

    private void PrepareTerrainAround(Collider c, Vector3 motion)
    {
        foreach (RigidBodyShape shape in c.Shapes)
        {
            Bounds box = shape.WorldBoundingBox.ToBounds();
            Vector3 reach = Vector3.Abs(motion) * 2f + new Vector3(0.5f);
            PrepareTerrain(Bounds.FromMinMax(box.Min - reach, box.Max + reach));
        }
    }
}
