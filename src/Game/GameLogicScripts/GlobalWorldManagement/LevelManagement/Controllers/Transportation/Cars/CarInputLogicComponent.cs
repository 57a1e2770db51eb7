/*
 * Turns what the player presses into calls on a car's driving controls. Activate claims the
 * keyboard and gamepad through the driver object and registers for ticks; from then on the
 * direction and handbrake buttons only store state, and Tick sums that state and sends it again on
 * each pass. Exit, headlights, refuel and map act at once from OnControlButton. The driving
 * controls arrive through SetDrivingControls, which CarLogicComponent calls in its Restore; until
 * then throttle, steering, handbrake, headlights and refuel go nowhere.
 */
using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The driver's input: on-screen buttons, held keys and the gamepad, summed each frame (x steering, y throttle) and
/// handed to the driving controls clamped.
/// </summary>
public sealed class CarInputLogicComponent : EntityLogicComponent, IUpdatable
{
    private readonly DriverKeysAndSticks driver;
    private CarDrivingControls? controls;
    /// <summary>
    /// Last handbrake state asked for, 1 held or 0 released; kept here because Tick resends it
    /// while the input is active.
    /// </summary>
    private float handbrake;

    public CarInputLogicComponent() => driver = new DriverKeysAndSticks(OnGamepadButton);

    public bool IsActive => driver.IsActive;

    /// <summary>The clamped sum of the last tick.</summary>
    public Vector2 CombinedVector => driver.CombinedVector;

    public CarDrivingControls? DrivingControls => controls;

    public void SetDrivingControls(CarDrivingControls drivingControls) => controls = drivingControls;

    public void Activate()
    {
        driver.Activate();
        GetEntity().AddUpdatable(this);
    }

    public void Deactivate()
    {
        GetEntity().RemoveUpdatable(this);
        driver.Deactivate();
    }

    /// <summary>
    /// The entity can go while the player still drives; the driver object gives up the keyboard and
    /// gamepad only where it is still their receiver.
    /// </summary>
    public override void OnEntityDestroyed() => Deactivate();

    public void OnControlButton(CarControlButtonType type, bool pressed)
    {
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
                // Opposite directions share one axis, so the last event wins: pressing back while
                // forward is held turns y from 1 to -1.
                driver.OnDirectionButton(DriverKeysAndSticks.Forward, pressed);
                break;
            case CarControlButtonType.BackwardMove:
                driver.OnDirectionButton(DriverKeysAndSticks.Backward, pressed);
                break;
            case CarControlButtonType.LeftTurn:
                driver.OnDirectionButton(DriverKeysAndSticks.Left, pressed);
                break;
            case CarControlButtonType.RightTurn:
                driver.OnDirectionButton(DriverKeysAndSticks.Right, pressed);
                break;
            case CarControlButtonType.HandBrake:
                handbrake = pressed ? 1f : 0f;
                break;
            case CarControlButtonType.Refuel:
                controls?.RequestRefuel();
                break;
            case CarControlButtonType.Map:
                GlobalWorldController.Instance?.OpenLocalMap();
                break;
        }
    }

    public void Tick(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        // Call this once per tick, because Combine clears the held keys after summing. W plus the
        // forward button gives 2, clamped to 1; W plus the backward button gives 0.
        Vector2 combined = driver.Combine();
        controls?.SetThrottle(combined.Y);
        controls?.SetSteering(combined.X);
        controls?.SetHandbrake(handbrake);
    }

    /// <summary>B holds the handbrake, Y leaves the car.</summary>
    private void OnGamepadButton(GamepadButton button, bool pressed)
    {
        switch (button)
        {
            case GamepadButton.B:
                OnControlButton(CarControlButtonType.HandBrake, pressed);
                break;
            case GamepadButton.Y:
                OnControlButton(CarControlButtonType.Exit, pressed);
                break;
        }
    }
}
