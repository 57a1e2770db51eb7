using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Sets an overturned car upright: one whose roll or pitch lies beyond 50 degrees.</summary>
public sealed class CarRotationReset
{
    public const float MaxTilt = 50f;

    public CarRotationReset(Transform car)
    {
        ArgumentNullException.ThrowIfNull(car);
        Car = car;
    }

    public Transform Car { get; }

    public bool IsOverturned()
    {
        System.Numerics.Vector3 angles = MathHelper.WrapAngles(Car.LocalEulerAngles);
        return MathF.Abs(angles.X) > MaxTilt || MathF.Abs(angles.Z) > MaxTilt;
    }

    /// <summary>True when the car was overturned and is now upright (pitch and yaw kept, roll 0).</summary>
    public bool TryReset()
    {
        if (!IsOverturned())
        {
            return false;
        }

        System.Numerics.Vector3 angles = Car.LocalEulerAngles;
        Car.LocalEulerAngles = angles with { Z = 0f };
        if (MathF.Abs(MathHelper.WrapAngles(Car.LocalEulerAngles).X) > MaxTilt)
        {
            // A car on its roof reads as pitched 180 degrees in some decompositions; upright means pitch 0 then.
            Car.LocalEulerAngles = Car.LocalEulerAngles with { X = 0f };
        }

        Car.Position += System.Numerics.Vector3.UnitY * 0.5f;
        Physics.SyncTransforms();
        return true;
    }
}
