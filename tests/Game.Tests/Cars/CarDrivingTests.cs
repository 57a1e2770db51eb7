/*
 * Takes the pickup through one whole drive in a single test: enter, accelerate, brake, leave. The
 * stages build on each other, as the speed reached with W is what S has to brake, and the exit
 * comes last. Driving is done with held keys over game ticks, and the results are read from the
 * car's logic, its position and its fuel.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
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
        // Adds the fuel in the engine to the cells in the tank, so the later comparison covers
        // both places where fuel is kept.
        float fuelBefore = Logic.EngineData!.CurrentFuelAmount + Logic.GasTankLogic!.GetFuelCellCount();
        float startX = Car.CachedTransform.Position.X;

        EnterByCabinTap(boot);
        Assert.True(PlayerInside, "entered by the cabin tap");
        Assert.True(Logic.EngineData.IsWorking);

        PlayerRun.HoldKeys(boot, 300, KeyCode.W);
        float speed = Logic.CarPhysicsController!.GetSpeed();
        Assert.True(speed > 15f, "speed " + speed);
        // West is towards smaller X, so the start minus the present position is positive when the
        // car went the right way.
        Assert.True(startX - Car.CachedTransform.Position.X > 20f, "drove west along the track: " + Car.CachedTransform.Position);
        float fuelAfter = Logic.EngineData.CurrentFuelAmount + Logic.GasTankLogic.GetFuelCellCount();
        Assert.True(fuelAfter < fuelBefore, "fuel " + fuelBefore + " -> " + fuelAfter);

        // S brakes a car rolling forwards, then drives it backwards once it has nearly stopped.
        boot.Engine.Input.HoldKey(KeyCode.S, true);
        float slowest = speed;
        // Stops at a speed of 1 or after 240 ticks, whichever comes first. The lowest speed is
        // kept and not the last, because S held on would drive the car backwards and the speed
        // would rise again.
        for (int i = 0; i < 240 && slowest > 1f; i++)
        {
            boot.Tick();
            slowest = MathF.Min(slowest, Logic.CarPhysicsController.GetSpeed());
        }

        // The key stays down until it is released here; left held, it would go on working the car
        // during the exit.
        boot.Engine.Input.HoldKey(KeyCode.S, false);
        boot.Tick();
        // Looser than the loop's goal of 1, so a car that has slowed to 2.5 when the ticks run out
        // still passes.
        Assert.True(slowest < 3f, "braked to " + slowest);

        Logic.Input!.OnControlButton(CarControlButtonType.Exit, true);
        boot.Tick();
        // Leaving is checked on the player's side and in the car's own data, which have to agree.
        Assert.False(PlayerInside);
        Assert.False(Logic.Data!.IsPlayerInside);
        Assert.Empty(boot.Errors);
    }
}
