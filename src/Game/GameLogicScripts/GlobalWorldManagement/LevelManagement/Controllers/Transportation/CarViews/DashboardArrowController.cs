using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A dashboard needle: a value of 0..1 turns it from its start angle through its range about z.</summary>
public sealed class DashboardArrowController : Component
{
    public float StartAngle { get; private set; }

    public float Range { get; private set; }

    public float Value { get; private set; }

    public void Setup(float startAngle, float range)
    {
        StartAngle = startAngle;
        Range = range;
        SetValue(0f);
    }

    public void SetValue(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        System.Numerics.Vector3 angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = StartAngle + (Value * Range) };
    }
}
