/*
 * Poses a steering wheel from a steering value of -1..1, which CarPlacedViewComponent passes in on
 * its ticks while the player drives.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The steering wheel turns about one axis by the steering value times its maximum angle.</summary>
public sealed class SteeringWheelView : Component
{
    [ContentKey("_steeringWheelTransform")]
    public Transform? SteeringWheelTransform { get; set; }

    [ContentKey("_rotationAxis")]
    public RotationAxis RotationAxis { get; set; } = RotationAxis.Z;

    [ContentKey("_maxOffsetAngle")]
    public float MaxOffsetAngle { get; set; } = 120f;

    public float CurrentSteering { get; private set; }

    public void SetSteering(float value)
    {
        CurrentSteering = Math.Clamp(value, -1f, 1f);
        float angle = CurrentSteering * MaxOffsetAngle;
        // Without an assigned wheel transform the component turns its own object.
        Transform target = SteeringWheelTransform ?? Transform;
        // Replaces all three local angles, so a resting tilt of the wheel has to sit on a parent
        // object. Steering 0.5 with the default 120 gives 60 degrees; any axis other than X or Y
        // turns about Z.
        target.LocalEulerAngles = RotationAxis switch
        {
            RotationAxis.X => new Vector3(angle, 0f, 0f),
            RotationAxis.Y => new Vector3(0f, angle, 0f),
            _ => new Vector3(0f, 0f, angle),
        };
    }
}
