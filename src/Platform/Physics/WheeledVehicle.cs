using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A car over the <see cref="WheelCollider"/>s under its <see cref="Rigidbody"/>: each fixed step it turns the
/// steering, throttle, brake and handbrake inputs into steer angles and motor and brake torques of its wheels.
/// Wheels whose local z is ahead of the body's centre steer; the rear wheels drive and take the handbrake. A wheel
/// switched off carries nothing. Throttle against the direction of travel brakes first and drives backwards once
/// the car has nearly stopped.
/// </summary>
public sealed class WheeledVehicle : Component
{
    private const float ReverseBelowKmh = 3f;
    private const float MetresPerSecondToKmh = 3.6f;

    private readonly List<WheelCollider> wheels = new();
    private Rigidbody? body;

    /// <summary>Newton metres at full throttle, shared by the driven wheels.</summary>
    public float MotorTorque { get; set; } = 2600f;

    /// <summary>Newton metres at full brake on every wheel.</summary>
    public float BrakeTorque { get; set; } = 3000f;

    /// <summary>Newton metres at full handbrake on the rear wheels.</summary>
    public float HandbrakeTorque { get; set; } = 5000f;

    /// <summary>Degrees of the front wheels at full lock.</summary>
    public float MaxSteerAngle { get; set; } = 30f;

    /// <summary>Km/h above which full lock narrows, down to a third of it at twice this speed.</summary>
    public float SteerFadeSpeed { get; set; } = 40f;

    /// <summary>Km/h the motor stops pushing at.</summary>
    public float TopSpeed { get; set; } = 90f;

    /// <summary>Revolutions at rest and at top speed, for the engine sound and the dashboard.</summary>
    public float IdleRpm { get; set; } = 800f;

    public float MaxRpm { get; set; } = 4000f;

    /// <summary>-1 full left .. 1 full right.</summary>
    public float Steering { get; set; }

    /// <summary>-1 .. 1; negative drives backwards.</summary>
    public float Throttle { get; set; }

    /// <summary>0 .. 1.</summary>
    public float Brake { get; set; }

    /// <summary>0 .. 1.</summary>
    public float Handbrake { get; set; }

    /// <summary>Km/h along the body's forward axis; negative while rolling backwards.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Km/h, never negative.</summary>
    public float Speed => MathF.Abs(ForwardSpeed);

    public float EngineRpm { get; private set; }

    public IReadOnlyList<WheelCollider> Wheels => wheels;

    public Rigidbody? Body => body;

    /// <summary>Takes the wheels again, after wheels were added or removed under the body.</summary>
    public void CollectWheels()
    {
        wheels.Clear();
        wheels.AddRange(GameObject.GetComponentsInChildren<WheelCollider>(true));
        body = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
    }

    /// <summary>Wheels are counted by index in <see cref="Wheels"/>; a switched-off wheel neither drives nor carries.</summary>
    public void SetWheelEnabled(int index, bool enabled)
    {
        if (index >= 0 && index < wheels.Count)
        {
            wheels[index].Enabled = enabled;
        }
    }

    /// <summary>One step of the inputs into the wheels; the physics world steps the wheels right after.</summary>
    public void ApplyInputs()
    {
        if (body == null)
        {
            return;
        }

        Vector3 forward = body.Transform.Forward;
        ForwardSpeed = Vector3.Dot(body.Velocity, forward) * MetresPerSecondToKmh;
        float throttle = Math.Clamp(Throttle, -1f, 1f);
        float brake = Math.Clamp(Brake, 0f, 1f);
        bool against = throttle != 0f && MathF.Sign(throttle) != MathF.Sign(ForwardSpeed) && MathF.Abs(ForwardSpeed) > ReverseBelowKmh;
        float drive = against || Speed >= TopSpeed ? 0f : throttle;
        if (against)
        {
            brake = MathF.Max(brake, MathF.Abs(throttle));
        }

        float steerScale = 1f;
        if (Speed > SteerFadeSpeed)
        {
            steerScale = MathF.Max(1f / 3f, 1f - ((Speed - SteerFadeSpeed) / SteerFadeSpeed * (2f / 3f)));
        }

        float steer = Math.Clamp(Steering, -1f, 1f) * MaxSteerAngle * steerScale;
        int driven = 0;
        for (int i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].Enabled && !IsFront(wheels[i]))
            {
                driven++;
            }
        }

        if (drive != 0f && !body.IsKinematic)
        {
            body.WakeUp();
        }

        float motorPerWheel = driven > 0 ? drive * MotorTorque / driven : 0f;
        float handbrake = Math.Clamp(Handbrake, 0f, 1f) * HandbrakeTorque;
        for (int i = 0; i < wheels.Count; i++)
        {
            WheelCollider wheel = wheels[i];
            bool front = IsFront(wheel);
            wheel.SteerAngle = front ? steer : 0f;
            wheel.MotorTorque = front ? 0f : motorPerWheel;
            wheel.BrakeTorque = (brake * BrakeTorque) + (front ? 0f : handbrake);
        }

        float fraction = Math.Clamp(Speed / MathF.Max(TopSpeed, 1f), 0f, 1f);
        EngineRpm = IdleRpm + ((MaxRpm - IdleRpm) * MathF.Max(fraction, MathF.Abs(throttle) * 0.15f));
    }

    protected internal override void Awake() => CollectWheels();

    protected internal override void FixedUpdate() => ApplyInputs();

    private bool IsFront(WheelCollider wheel)
    {
        Vector3 local = body == null ? wheel.Transform.LocalPosition : Vector3.Transform(wheel.Transform.Position - body.Transform.Position, Quaternion.Inverse(body.Transform.Rotation));
        return local.Z > 0f;
    }
}
