using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// What a driver asks for, x to steer and y to drive: the on-screen direction buttons and sliders, W A S D held this
/// frame, the left stick's y and the right stick's x, and the gamepad's A (forward) and X (back). While the vehicle is
/// driven it receives the keyboard and the gamepad; the other gamepad buttons go to the vehicle. The keys are taken
/// again every frame, so they are cleared once summed.
/// </summary>
public sealed class DriverKeysAndSticks : IKeyboardReceiver, IGamepadReceiver
{
    private readonly Action<GamepadButton, bool> otherButton;
    private Vector2 buttons;
    // The sliders are set every frame their panel is open, so they keep an axis of their own: sharing the buttons'
    // would wipe what a held direction button or the gamepad's A and X asked for.
    private Vector2 sliders;
    private Vector2 keys;
    private Vector2 sticks;

    public DriverKeysAndSticks(Action<GamepadButton, bool> otherButton)
    {
        ArgumentNullException.ThrowIfNull(otherButton);
        this.otherButton = otherButton;
    }

    public bool IsActive { get; private set; }

    /// <summary>The clamped sum of the last <see cref="Combine"/>.</summary>
    public Vector2 CombinedVector { get; private set; }

    /// <summary>Where a direction button points: forward (0, 1), back (0, -1), left (-1, 0), right (1, 0).</summary>
    public static Vector2 Forward => Vector2.UnitY;

    public static Vector2 Backward => -Vector2.UnitY;

    public static Vector2 Left => -Vector2.UnitX;

    public static Vector2 Right => Vector2.UnitX;

    public void Activate()
    {
        InputManager.Instance?.GetKeyboard()?.SetReceiver(this);
        InputManager.Instance?.GetGamepad()?.SetReceiver(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        IsActive = false;
        if (InputManager.Instance?.GetKeyboard() is { Receiver: var keyboardReceiver } keyboard && ReferenceEquals(keyboardReceiver, this))
        {
            keyboard.SetReceiver(null);
        }

        if (InputManager.Instance?.GetGamepad() is { Receiver: var gamepadReceiver } gamepad && ReferenceEquals(gamepadReceiver, this))
        {
            gamepad.SetReceiver(null);
        }
    }

    /// <summary>A direction button held down or let go; it sets only its own axis.</summary>
    public void OnDirectionButton(Vector2 direction, bool pressed)
    {
        float v = pressed ? 1f : 0f;
        if (direction.Y != 0f)
        {
            buttons.Y = direction.Y * v;
        }

        if (direction.X != 0f)
        {
            buttons.X = direction.X * v;
        }
    }

    /// <summary>The throttle slider, -1..1.</summary>
    public void SetThrottleAxis(float value) => sliders.Y = value;

    /// <summary>The steering slider, -1..1.</summary>
    public void SetSteeringAxis(float value) => sliders.X = value;

    /// <summary>The buttons and sliders plus the keys held since the last call plus the sticks (which stay where they
    /// were left), clamped.</summary>
    public Vector2 Combine()
    {
        Vector2 sum = buttons + sliders + (keys + sticks);
        keys = Vector2.Zero;
        CombinedVector = new Vector2(Math.Clamp(sum.X, -1f, 1f), Math.Clamp(sum.Y, -1f, 1f));
        return CombinedVector;
    }

    public void OnKeyDown(KeyCode key)
    {
    }

    public void OnKeyUp(KeyCode key)
    {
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

    public void OnKeysPolled()
    {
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

    public void OnButton(GamepadButton button, bool pressed)
    {
        switch (button)
        {
            case GamepadButton.A:
                OnDirectionButton(Forward, pressed);
                break;
            case GamepadButton.X:
                OnDirectionButton(Backward, pressed);
                break;
            default:
                otherButton(button, pressed);
                break;
        }
    }
}
