/*
 * Tests an electric oven that cooks only while its control unit has power. The cooking tests build
 * unit, tank, generator and oven through PowerFixture, choose the meat recipe with Select, then
 * turn the oven on and check its conversion state, its own switch and the meat left with the
 * player. The last test checks only how the oven is linked into the network.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Tests.EntityComponents;
using static Driftisle.Tests.Electricity.PowerFixture;

namespace Driftisle.Tests.Electricity;

/// <summary>An oven needing 300 on a unit with one generator of 1000 and cells; meat cooks in 10 s, frames of 1 s.</summary>
public sealed class ElectricOvenTests : IDisposable
{
    private readonly PowerFixture power = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the world made by PowerFixture
    /// already exists when the player is started with 5 raw meat.
    /// </summary>
    public ElectricOvenTests() => ComponentWorld.StartPlayer("raw_meat:5");

    public void Dispose() => power.Dispose();

    private static ElectricOvenLogicComponent Oven(EntityController e) => e.GetLogicComponent<ElectricOvenLogicComponent>()!;

    private static float TimeLeft(EntityController e) => e.GetDataComponent<ConversionDataComponent>()!.ConversionTimeLeft;

    private static void Select(EntityController oven)
    {
        ConversionPlayerInventoryBasedComponent conversion = Oven(oven).Conversion!;
        conversion.SelectRecipe(conversion.ConversionData.FindRecipe("cooked_meat"), 1);
    }

    [Fact]
    public void The_oven_pauses_while_its_unit_has_no_power_and_resumes_when_the_power_returns()
    {
        EntityController unit = power.NewUnit(on: true);
        power.NewTank(unit, 3);
        power.NewGenerator(unit);
        EntityController oven = power.NewOven(unit);
        Select(oven);

        Oven(oven).TurnOn();
        Assert.True(Oven(oven).IsWorking);
        Assert.Equal(300, (int)Unit(unit).SwitchesHub!.GetConsumption());
        // Three frames of 1 s leave about 7 of the 10 s, so the power is cut in the middle of a
        // batch.
        power.World.Tick(3);
        float left = TimeLeft(oven);

        // Losing power pauses the batch without ending it, so the time left must be unchanged
        // after 5 more seconds.
        Unit(unit).ToggleOnOff();
        Assert.True(Oven(oven).IsPaused);
        power.World.Tick(5);
        Assert.Equal(left, TimeLeft(oven));

        Unit(unit).ToggleOnOff();
        Assert.True(Oven(oven).IsWorking);
        // 12 s run past the 7 or so that remain. The finished batch leaves the oven's switch off
        // and has used one meat, 5 - 1 = 4.
        power.World.Tick(12);
        Assert.Equal(ConversionState.None, Oven(oven).Conversion!.GetCurrentState());
        Assert.Equal(DeviceOnOffState.OffState, Switch(oven).OnOffState);
        Assert.Equal(4, ComponentWorld.PlayerCount("raw_meat"));
    }

    [Fact]
    public void Turning_on_while_the_unit_is_off_switches_back_and_takes_nothing()
    {
        EntityController unit = power.NewUnit();
        power.NewTank(unit, 3);
        power.NewGenerator(unit);
        EntityController oven = power.NewOven(unit);
        Select(oven);

        // The unit is still off here, so no conversion may start: the switch ends up off again and
        // all 5 meat remain.
        Oven(oven).TurnOn();

        Assert.Equal(ConversionState.None, Oven(oven).Conversion!.GetCurrentState());
        Assert.Equal(DeviceOnOffState.OffState, Switch(oven).OnOffState);
        Assert.Equal(5, ComponentWorld.PlayerCount("raw_meat"));
    }

    [Fact]
    public void The_oven_is_a_consumer_of_its_own_switch_and_lists_under_its_unit()
    {
        EntityController unit = power.NewUnit();
        EntityController oven = power.NewOven(unit);

        Assert.Equal(Switch(oven).GetId(), Consumer(oven).GetHubId());
        Assert.Equal(Unit(unit).GetId(), Switch(oven).GetHubId());
    }
}
