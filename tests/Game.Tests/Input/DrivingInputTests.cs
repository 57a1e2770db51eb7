/*
 * Drives a car and a boat through simulated device input and compares the steering and throttle
 * each control asks for. Board starts a game and puts the player in the named vehicle, Hold
 * presses or releases a control by its device name, and Combined reads the resulting vector.
 * Frames are ticked between Hold and the reading, because the input state only reaches the vehicle
 * when a frame runs.
 */
using System.Numerics;
using Driftisle.Platform;
using Driftisle.Tests.Boats;
using Driftisle.Tests.Cars;

namespace Driftisle.Tests.Input;

/// <summary>The car and the boat driven from the keyboard and the gamepad: what each control asks for, and letting go.</summary>
public sealed class DrivingInputTests
{
    /// <summary>
    /// Keys and buttons ask for a full 1 or -1, sticks for exactly the value they are pushed to.
    /// Vertical 1 drives and Horizontal 2 steers; the rows expecting two zeros pin down axes that
    /// must do nothing, such as Horizontal 1 in the car.
    /// </summary>
    [Theory]
    [InlineData("car", "W", 1f, 0f, 1f)]
    [InlineData("car", "S", 1f, 0f, -1f)]
    [InlineData("car", "A", 1f, -1f, 0f)]
    [InlineData("car", "D", 1f, 1f, 0f)]
    [InlineData("car", "Joystick A", 1f, 0f, 1f)]
    [InlineData("car", "Joystick X", 1f, 0f, -1f)]
    [InlineData("car", "Joystick Vertical 1", 0.5f, 0f, 0.5f)]
    [InlineData("car", "Joystick Horizontal 2", -0.75f, -0.75f, 0f)]
    [InlineData("car", "Joystick Horizontal 1", 0.5f, 0f, 0f)]
    [InlineData("boat", "W", 1f, 0f, 1f)]
    [InlineData("boat", "Joystick A", 1f, 0f, 1f)]
    [InlineData("boat", "Joystick X", 1f, 0f, -1f)]
    [InlineData("boat", "A", 1f, -1f, 0f)]
    [InlineData("boat", "Joystick Vertical 1", -0.5f, 0f, -0.5f)]
    [InlineData("boat", "Joystick Horizontal 2", 0.25f, 0.25f, 0f)]
    [InlineData("boat", "Joystick Vertical 2", 0.5f, 0f, 0f)]
    public void A_key_or_a_stick_held_at_the_wheel_steers_and_drives_and_let_go_stops_asking(string vehicle, string control, float value, float turn, float throttle)
    {
        using GameBoot boot = Board(vehicle);
        Hold(boot, control, value);
        boot.Tick(2);
        Assert.Equal(new Vector2(turn, throttle), Combined(vehicle));

        // Zero releases a key or button and centres an axis, so one call undoes any control.
        Hold(boot, control, 0f);
        boot.Tick(2);
        Assert.Equal(Vector2.Zero, Combined(vehicle));
    }

    [Theory]
    [InlineData("car", "Joystick Y", false)]
    [InlineData("car", "Joystick B", true)]
    [InlineData("boat", "Joystick Y", false)]
    public void The_gamepad_Y_leaves_the_vehicle_and_B_keeps_the_driver_in_the_car(string vehicle, string button, bool inside)
    {
        using GameBoot boot = Board(vehicle);
        Hold(boot, button, 1f);
        boot.Tick();
        Assert.Equal(inside, vehicle == "car" ? CarRun.PlayerInside : BoatRun.PlayerInside);
    }

    private static GameBoot Board(string vehicle)
    {
        GameBoot boot;
        if (vehicle == "car")
        {
            boot = CarRun.StartWithCar();
            CarRun.EnterByCabinTap(boot);
        }
        else
        {
            boot = BoatRun.StartAtPier();
            BoatRun.TapHull(boot);
        }

        // Checked here so that a failed boarding is reported as such and not as a control that
        // does nothing.
        Assert.True(vehicle == "car" ? CarRun.PlayerInside : BoatRun.PlayerInside, "boarded the " + vehicle);
        return boot;
    }

    /// <summary>
    /// X is the turn and Y the throttle for both vehicles, though the car keeps them in its logic
    /// and the boat in its view's controls.
    /// </summary>
    private static Vector2 Combined(string vehicle) =>
        vehicle == "car" ? CarRun.Logic.Input!.CombinedVector : BoatRun.View.DrivingControls!.CombinedVector;

    /// <summary>A key's name ("W"), a gamepad button ("Joystick A") or a stick's axis pushed to the value.</summary>
    private static void Hold(GameBoot boot, string control, float value)
    {
        InputState input = boot.Engine.Input;
        // Axis names also start with "Joystick ", so they have to be picked out first; otherwise
        // "Joystick Vertical 1" would be set as a button.
        if (control.Contains("Horizontal", StringComparison.Ordinal) || control.Contains("Vertical", StringComparison.Ordinal))
        {
            input.SetAxis(control, value);
        }
        else if (control.StartsWith("Joystick ", StringComparison.Ordinal))
        {
            input.SetButton(control, value != 0f);
        }
        else
        {
            // Whatever is left must match a KeyCode name exactly, case included, or Enum.Parse
            // throws.
            input.HoldKey(Enum.Parse<KeyCode>(control), value != 0f);
        }
    }
}
