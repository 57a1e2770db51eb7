using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat driver's input: on-screen buttons and sliders, held keys and the gamepad, summed each frame (x steering,
/// y throttle), clamped and handed to the boat logic. The placed view ticks it.
/// </summary>
public sealed class BoatDrivingControls : IKeyboardReceiver, IGamepadReceiver
{
    private Vector2 buttonVector;
    private readonly DriverKeysAndSticks keysAndSticks = new();

    public BoatDrivingControls(BoatLogicComponent boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        Boat = boat;
    }

    public BoatLogicComponent Boat { get; }

    public bool IsActive { get; private set; }

    public Vector2 CombinedVector { get; private set; }

    public void Activate()
    {
        InputManager.Instance?.GetKeyboard()?.SetReceiver(this);
        InputManager.Instance?.GetGamepad()?.SetReceiver(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        IsActive = false;
        if (InputManager.Instance?.GetKeyboard() is { Receiver: var keys } keyboard && ReferenceEquals(keys, this))
        {
            keyboard.SetReceiver(null);
        }

        if (InputManager.Instance?.GetGamepad() is { Receiver: var pad } gamepad && ReferenceEquals(pad, this))
        {
            gamepad.SetReceiver(null);
        }
    }

    public void OnControlButton(BoatControlButtonType type, bool pressed)
    {
        float v = pressed ? 1f : 0f;
        switch (type)
        {
            case BoatControlButtonType.Exit:
                if (Boat.GetEntity().ViewPart?.GetComponent<BoatPlacedViewComponent>() is { } unit)
                {
                    LevelManager.Instance?.PlayerView?.ExitControlUnit(unit, false);
                }

                break;
            case BoatControlButtonType.GlobalMap:
                GlobalWorldController.Instance?.ShowWorldMap();
                break;
            case BoatControlButtonType.RotateToNormal:
                Boat.RotateToNormal();
                break;
            case BoatControlButtonType.ForwardMove:
                buttonVector.Y = v;
                break;
            case BoatControlButtonType.BackwardMove:
                buttonVector.Y = -v;
                break;
            case BoatControlButtonType.LeftTurn:
                buttonVector.X = -v;
                break;
            case BoatControlButtonType.RightTurn:
                buttonVector.X = v;
                break;
            case BoatControlButtonType.LocalMap:
                GlobalWorldController.Instance?.OpenLocalMap();
                break;
        }
    }

    public void SetAccelerationAxis(Vector2 value) => buttonVector.Y = value.Y;

    public void SetTurnAxis(Vector2 value) => buttonVector.X = value.X;

    public void OnKeyDown(KeyCode key)
    {
    }

    public void OnKeyUp(KeyCode key)
    {
    }

    public void OnKeyHeld(KeyCode key) => keysAndSticks.OnKeyHeld(key);

    public void OnKeysPolled()
    {
    }

    public void OnLeftStick(GamepadStick stick) => keysAndSticks.OnLeftStick(stick);

    public void OnRightStick(GamepadStick stick) => keysAndSticks.OnRightStick(stick);

    public void OnButton(GamepadButton button, bool pressed)
    {
        switch (button)
        {
            case GamepadButton.A:
                OnControlButton(BoatControlButtonType.ForwardMove, pressed);
                break;
            case GamepadButton.X:
                OnControlButton(BoatControlButtonType.BackwardMove, pressed);
                break;
            case GamepadButton.B:
                OnControlButton(BoatControlButtonType.GlobalMap, pressed);
                break;
            case GamepadButton.Y:
                OnControlButton(BoatControlButtonType.Exit, pressed);
                break;
        }
    }

    public void Tick(float deltaTime)
    {
        Vector2 sum = buttonVector + keysAndSticks.TakeSum();
        CombinedVector = new Vector2(Math.Clamp(sum.X, -1f, 1f), Math.Clamp(sum.Y, -1f, 1f));
        Boat.ThrottleInput = CombinedVector.Y;
        Boat.SteeringInput = CombinedVector.X;
    }
}
