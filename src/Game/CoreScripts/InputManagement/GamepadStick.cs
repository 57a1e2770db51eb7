using System.Numerics;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>One stick of the gamepad and its value (x right, y up, each −1 to 1).</summary>
public sealed class GamepadStick
{
    // Below this squared step the stick counts as unchanged.
    private const float ChangeThreshold = 1e-10f;

    public GamepadStick(GamepadStickType stickType)
    {
        StickType = stickType;
    }

    public GamepadStickType StickType { get; }

    public Vector2 Value { get; private set; }

    /// <summary>Takes the value when it moved; true when it did.</summary>
    internal bool Update(Vector2 value)
    {
        if (Vector2.DistanceSquared(Value, value) < ChangeThreshold)
        {
            return false;
        }

        Value = value;
        return true;
    }
}
