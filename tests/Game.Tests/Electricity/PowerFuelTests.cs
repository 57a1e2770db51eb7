/*
 * Follows fuel from the tanks through the power manager to the lamps. The manager takes a whole
 * cell from a tank into its buffer and burns that down, so a tank shows one cell fewer than the
 * network still has. The tests cover cells running out, a start without fuel, refilling, and the
 * choice among several tanks. Time advances through World.Tick, while switch and unit changes take
 * effect at once.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using static Driftisle.Tests.Electricity.PowerFixture;

namespace Driftisle.Tests.Electricity;

/// <summary>One generator of 1000 burning 20 cells an hour, so a cell lasts 180 s; frames of 1 s.</summary>
public sealed class PowerFuelTests : IDisposable
{
    private readonly PowerFixture power = new();

    public void Dispose() => power.Dispose();

    [Fact]
    public void Each_spent_cell_is_followed_by_the_next_and_the_last_one_stops_the_generators_and_darkens_the_lamps()
    {
        EntityController unit = power.NewUnit(on: true);
        EntityController tank = power.NewTank(unit, 2);
        EntityController generator = power.NewGenerator(unit);
        EntityController lamp = power.NewConsumer(power.NewSwitch(unit), 200);
        PowerManagerLogicComponent manager = Unit(unit).PowerManager!;
        // Two cells were put in, but the running unit has already moved one into its buffer.
        Assert.Equal(1, Tank(tank).GetFuelCount());

        power.World.Tick(90);
        // 90 of 180 s burn half of the buffered cell, leaving 0.5.
        Assert.Equal(0.5f, manager.CurrentBufferFuelAmount, 3);

        // 90 + 91 = 181 s, just past the first cell. The second has moved into the buffer, so the
        // tank is empty while the lamp stays lit.
        power.World.Tick(91);
        Assert.Equal(0, Tank(tank).GetFuelCount());
        Assert.Equal(DevicePowerState.HasPower, Consumer(lamp).PowerState);

        // 181 + 180 = 361 s, past the 360 s that two cells last.
        power.World.Tick(180);
        Assert.Equal(DeviceWorkState.Stopped, Generator(generator).WorkState);
        Assert.Equal(0, manager.GeneratorsHub!.TargetPower);
        Assert.Equal(DeviceWorkState.Stopped, Unit(unit).WorkState);
        // Running dry stops the work but does not flip the unit's own switch: OnOffState is the
        // player's setting, WorkState is what the network achieves.
        Assert.Equal(DeviceOnOffState.OnState, Unit(unit).OnOffState);
        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);
        Assert.Contains("No fuel", power.World.Warnings);
    }

    [Fact]
    public void Generators_without_fuel_stay_stopped_when_the_unit_is_turned_on()
    {
        EntityController unit = power.NewUnit();
        power.NewTank(unit, 0);
        EntityController generator = power.NewGenerator(unit);
        EntityController lamp = power.NewConsumer(power.NewSwitch(unit), 200);

        Unit(unit).ToggleOnOff();

        Assert.Equal(DeviceWorkState.Stopped, Generator(generator).WorkState);
        Assert.Equal(DeviceWorkState.Stopped, Unit(unit).WorkState);
        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);
        power.World.Tick(10);
        // The buffer has to stay at exactly zero and must not be drawn below it by 10 s without
        // fuel.
        Assert.Equal(0f, Unit(unit).PowerManager!.CurrentBufferFuelAmount);
    }

    [Fact]
    public void Cells_put_into_an_empty_tank_bring_the_power_back_on_the_next_change()
    {
        EntityController unit = power.NewUnit(on: true);
        EntityController tank = power.NewTank(unit, 0);
        power.NewGenerator(unit);
        EntityController powerSwitch = power.NewSwitch(unit);
        EntityController lamp = power.NewConsumer(powerSwitch, 200);
        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);

        Tank(tank).GetSlot().SetHolder(Driftisle.Tests.EntityComponents.ComponentWorld.Holder("gasoline_cell", 3));
        // Filling the slot is not relied on to restart anything; a switch change makes the unit
        // work out its power again. Toggling twice leaves the switch on, as it was.
        Switch(powerSwitch).ToggleOnOff();
        Switch(powerSwitch).ToggleOnOff();

        Assert.Equal(DevicePowerState.HasPower, Consumer(lamp).PowerState);
        // One of the 3 new cells went into the buffer.
        Assert.Equal(2, Tank(tank).GetFuelCount());
    }

    [Fact]
    public void The_first_tank_with_fuel_gives_one_cell_at_a_time()
    {
        EntityController unit = power.NewUnit();
        // The empty tank is attached first, so the hub has to pass over it to find fuel.
        EntityController empty = power.NewTank(unit, 0);
        EntityController full = power.NewTank(unit, 3);
        FuelTanksHubLogicComponent hub = Unit(unit).PowerManager!.FuelTanksHub!;

        Assert.True(hub.HasFuel());
        Assert.Equal(3, hub.GetFuelCount());
        // Capacity counts room and not content: two tanks of one slot with 10 cells each, though
        // one is empty.
        Assert.Equal(20, hub.GetCapacity());
        Assert.True(hub.TakeFuelUnit());
        Assert.Equal(0, Tank(empty).GetFuelCount());
        Assert.Equal(2, Tank(full).GetFuelCount());
    }
}
