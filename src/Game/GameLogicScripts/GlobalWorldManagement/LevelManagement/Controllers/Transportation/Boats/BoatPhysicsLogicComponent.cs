using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat's forces in each physics step: buoyancy while in water, and for a driven boat thrust along its heading,
/// a turning torque and a lean into turns; a boat left alone is kept from tipping over. A beached boat is pushed.
/// </summary>
public sealed class BoatPhysicsLogicComponent : EntityLogicComponent
{
    public const float ForwardThrustFactor = 700f;
    public const float BackwardThrustFactor = 120f;
    public const float TurnFactor = 150f;
    public const float PushFactor = 3f;
    public const float MaxTilt = 30f;

    private BuoyancyLogicComponent? buoyancy;
    private float mass;
    private float lean;
    private float tiltTimer = 3f;

    public BoatWaterSensorController? WaterSensor { get; set; }

    public Rigidbody? BoatRigidBody { get; set; }

    public bool InWater { get; private set; }

    public float WaterLevel { get; private set; }

    public bool Controlled { get; set; }

    public float ThrustInput { get; set; }

    public float SteeringInput { get; set; }

    public Vector3 ThrustForce { get; private set; }

    public Vector3 TurnTorque { get; private set; }

    public override void Init()
    {
        BoatRigidBody ??= GetComponent<Rigidbody>();
        buoyancy = GetComponent<BuoyancyLogicComponent>();
        mass = BoatRigidBody?.Mass ?? 0f;
        WaterSensor?.Init();
        TakeWaterState();
    }

    /// <summary>A push away from the player at the player's carry point; the further away, the harder.</summary>
    public void Push(Vector3 playerPosition, Vector3 pushPoint)
    {
        Vector3 p = Transform.Position;
        BoatRigidBody?.AddForceAtPosition(new Vector3(p.X - playerPosition.X, 0f, p.Z - playerPosition.Z) * mass * PushFactor, pushPoint, ForceMode.Impulse);
    }

    public void RotateToNormal()
    {
        Transform.LocalEulerAngles = new Vector3(0f, Transform.LocalEulerAngles.Y, 0f);
        Physics.SyncTransforms();
    }

    /// <summary>Thrust of one step: forward with a little lift, reverse weaker and flat.</summary>
    public static Vector3 Thrust(Vector3 forward, float thrustInput, float mass, float dt)
    {
        Vector3 f = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        if (thrustInput > 0f)
        {
            return new Vector3(f.X, 0.1f, f.Z) * (ForwardThrustFactor * mass * thrustInput * dt);
        }

        return thrustInput < 0f ? new Vector3(f.X, 0f, f.Z) * (BackwardThrustFactor * mass * thrustInput * dt) : Vector3.Zero;
    }

    public static float Wrap180(float degrees)
    {
        float w = MathUtil.Wrap360(degrees);
        return w > 180f ? w - 360f : w;
    }

    protected override void FixedUpdate()
    {
        if (BoatRigidBody == null || BoatRigidBody.IsKinematic)
        {
            return;
        }

        float dt = Time.FixedDeltaTime;
        TakeWaterState();
        if (InWater)
        {
            buoyancy?.ApplyForces();
            if (Controlled)
            {
                Drive(dt);
                return;
            }
        }

        if (InWater || Controlled)
        {
            LimitTilt(dt);
        }
    }

    private void TakeWaterState()
    {
        bool inWater = WaterSensor?.IsInWater == true;
        if (inWater == InWater)
        {
            return;
        }

        InWater = inWater;
        WaterLevel = WaterSensor!.WaterLevel;
        if (buoyancy != null)
        {
            buoyancy.WaterLevel = WaterLevel;
        }
    }

    private void Drive(float dt)
    {
        Transform t = Transform;
        TurnTorque = t.Up * (TurnFactor * SteeringInput * mass * dt);
        ThrustForce = Thrust(t.Forward, ThrustInput, mass, dt);

        // The lean is set directly; the roll torque that would pull towards it is then always zero, so it is left out.
        Vector3 e = t.LocalEulerAngles;
        float settle = Math.Clamp(Wrap180(e.Z), -10f, 10f);
        float target = MathF.Abs(SteeringInput) > 0.01f ? SteeringInput : settle * 0.1f;
        lean = MathHelper.StepTowards(lean, target, dt, 0.3f);
        t.LocalEulerAngles = new Vector3(0f, e.Y, lean * -8f);
        BoatRigidBody!.Rotation = t.Rotation;

        if (TurnTorque != Vector3.Zero)
        {
            BoatRigidBody.AddTorque(TurnTorque);
        }

        if (ThrustForce != Vector3.Zero)
        {
            BoatRigidBody.AddForce(ThrustForce);
        }
    }

    private void LimitTilt(float dt)
    {
        tiltTimer -= dt;
        if (tiltTimer > 0f)
        {
            return;
        }

        tiltTimer = 1f;
        Vector3 e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(Math.Clamp(Wrap180(e.X), -MaxTilt, MaxTilt), e.Y, Math.Clamp(Wrap180(e.Z), -MaxTilt, MaxTilt));
        BoatRigidBody!.Rotation = Transform.Rotation;
    }
}
