using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A raycast wheel of the nearest <see cref="Rigidbody"/> above it. Each physics step it casts down from its
/// object along the body's down axis, pushes the body up with a spring and damper, drives it with
/// <see cref="MotorTorque"/>, holds it with <see cref="BrakeTorque"/> and grips sideways, all limited by the
/// tyre's friction times the load. The wheel's object is the top of the suspension; the body steers the wheel
/// about its own up axis by <see cref="SteerAngle"/>.
/// </summary>
public sealed class WheelCollider : Component
{

    private float compression;
    private float spin;
    private WheelHit? groundHit;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Travel of the suspension, in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newtons per metre of compression.</summary>
    public float SuspensionSpring { get; set; } = 35000f;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float SuspensionDamper { get; set; } = 4500f;

    /// <summary>Mass of the wheel, in kilograms; it sets how fast the wheel spins up in the air.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Newton metres; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres resisting the wheel's rolling; never drives the body backwards.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Grip along the wheel's rolling direction, as a friction coefficient.</summary>
    public float ForwardFriction { get; set; } = 1f;

    /// <summary>Grip across the wheel, as a friction coefficient.</summary>
    public float SidewaysFriction { get; set; } = 1f;

    /// <summary>Every collider on these layers carries the wheel; triggers never do.</summary>
    public int GroundMask { get; set; } = Physics.DefaultRaycastLayers;

    public bool IsGrounded => groundHit.HasValue;

    /// <summary>Revolutions per minute; positive rolls forward.</summary>
    public float Rpm { get; private set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>() is Rigidbody rb && rb.IsActiveAndEnabled ? rb : null;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit ?? default;
        return groundHit.HasValue;
    }

    /// <summary>The wheel's centre on its suspension and its rotation with steering and spin, for drawing.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Rigidbody? rb = AttachedRigidbody;
        Quaternion body = rb?.Transform.Rotation ?? Transform.Rotation;
        Vector3 down = Vector3.Transform(-Vector3.UnitY, body);
        position = Transform.Position + (down * (SuspensionDistance - compression));
        rotation = body * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(GameObject.Engine)?.Register(this);

    protected internal override void OnDisable()
    {
        PhysicsWorld.Of(GameObject.Engine)?.Unregister(this);
        groundHit = null;
    }

    /// <summary>
    /// One physics step: suspension, drive, brake and grip forces on the body, before it moves. The wheels of a
    /// body share its mass: each takes a 1 / wheels part of what would stop its contact point within the step,
    /// so together they settle the body instead of overshooting it.
    /// </summary>
    internal void Simulate(float dt, int wheelsOnBody)
    {
        Rigidbody? rb = AttachedRigidbody;
        PhysicsWorld? physics = rb?.World;
        if (rb == null || physics == null || rb.IsKinematic || dt <= 0f)
        {
            groundHit = null;
            return;
        }

        if (rb.IsSleeping && MotorTorque == 0f)
        {
            return;
        }

        Quaternion bodyRotation = rb.Transform.Rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, bodyRotation);
        Vector3 origin = Transform.Position;
        float reach = SuspensionDistance + Radius;
        if (!CastGround(physics, rb, origin, -up, reach, out RaycastHit ray))
        {
            groundHit = null;
            compression = 0f;
            SpinFree(dt);
            return;
        }

        float share = 1f / MathF.Max(1, wheelsOnBody);
        float length = Math.Clamp(ray.Distance - Radius, 0f, SuspensionDistance);
        compression = SuspensionDistance - length;

        // From the body's velocity now, not from the last step's compression: a lagging damper rings.
        Vector3 groundVelocity = ray.Rigidbody?.GetPointVelocity(ray.Point) ?? Vector3.Zero;
        float compressionSpeed = length < SuspensionDistance ? -Vector3.Dot(rb.GetPointVelocity(origin) - groundVelocity, up) : 0f;
        float damperLimit = rb.EffectiveMass(origin, up) * share * MathF.Abs(compressionSpeed) / dt;
        float damper = Math.Clamp(SuspensionDamper * compressionSpeed, -damperLimit, damperLimit);
        float load = MathF.Max(0f, (SuspensionSpring * compression) + damper);
        rb.AddForceAtPosition(up * load, origin);

        Vector3 contact = ray.Point;
        Quaternion steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * MathUtil.Deg2Rad);
        Vector3 forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, bodyRotation), steer);
        forward -= ray.Normal * Vector3.Dot(forward, ray.Normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Transform(Vector3.UnitZ, bodyRotation);
        Vector3 sideways = Vector3.Normalize(Vector3.Cross(ray.Normal, forward));

        Vector3 pointVelocity = rb.GetPointVelocity(contact) - groundVelocity;
        float forwardSpeed = Vector3.Dot(pointVelocity, forward);
        float sideSpeed = Vector3.Dot(pointVelocity, sideways);
        float radius = MathF.Max(Radius, 1e-3f);

        float drive = MotorTorque / radius;
        float stop = rb.EffectiveMass(contact, forward) * share * MathF.Abs(forwardSpeed) / dt;
        float brake = -MathF.Sign(forwardSpeed) * MathF.Min(BrakeTorque / radius, stop);
        float forwardGrip = load * ForwardFriction;
        float longitudinal = Math.Clamp(drive + brake, -forwardGrip, forwardGrip);
        float sideGrip = load * SidewaysFriction;
        float lateral = Math.Clamp(-sideSpeed * rb.EffectiveMass(contact, sideways) * share / dt, -sideGrip, sideGrip);
        rb.AddForceAtPosition((forward * longitudinal) + (sideways * lateral), contact);

        float rolling = forwardSpeed / radius;
        Rpm = rolling * 60f / (2f * MathF.PI);
        spin = (spin + (rolling * dt)) % (2f * MathF.PI);
        float slip = MathF.Abs(drive) > forwardGrip ? (MathF.Abs(drive) - forwardGrip) / MathF.Max(forwardGrip, 1f) : 0f;
        groundHit = new WheelHit(contact, ray.Normal, ray.Collider!, forward, sideways, load, slip, sideSpeed);
    }

    private bool CastGround(PhysicsWorld physics, Rigidbody rb, Vector3 origin, Vector3 down, float reach, out RaycastHit nearest)
    {
        // The body's own colliders must not hold up its wheels; an index loop, as a car steps every physics step.
        nearest = default;
        bool any = false;
        IReadOnlyList<RaycastHit> hits = physics.Queries.RaycastAll(origin, down, reach, GroundMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < hits.Count; i++)
        {
            RaycastHit hit = hits[i];
            if (hit.Collider?.Attached != rb && (!any || hit.Distance < nearest.Distance))
            {
                nearest = hit;
                any = true;
            }
        }

        return any;
    }

    private void SpinFree(float dt)
    {
        float inertia = 0.5f * Mass * Radius * Radius;
        float omega = Rpm * 2f * MathF.PI / 60f;
        omega += MotorTorque / MathF.Max(inertia, 1e-3f) * dt;
        float brakeStep = BrakeTorque / MathF.Max(inertia, 1e-3f) * dt;
        omega = MathF.Abs(omega) <= brakeStep ? 0f : omega - (MathF.Sign(omega) * brakeStep);
        omega *= 1f - MathF.Min(1f, 0.5f * dt);
        Rpm = omega * 60f / (2f * MathF.PI);
        spin = (spin + (omega * dt)) % (2f * MathF.PI);
    }
}
