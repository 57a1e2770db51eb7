/*
 * Tests how the electricity registry follows the devices of a level. The theory wires a full
 * network in the running game, leaves the level, comes back and expects the same lit lamp and a
 * single registered unit. The other test uses PowerFixture in place of the booted game to check
 * lookups after a device is destroyed. Devices refer to each other by id, so a link survives only
 * if the saved ids resolve again after loading.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Electricity;

/// <summary>The electricity registry lives as long as its level: a network placed in a level without constructions,
/// left and entered again, comes back wired to its own devices.</summary>
public sealed class LevelRegistryTests
{
    /// <summary>
    /// The first scene holds the network and the second is only visited in between. The first two
    /// rows swap the same pair, so either scene is tested as the home.
    /// </summary>
    [Theory]
    [InlineData(FirstIsland, Bunker)]
    [InlineData(Bunker, FirstIsland)]
    [InlineData(Cellar, FirstIsland)]
    public void A_network_left_and_entered_again_comes_back_with_its_lamp_lit_by_a_working_unit(string home, string away)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        Visit(boot, home);
        EntityController unit = Place(boot, "power_control_unit", 1f);
        PowerControlUnitLogicComponent control = unit.GetLogicComponent<PowerControlUnitLogicComponent>()!;
        EntityController tank = Place(boot, "fuel_tank", 2f);
        // Fuel goes in before the tank is linked, so the hub receives a tank that already holds 3
        // cells.
        tank.GetLogicComponent<FuelTankLogicComponent>()!.GetSlot().SetHolder(ItemHolderFactory.GetInstance().CreateByName("gasoline_cell", 3));
        tank.GetLogicComponent<FuelTankLogicComponent>()!.SetHubId(control.GetId());
        Place(boot, "gas_generator", 3f).GetLogicComponent<PowerGeneratorLogicComponent>()!.SetHubId(control.GetId());
        PowerSwitchLogicComponent powerSwitch = Place(boot, "power_switch", 4f).GetLogicComponent<PowerSwitchLogicComponent>()!;
        powerSwitch.SetHubId(control.GetId());
        // A fresh switch is off, and a lamp behind an open switch gets no power, so it has to be
        // toggled once.
        powerSwitch.ToggleOnOff();
        // The lamp hangs on the switch and not on the unit: a consumer's hub is a switch, a
        // switch's hub is the unit.
        Place(boot, "floor_lamp", 5f).GetLogicComponent<PowerConsumerLogicComponent>()!.SetHubId(powerSwitch.GetId());
        control.ToggleOnOff();
        boot.Tick(30);
        // Proves that the network worked before the trip, so a failure after it points to leaving
        // or loading.
        AssertLit(1);

        Visit(boot, away);
        Visit(boot, home);
        boot.Tick(30);

        AssertLit(1);
        // A registry that kept entries from the first stay would count two units here.
        Assert.Equal(1, ElectricityManager.Instance.Count(ElectricDeviceKind.ControlUnit));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_destroyed_device_leaves_the_registry_keeps_its_id_taken_and_a_hub_lookup_passes_a_dead_hub()
    {
        using var power = new PowerFixture();
        EntityController unit = power.NewUnit(on: true);
        EntityController powerSwitch = power.NewSwitch(unit);
        string unitId = PowerFixture.Unit(unit).GetId();

        // A unit whose object went without its entity being told still stands first under its id.
        EntityController again = power.Again(unit, PowerFixture.BuildUnit);
        power.World.FinishPending(again);
        Driftisle.Platform.GameObject.Destroy(unit.GameObject);
        power.World.Tick();
        // Both units share one id and the destroyed one was registered first, so the lookup has to
        // step over it and return the remade one. The id list must name the shared id once.
        Assert.Same(again.GetLogicComponent<PowerSwitchesHubLogicComponent>(), ElectricityManager.Instance.FindSwitchesHub(unitId));
        Assert.Equal([unitId], ElectricityManager.Instance.GetSwitchesHubIds());

        powerSwitch.RequestDestroy();
        power.World.Tick();
        Assert.Equal(0, ElectricityManager.Instance.Count(ElectricDeviceKind.Switch));
        // The switch was the first of its kind and held Switch0. No switch is registered any more,
        // yet the next free id is Switch1, so a destroyed device's id is not handed out again.
        Assert.Equal("Switch1", ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.Switch));
    }

    /// <summary>
    /// Searches the current level afresh, because entities held from before a visit belong to the
    /// level that was left. Assert.Single fails on no unit as well as on two, and the pattern in
    /// the lamp search also rejects entities without a consumer component.
    /// </summary>
    private static void AssertLit(int lamps)
    {
        List<EntityController> units = CurrentLevel.ObjectManager!.FindEntityList(static e => e.GetLogicComponent<PowerControlUnitLogicComponent>() != null);
        Assert.Equal(DeviceWorkState.Working, Assert.Single(units).GetLogicComponent<PowerControlUnitLogicComponent>()!.WorkState);
        List<EntityController> lit = CurrentLevel.ObjectManager.FindEntityList(
            static e => e.GetLogicComponent<PowerConsumerLogicComponent>() is { PowerState: DevicePowerState.HasPower });
        Assert.Equal(lamps, lit.Count);
    }

    private static void Visit(GameBoot boot, string scene) => IslandRun.Visit(boot, scene, settle: 5);

    /// <summary>A device of the template set down beside the player, kept in the level's save.</summary>
    private static EntityController Place(GameBoot boot, string template, float step)
    {
        EntityController entity = CurrentLevel.ObjectManager!.CreateEntityByName(template)!;
        // The ! operator checks nothing at run time, so this assertion is what catches an unknown
        // template name.
        Assert.NotNull(entity);
        // Steps of 1 to 5 set the devices one unit apart along X, in a row two units from the
        // player along Z.
        entity.Transform.Position = PlayerRun.Player.Transform.Position + new Vector3(step, 0f, 2f);
        CurrentLevel.ObjectManager.FinishPendingEntities();
        entity.RegisterForSave();
        boot.Tick();
        return entity;
    }
}
