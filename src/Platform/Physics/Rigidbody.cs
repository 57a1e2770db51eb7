using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// Makes its object a simulated body: the colliders at and below it move together, pushed by gravity,
/// contacts and forces. After each physics step the body's pose is written to the transform; moving the
/// transform from code teleports the body. Forces added in FixedUpdate act in that same step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3? centerOfMass;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;
    private Vector3 impulse;
    private Vector3 velocityChange;
    private Vector3 torque;
    private Vector3 angularImpulse;
    private Vector3 angularVelocityChange;
    private Vector3? movePosition;
    private Quaternion? moveRotation;

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); MarkDirty(); }
    }

    /// <summary>Moved only by code (<see cref="MovePosition"/>, the transform); pushes dynamic bodies, is not pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body != null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                ApplySettings();
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; ApplySettings(); }
    }

    /// <summary>Slows the motion by v / (1 + Drag × dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>In metres in the object's rotated frame; computed from the colliders' volumes until set.</summary>
    public Vector3 CenterOfMass
    {
        get => LocalCenterOfMass;
        set { centerOfMass = value; MarkDirty(); }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            World?.EnsureTopology();
            return Body != null ? Body.Position.ToN() : Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);
        }
    }

    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity.ToN() : velocity;
        set
        {
            velocity = value;
            if (Body != null)
            {
                Body.Velocity = value.ToJ();
                WakeUp();
            }
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToN() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null)
            {
                Body.AngularVelocity = value.ToJ();
                WakeUp();
            }
        }
    }

    /// <summary>The body's pose; setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            World?.Teleport(this);
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            World?.Teleport(this);
        }
    }

    public bool IsSleeping => Body != null && !Body.IsActive;

    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Body { get; set; }

    /// <summary>Waiting in the world's rebuild queue.</summary>
    internal bool Queued { get; set; }

    internal List<Collider> Colliders { get; } = new();

    internal Vector3 LocalCenterOfMass { get; set; }

    internal bool HasExplicitCenterOfMass => centerOfMass.HasValue;

    internal Vector3 ExplicitCenterOfMass => centerOfMass ?? Vector3.Zero;

    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal Vector3 VelocityBeforeStep { get; private set; }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                force += value;
                break;
            case ForceMode.Acceleration:
                force += value * mass;
                break;
            case ForceMode.Impulse:
                impulse += value;
                break;
            default:
                velocityChange += value;
                break;
        }

        WakeUp();
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 value, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(value, mode);
        World?.EnsureTopology();
        Vector3 lever = position - WorldCenterOfMass;
        Vector3 turn = Vector3.Cross(lever, value);
        AddTorque(mode == ForceMode.Acceleration || mode == ForceMode.VelocityChange ? turn * mass : turn, mode == ForceMode.Acceleration ? ForceMode.Force : mode == ForceMode.VelocityChange ? ForceMode.Impulse : mode);
    }

    /// <summary>Torque about the world axes, in newton metres (or newton metre seconds for impulses).</summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                torque += value;
                break;
            case ForceMode.Acceleration:
                angularVelocityChange += value * GameObject.Engine.Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                angularImpulse += value;
                break;
            default:
                angularVelocityChange += value;
                break;
        }

        WakeUp();
    }

    /// <summary>
    /// A blast at a point: pushes the body's centre of mass away with the full force at the centre of the blast,
    /// falling linearly to none at the radius (0 means no falloff). The blast acts from a point lowered by the
    /// upwards modifier, so bodies are thrown up more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 center = WorldCenterOfMass;
        Vector3 from = explosionPosition - (Vector3.UnitY * upwardsModifier);
        Vector3 away = center - from;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        float falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        Vector3 direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * explosionForce * falloff, mode);
    }

    /// <summary>For kinematic bodies: moves to the point during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic)
        {
            movePosition = position;
            WakeUp();
        }
        else
        {
            Position = position;
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic)
        {
            moveRotation = Quaternion.Normalize(rotation);
            WakeUp();
        }
        else
        {
            Rotation = rotation;
        }
    }

    /// <summary>The world velocity of a point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Physics steps this wheeled body has stood still undriven; the world puts it to sleep after a few.</summary>
    internal int QuietSteps { get; set; }

    /// <summary>Steps left in which a body sent to sleep is held still until the physics takes it in.</summary>
    internal int SettlingSteps { get; set; }

    /// <summary>Clears what a step left of the motion of a body being put to sleep, without waking it.</summary>
    internal void HoldStill()
    {
        if (Body != null)
        {
            ref RigidBodyData data = ref Body.Data;
            data.Velocity = JVector.Zero;
            data.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>The mass a push along a direction at a world point meets: less than the mass where it also turns the body.</summary>
    internal float EffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        Vector3 arm = Vector3.Cross(worldPoint - WorldCenterOfMass, direction);
        float inverse = (1f / mass) + Vector3.Dot(arm, InverseInertia(arm));
        return inverse > 0f ? 1f / inverse : mass;
    }

    public void Sleep() => Body?.SetActivationState(false);

    protected internal override void OnEnable()
    {
        PhysicsWorld.Of(GameObject.Engine)?.Register(this);
    }

    protected internal override void OnDisable()
    {
        World?.Unregister(this);
    }

    /// <summary>Called by the world when a Jitter body was made for this component.</summary>
    internal void Bind(RigidBody body)
    {
        Body = body;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Damping = (0f, 0f);
        ApplySettings();
        if (!isKinematic)
        {
            body.Velocity = velocity.ToJ();
            body.AngularVelocity = angularVelocity.ToJ();
        }
    }

    internal void Unbind()
    {
        if (Body != null)
        {
            velocity = Body.Velocity.ToN();
            angularVelocity = Body.AngularVelocity.ToN();
        }

        Body = null;
        Colliders.Clear();
    }

    /// <summary>Before the step: kinematic targets become velocities, queued forces become velocity changes now.</summary>
    internal void PrepareStep(float dt)
    {
        RigidBody body = Body!;
        if (isKinematic)
        {
            Vector3 linear = Vector3.Zero;
            Vector3 angular = Vector3.Zero;
            if (movePosition is Vector3 target)
            {
                Vector3 com = Vector3.Transform(LocalCenterOfMass, moveRotation ?? Transform.Rotation);
                linear = (target + com - body.Position.ToN()) / dt;
            }

            if (moveRotation is Quaternion goal)
            {
                Quaternion delta = goal * Quaternion.Inverse(Transform.Rotation);
                if (delta.W < 0f)
                {
                    delta = -delta;
                }

                float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                var axis = new Vector3(delta.X, delta.Y, delta.Z);
                angular = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero;
            }

            if (movePosition.HasValue || moveRotation.HasValue || body.Velocity.LengthSquared() > 0f || body.AngularVelocity.LengthSquared() > 0f)
            {
                body.Velocity = linear.ToJ();
                body.AngularVelocity = angular.ToJ();
            }

            VelocityBeforeStep = linear;
            ClearPushes();
            return;
        }

        bool pushed = force != Vector3.Zero || impulse != Vector3.Zero || velocityChange != Vector3.Zero
            || torque != Vector3.Zero || angularImpulse != Vector3.Zero || angularVelocityChange != Vector3.Zero;
        if (!body.IsActive && !pushed)
        {
            VelocityBeforeStep = Vector3.Zero;
            return;
        }

        Vector3 v = body.Velocity.ToN() + (((force * dt) + impulse) / mass) + velocityChange;
        Vector3 w = body.AngularVelocity.ToN() + InverseInertia((torque * dt) + angularImpulse) + angularVelocityChange;
        v /= 1f + (drag * dt);
        w /= 1f + (angularDrag * dt);
        if (pushed)
        {
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
        }
        else if (drag > 0f || angularDrag > 0f)
        {
            // Drag alone must not count as a push, or a body at rest would never fall asleep.
            ref RigidBodyData data = ref body.Data;
            data.Velocity = v.ToJ();
            data.AngularVelocity = w.ToJ();
        }

        VelocityBeforeStep = v;
        ClearPushes();
    }

    /// <summary>After the step: a kinematic body lands exactly on its target and stops; true when it had one.</summary>
    internal bool FinishKinematicMove()
    {
        RigidBody body = Body!;
        if (movePosition is Vector3 target)
        {
            Quaternion rotation = moveRotation ?? body.Orientation.ToN();
            body.Position = (target + Vector3.Transform(LocalCenterOfMass, rotation)).ToJ();
        }

        if (moveRotation is Quaternion goal)
        {
            body.Orientation = goal.ToJ();
        }

        if (movePosition.HasValue || moveRotation.HasValue)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        bool moved = movePosition.HasValue || moveRotation.HasValue;
        movePosition = null;
        moveRotation = null;
        return moved;
    }

    /// <summary>World angular velocity change of an angular impulse, from the body's current inertia.</summary>
    private Vector3 InverseInertia(Vector3 angularImpulse)
    {
        if (Body == null || angularImpulse == Vector3.Zero)
        {
            return Vector3.Zero;
        }

        JSymmetricMatrix inverse = Body.Data.InverseInertiaWorld;
        return JVector.Transform(angularImpulse.ToJ(), inverse).ToN();
    }

    private void ClearPushes() => force = impulse = velocityChange = torque = angularImpulse = angularVelocityChange = Vector3.Zero;

    private void ApplySettings()
    {
        if (Body != null)
        {
            Body.AffectedByGravity = useGravity && !isKinematic;
        }
    }

    private void MarkDirty() => World?.MarkDirty(this);
}
