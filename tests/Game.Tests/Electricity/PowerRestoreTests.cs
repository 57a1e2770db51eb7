/*
 * Saves a small power network and rebuilds it from its records, checking that links, switch states
 * and fuel survive. PowerFixture builds the devices and brings each one back through Again;
 * FinishPending then completes them together. The static ElectricityManager has to be cleared
 * between the two halves, or the restored devices would meet the registrations of the old ones.
 * The checks read the restored entities by their index in the array, so its order and the asserts
 * must change together.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using static Driftisle.Tests.Electricity.PowerFixture;

namespace Driftisle.Tests.Electricity;

public sealed class PowerRestoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own network, and
    /// Dispose ends it.
    /// </summary>
    private readonly PowerFixture power = new();

    public void Dispose() => power.Dispose();

    [Fact]
    public void A_saved_network_restored_layer_by_layer_in_any_entity_order_comes_back_lit_with_its_fuel()
    {
        EntityController unit = power.NewUnit(on: true);
        EntityController tank = power.NewTank(unit, 3);
        EntityController generator = power.NewGenerator(unit);
        EntityController powerSwitch = power.NewSwitch(unit);
        EntityController first = power.NewConsumer(powerSwitch, 200);
        EntityController second = power.NewConsumer(powerSwitch, 150);
        EntityController idle = power.NewSwitch(unit, on: false);
        // Running before the save makes the fuel uneven: of the 3 put in, the checks below expect
        // 2 in the tank and 0.5 in the unit's buffer.
        power.World.Tick(90);

        // The level unloads; its entities come back from their records in the next one.
        ElectricityManager.Clear();
        // Consumers come before their switches and the unit comes last, the reverse of the
        // building order, so a device is restored before the hub it refers to.
        EntityController[] again =
        [
            power.Again(second, BuildConsumer, "load_150"),
            power.Again(first, BuildConsumer, "load_200"),
            power.Again(idle, BuildSwitch),
            power.Again(powerSwitch, BuildSwitch),
            power.Again(tank, BuildTank),
            power.Again(generator, BuildGenerator, "gen_1000"),
            power.Again(unit, BuildUnit),
        ];
        // Finished in one call once the whole set exists, so that links by id can be resolved
        // whatever the order.
        power.World.FinishPending(again);

        EntityController newUnit = again[6];
        Assert.Equal("PCU_0", Unit(newUnit).GetId());
        Assert.Equal(DeviceWorkState.Working, Unit(newUnit).WorkState);
        Assert.Equal(DeviceWorkState.Working, Generator(again[5]).WorkState);
        Assert.Equal(DevicePowerState.HasPower, Consumer(again[0]).PowerState);
        Assert.Equal(DevicePowerState.HasPower, Consumer(again[1]).PowerState);
        Assert.Equal(DeviceOnOffState.OffState, Switch(again[2]).OnOffState);
        Assert.Equal(DeviceOnOffState.OnState, Switch(again[3]).OnOffState);
        Assert.Equal(2, Tank(again[4]).GetFuelCount());
        Assert.Equal(0.5f, Unit(newUnit).PowerManager!.CurrentBufferFuelAmount, 3);
        // 200 and 150 from the two loads on the lit switch make 350; the idle switch has no load
        // and adds nothing.
        Assert.Equal(350, (int)Unit(newUnit).SwitchesHub!.GetConsumption());
    }

    [Fact]
    public void A_unit_saved_off_comes_back_off_and_its_lamps_dark()
    {
        // Built without the on argument, which leaves the unit off; that is the state expected
        // back.
        EntityController unit = power.NewUnit();
        power.NewTank(unit, 3);
        power.NewGenerator(unit);
        EntityController powerSwitch = power.NewSwitch(unit);
        EntityController lamp = power.NewConsumer(powerSwitch, 200);

        ElectricityManager.Clear();
        EntityController[] again = [power.Again(lamp, BuildConsumer, "load_200"), power.Again(powerSwitch, BuildSwitch), power.Again(unit, BuildUnit)];
        power.World.FinishPending(again);

        Assert.Equal(DeviceOnOffState.OffState, Unit(again[2]).OnOffState);
        Assert.Equal(DevicePowerState.NoPower, Consumer(again[0]).PowerState);
        // The lamp keeps the id of its switch even while it has no power.
        Assert.Equal("Switch0", Consumer(again[0]).GetHubId());
    }
}
