using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using Driftisle.Tests.Input;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Cars.CarRun;

namespace Driftisle.Tests.Cars;

/// <summary>The big island's pickup driven as the player drives it: a cabin tap, W, S, the leave button.</summary>
public sealed class CarDrivingTests
{
    [Fact]
    public void A_cabin_tap_enters_the_car_W_drives_it_along_the_track_burning_fuel_and_leaving_parks_it()
    {
        using var boot = StartWithCar();
        Assert.Single(Spawner.Spawned, e => e.GetLogicComponent<CarLogicComponent>() != null);
        float fuelBefore = Logic.EngineData!.CurrentFuelAmount + Logic.GasTankLogic!.GetFuelCellCount();
        float startX = Car.CachedTransform.Position.X;

        EnterByCabinTap(boot);
        Assert.True(PlayerInside, "entered by the cabin tap");
        Assert.True(Logic.EngineData.IsWorking);

        PlayerRun.HoldKeys(boot, 300, KeyCode.W);
        float speed = Logic.CarPhysicsController!.GetSpeed();
        Assert.True(speed > 15f, "speed " + speed);
        Assert.True(startX - Car.CachedTransform.Position.X > 20f, "drove west along the track: " + Car.CachedTransform.Position);
        float fuelAfter = Logic.EngineData.CurrentFuelAmount + Logic.GasTankLogic.GetFuelCellCount();
        Assert.True(fuelAfter < fuelBefore, "fuel " + fuelBefore + " -> " + fuelAfter);

        // S brakes a car rolling forwards, then drives it backwards once it has nearly stopped.
        boot.Engine.Input.HoldKey(KeyCode.S, true);
        float slowest = speed;
        for (int i = 0; i < 240 && slowest > 1f; i++)
        {
            boot.Tick();
            slowest = MathF.Min(slowest, Logic.CarPhysicsController.GetSpeed());
        }

        boot.Engine.Input.HoldKey(KeyCode.S, false);
        boot.Tick();
        Assert.True(slowest < 3f, "braked to " + slowest);

        Logic.Input!.OnControlButton(CarControlButtonType.Exit, true);
        boot.Tick();
        Assert.False(PlayerInside);
        Assert.False(Logic.Data!.IsPlayerInside);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("W", 1f, 0f, 1f)]
    [InlineData("S", 1f, 0f, -1f)]
    [InlineData("A", 1f, -1f, 0f)]
    [InlineData("D", 1f, 1f, 0f)]
    [InlineData("Joystick A", 1f, 0f, 1f)]
    [InlineData("Joystick X", 1f, 0f, -1f)]
    [InlineData("Joystick Vertical 1", 0.5f, 0f, 0.5f)]
    [InlineData("Joystick Horizontal 2", -0.75f, -0.75f, 0f)]
    [InlineData("Joystick Horizontal 1", 0.5f, 0f, 0f)]
    public void A_key_a_gamepad_button_or_a_stick_held_in_the_car_steers_and_drives_it_and_let_go_stops_asking(string control, float value, float turn, float throttle)
    {
        using var boot = StartWithCar();
        EnterByCabinTap(boot);
        Assert.True(PlayerInside);

        DriverInput.Hold(boot, control, value);
        boot.Tick(2);
        Assert.Equal(new Vector2(turn, throttle), Logic.Input!.CombinedVector);

        DriverInput.Hold(boot, control, 0f);
        boot.Tick(2);
        Assert.Equal(Vector2.Zero, Logic.Input.CombinedVector);
    }

    [Theory]
    [InlineData("Joystick Y")]
    [InlineData("Joystick B")]
    public void The_gamepad_Y_leaves_the_car_and_B_does_not(string button)
    {
        using var boot = StartWithCar();
        EnterByCabinTap(boot);
        DriverInput.Hold(boot, button, 1f);
        boot.Tick();
        Assert.Equal(button == "Joystick B", PlayerInside);
    }
}
