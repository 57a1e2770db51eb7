/*
 * Gathers the driver's input and carries out the driver's commands for one boat. A
 * DriverKeysAndSticks instance collects directions, slider axes and gamepad buttons between
 * Activate and Deactivate. Tick combines them and writes throttle and steering to the boat logic,
 * which turns them into thrust and turning in its own tick. Panel clicks and gamepad buttons both
 * end in OnControlButton, so a command behaves alike from either source.
 */
using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat driver's input: on-screen buttons and sliders, held keys and the gamepad, summed each frame (x steering,
/// y throttle), clamped and handed to the boat logic. The placed view ticks it.
/// </summary>
public sealed class BoatDrivingControls
{
    private readonly DriverKeysAndSticks driver;

    public BoatDrivingControls(BoatLogicComponent boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        Boat = boat;
        // Gamepad buttons come back through this callback; directions and sticks stay inside the
        // driver.
        driver = new DriverKeysAndSticks(OnGamepadButton);
    }

    public BoatLogicComponent Boat { get; }

    public bool IsActive => driver.IsActive;

    public Vector2 CombinedVector => driver.CombinedVector;

    public void Activate() => driver.Activate();

    public void Deactivate() => driver.Deactivate();

    /// <summary>
    /// Only the four directions use pressed, to begin and end a held input; the other commands act
    /// on the call itself.
    /// </summary>
    public void OnControlButton(BoatControlButtonType type, bool pressed)
    {
        switch (type)
        {
            case BoatControlButtonType.Exit:
                // The control unit to leave is the placed view on the boat's view part. Without a
                // view there is nothing to leave and the command does nothing.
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
                driver.OnDirectionButton(DriverKeysAndSticks.Forward, pressed);
                break;
            case BoatControlButtonType.BackwardMove:
                driver.OnDirectionButton(DriverKeysAndSticks.Backward, pressed);
                break;
            case BoatControlButtonType.LeftTurn:
                driver.OnDirectionButton(DriverKeysAndSticks.Left, pressed);
                break;
            case BoatControlButtonType.RightTurn:
                driver.OnDirectionButton(DriverKeysAndSticks.Right, pressed);
                break;
            case BoatControlButtonType.LocalMap:
                GlobalWorldController.Instance?.OpenLocalMap();
                break;
        }
    }

    /// <summary>
    /// Takes just Y, as the throttle slider runs upward: (0, 0.5) gives half throttle. SetTurnAxis
    /// likewise takes just X.
    /// </summary>
    public void SetAccelerationAxis(Vector2 value) => driver.SetThrottleAxis(value.Y);

    public void SetTurnAxis(Vector2 value) => driver.SetSteeringAxis(value.X);

    /// <summary>
    /// The placed view calls this only while the controls are active. Afterwards the boat keeps the
    /// last values until BoatLogicComponent.OnPlayerLeft zeroes them.
    /// </summary>
    public void Tick(float deltaTime)
    {
        Vector2 combined = driver.Combine();
        Boat.ThrottleInput = combined.Y;
        Boat.SteeringInput = combined.X;
    }

    /// <summary>B opens the world map, Y leaves the boat.</summary>
    private void OnGamepadButton(GamepadButton button, bool pressed)
    {
        switch (button)
        {
            case GamepadButton.B:
                OnControlButton(BoatControlButtonType.GlobalMap, pressed);
                break;
            case GamepadButton.Y:
                OnControlButton(BoatControlButtonType.Exit, pressed);
                break;
        }
    }
}
