using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The driver's input: on-screen buttons, held keys and the gamepad, summed each frame (x steering, y throttle) and
/// handed to the driving controls clamped.
/// </summary>
public sealed class CarInputLogicComponent : EntityLogicComponent, IKeyboardReceiver, IGamepadReceiver, IUpdatable
{
    private CarDrivingControls? controls;
    private Vector2 buttonVector;
    private readonly DriverKeysAndSticks keysAndSticks = new();
    private float handbrake;

    public bool IsActive { get; private set; }

    /// <summary>The clamped sum of the last tick.</summary>
    public Vector2 CombinedVector { get; private set; }

    public CarDrivingControls? DrivingControls => controls;

    public void SetDrivingControls(CarDrivingControls drivingControls) => controls = drivingControls;

    public void Activate()
    {
        InputManager.Instance?.GetKeyboard()?.SetReceiver(this);
        InputManager.Instance?.GetGamepad()?.SetReceiver(this);
        GetEntity().AddUpdatable(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        GetEntity().RemoveUpdatable(this);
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

    public override void OnEntityDestroyed() => Deactivate();

    public void OnControlButton(CarControlButtonType type, bool pressed)
    {
        float v = pressed ? 1f : 0f;
        switch (type)
        {
            case CarControlButtonType.Exit:
                if (GetEntity().ViewPart?.GetComponent<CarPlacedViewComponent>() is { } unit)
                {
                    LevelManager.Instance?.PlayerView?.ExitControlUnit(unit, false);
                }

                break;
            case CarControlButtonType.SwitchHeadlights:
                controls?.ToggleHeadlights();
                break;
            case CarControlButtonType.ForwardMove:
                buttonVector.Y = v;
                break;
            case CarControlButtonType.BackwardMove:
                buttonVector.Y = -v;
                break;
            case CarControlButtonType.LeftTurn:
                buttonVector.X = -v;
                break;
            case CarControlButtonType.RightTurn:
                buttonVector.X = v;
                break;
            case CarControlButtonType.HandBrake:
                handbrake = v;
                break;
            case CarControlButtonType.Refuel:
                controls?.RequestRefuel();
                break;
            case CarControlButtonType.Map:
                GlobalWorldController.Instance?.OpenLocalMap();
                break;
        }
    }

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
                OnControlButton(CarControlButtonType.ForwardMove, pressed);
                break;
            case GamepadButton.B:
                OnControlButton(CarControlButtonType.HandBrake, pressed);
                break;
            case GamepadButton.X:
                OnControlButton(CarControlButtonType.BackwardMove, pressed);
                break;
            case GamepadButton.Y:
                OnControlButton(CarControlButtonType.Exit, pressed);
                break;
        }
    }

    public void Tick(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        Vector2 sum = buttonVector + keysAndSticks.TakeSum();
        CombinedVector = new Vector2(Math.Clamp(sum.X, -1f, 1f), Math.Clamp(sum.Y, -1f, 1f));
        controls?.SetThrottle(CombinedVector.Y);
        controls?.SetSteering(CombinedVector.X);
        controls?.SetHandbrake(handbrake);
    }
}
