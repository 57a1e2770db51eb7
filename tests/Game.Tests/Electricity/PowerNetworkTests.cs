/*
 * Tests how a control unit shares power among generators, switches and consumers. Loads count only
 * behind a switch that is on; the unit adds them up and starts generators until the sum is
 * covered, or stops them if all together are too weak. Tests change the network through links and
 * toggles and read the states straight afterwards, with no tick between.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Platform;
using static Driftisle.Tests.Electricity.PowerFixture;

namespace Driftisle.Tests.Electricity;

public sealed class PowerNetworkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so each one gets
    /// its own world and its ids start from 0 again.
    /// </summary>
    private readonly PowerFixture power = new();

    public void Dispose() => power.Dispose();

    [Fact]
    public void Ids_take_the_first_free_number_of_their_kind_and_switches_have_no_separator()
    {
        EntityController first = power.NewUnit();
        EntityController second = power.NewUnit();
        EntityController powerSwitch = power.NewSwitch(first);

        Assert.Equal("PCU_0", Unit(first).GetId());
        Assert.Equal("PCU_1", Unit(second).GetId());
        Assert.Equal("Switch0", Switch(powerSwitch).GetId());
        // The switch and the consumer hub on the same entity answer to one id.
        Assert.Equal("Switch0", powerSwitch.GetLogicComponent<PowerConsumersHubLogicComponent>()!.Id);
        Assert.Equal(["PCU_0", "PCU_1"], ElectricityManager.Instance.GetSwitchesHubIds());
    }

    /// <summary>Generators by power in attach order; loads on a switch that is on, and on one that is off.</summary>
    [Theory]
    [InlineData("1000,1000", "200,150", "100", 350, DeviceWorkState.Working, "W,S")]
    [InlineData("600,600,1000", "700", "", 700, DeviceWorkState.Working, "W,W,S")]
    [InlineData("1000,1000", "1500", "", 1500, DeviceWorkState.Working, "W,W")]
    [InlineData("1000,1000", "2001", "", 2001, DeviceWorkState.Stopped, "S,S")]
    [InlineData("1000", "", "1500", 0, DeviceWorkState.Working, "S")]
    public void The_unit_asks_its_generators_for_the_demand_of_its_switches_that_are_on(
        string generators, string onLoads, string offLoads, int demand, DeviceWorkState unitState, string running)
    {
        EntityController unit = power.NewUnit(on: true);
        power.NewTank(unit, 5);
        // Select runs only when it is read, so ToList is needed to spawn the generators now, in
        // order and only once.
        List<EntityController> gens = Numbers(generators).Select(p => power.NewGenerator(unit, p)).ToList();
        EntityController on = power.NewSwitch(unit);
        List<EntityController> lit = Numbers(onLoads).Select(n => power.NewConsumer(on, n)).ToList();
        EntityController off = power.NewSwitch(unit, on: false);
        List<EntityController> dark = Numbers(offLoads).Select(n => power.NewConsumer(off, n)).ToList();

        Assert.Equal(demand, (int)Unit(unit).SwitchesHub!.GetConsumption());
        Assert.Equal(unitState, Unit(unit).WorkState);
        Assert.Equal(running, string.Join(",", gens.Select(g => Generator(g).WorkState == DeviceWorkState.Working ? "W" : "S")));
        DevicePowerState expected = unitState == DeviceWorkState.Working ? DevicePowerState.HasPower : DevicePowerState.NoPower;
        // Assert.All passes on an empty list, so rows without loads check nothing here.
        Assert.All(lit, l => Assert.Equal(expected, Consumer(l).PowerState));
        Assert.All(dark, l => Assert.Equal(DevicePowerState.NoPower, Consumer(l).PowerState));
    }

    [Fact]
    public void A_switch_turned_on_past_the_generators_leaves_its_lamps_dark_and_the_others_keep_power()
    {
        EntityController unit = power.NewUnit(on: true);
        power.NewTank(unit, 5);
        power.NewGenerator(unit, 1000);
        EntityController first = power.NewSwitch(unit);
        EntityController lamp = power.NewConsumer(first, 700);
        EntityController second = power.NewSwitch(unit, on: false);
        EntityController heavy = power.NewConsumer(second, 700);

        // The demand rises to 700 + 700 = 1400 against 1000. The whole unit stops, and the lamp
        // that was lit before goes dark as well.
        Switch(second).ToggleOnOff();

        Assert.Equal(DeviceWorkState.Stopped, Unit(unit).WorkState);
        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);
        Assert.Equal(DevicePowerState.NoPower, Consumer(heavy).PowerState);

        // Back to 700, which the generator covers: the unit recovers by itself, without being
        // toggled.
        Switch(second).ToggleOnOff();

        Assert.Equal(DeviceWorkState.Working, Unit(unit).WorkState);
        Assert.Equal(DevicePowerState.HasPower, Consumer(lamp).PowerState);
    }

    [Fact]
    public void A_switch_added_to_a_unit_that_is_off_waits_for_the_unit_to_be_turned_on()
    {
        EntityController unit = power.NewUnit();
        power.NewTank(unit, 1);
        power.NewGenerator(unit);
        EntityController lamp = power.NewConsumer(power.NewSwitch(unit), 200);

        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);

        Unit(unit).ToggleOnOff();

        Assert.Equal(DevicePowerState.HasPower, Consumer(lamp).PowerState);
        Unit(unit).ToggleOnOff();
        Assert.Equal(DevicePowerState.NoPower, Consumer(lamp).PowerState);
    }

    [Fact]
    public void A_hub_id_that_names_no_hub_leaves_the_device_unattached_and_keeps_the_text_in_its_save()
    {
        EntityController unit = power.NewUnit();
        EntityController generator = power.NewGenerator(unit);

        Generator(generator).SetHubId("None");

        // An unknown id also undoes the earlier link: the generator reports an empty hub id and
        // the unit's hub no longer lists it.
        Assert.Equal(string.Empty, Generator(generator).GetHubId());
        Assert.Empty(Unit(unit).PowerManager!.GeneratorsHub!.ConnectedGenerators);
        // The save model is read only after this call writes the current state to it. It keeps the
        // raw text None, although GetHubId reports an empty string.
        generator.WriteSaveModel();
        Assert.Equal("None", generator.SaveModel!.GetPart<PowerGeneratorSaveModelComponent>()!.HubId);
    }

    /// <summary>
    /// Removing empty entries turns an empty string into no numbers; without it int.Parse would
    /// throw on the empty piece.
    /// </summary>
    private static IEnumerable<int> Numbers(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
}
