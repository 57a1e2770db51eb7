using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// What a driver's held keys and gamepad sticks ask for, x to steer and y to drive: W A S D held this frame, the left
/// stick's y and the right stick's x. The keys are taken again every frame, so they are cleared once summed.
/// </summary>
public sealed class DriverKeysAndSticks
{
    private Vector2 keys;
    private Vector2 sticks;

    /// <summary>The keys held since the last <see cref="TakeSum"/> plus the sticks, which stay where they were left.</summary>
    public Vector2 TakeSum()
    {
        Vector2 sum = keys + sticks;
        keys = Vector2.Zero;
        return sum;
    }

    public void OnKeyHeld(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.A:
                keys.X = -1f;
                break;
            case KeyCode.D:
                keys.X = 1f;
                break;
            case KeyCode.S:
                keys.Y = -1f;
                break;
            case KeyCode.W:
                keys.Y = 1f;
                break;
        }
    }

    public void OnLeftStick(GamepadStick stick)
    {
        ArgumentNullException.ThrowIfNull(stick);
        sticks.Y = stick.Value.Y;
    }

    public void OnRightStick(GamepadStick stick)
    {
        ArgumentNullException.ThrowIfNull(stick);
        sticks.X = stick.Value.X;
    }
}
