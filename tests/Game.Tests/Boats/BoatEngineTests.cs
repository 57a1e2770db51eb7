/*
 * Exercises the boat's engine by setting its data and calling TryStart, Tick and Repair with
 * chosen time steps, while a game booted at the pier supplies the boat and its tank. Running wears
 * the condition down and drains fuel cells; when either runs out, the engine stops and TryStart
 * fails. Repair takes its fragments from the parts slot, so that slot is filled first.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using static Driftisle.Tests.Boats.BoatRun;

namespace Driftisle.Tests.Boats;

/// <summary>The motor boat's engine: fuel, power, wear by running time and repair with metal fragments.</summary>
public sealed class BoatEngineTests
{
    [Fact]
    public void A_new_engine_runs_800_seconds_before_it_wears_out_and_stops_and_10_fragments_then_give_10_percent()
    {
        using var boot = StartAtPier();
        BoatEngineDataComponent engine = BoatEngine.Data!;
        Assert.Equal(BoatEngineDataComponent.NewEngineCondition, engine.EngineCondition);
        Assert.Equal("1%", BoatEngineWidget.FormatCondition(engine.EngineCondition));
        Assert.True(BoatEngine.TryStart());
        // 799 s leave about one second of life. The tick of 1.5 s below overshoots it, and the
        // condition ends at exactly 0, not below.
        for (int i = 0; i < 799; i++)
        {
            BoatEngine.Tick(1f);
        }

        Assert.True(engine.IsWorking, "still running at 799 s");
        BoatEngine.Tick(1.5f);
        Assert.False(engine.IsWorking);
        Assert.Equal(0f, engine.EngineCondition);
        Assert.False(BoatEngine.TryStart());

        engine.RepairPartsSlot.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(ItemBaseManager.GetInstance().GetItem(BoatEngineLogicComponent.RepairItemName), 10));
        BoatEngine.Repair();
        Assert.Equal(10f, engine.EngineCondition);
        Assert.True(engine.RepairPartsSlot.IsEmpty());
    }

    /// <summary>
    /// At 99.5 one fragment is used up whole for the half point still missing, so of five, four
    /// stay in the slot. At 40 there is room for all five, one point each.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 1, 100f, 0)]
    [InlineData(99.5f, 5, 100f, 4)]
    [InlineData(40f, 5, 45f, 0)]
    public void A_repair_never_raises_the_engine_above_100_percent(float condition, int fragments, float expected, int left)
    {
        using var boot = StartAtPier();
        BoatEngineDataComponent engine = BoatEngine.Data!;
        engine.EngineCondition = condition;
        engine.RepairPartsSlot.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(ItemBaseManager.GetInstance().GetItem(BoatEngineLogicComponent.RepairItemName), fragments));
        BoatEngine.Repair();
        Assert.Equal(expected, engine.EngineCondition);
        Assert.Equal(left, engine.RepairPartsSlot.IsEmpty() ? 0 : engine.RepairPartsSlot.GetHolder().GetAmount());
    }

    [Fact]
    public void Power_follows_the_absolute_throttle_and_burns_cells_from_the_tank_until_none_are_left()
    {
        using var boot = StartAtPier();
        BoatEngineDataComponent engine = BoatEngine.Data!;
        // Full condition keeps wear from stopping the engine before the tank is empty.
        engine.EngineCondition = 100f;
        Assert.True(BoatEngine.TryStart());
        // Full reverse counts as full throttle for power, which climbs by 0.5 in each half second:
        // 0.5, then 1.
        engine.AcceleratorPosition = -1f;
        BoatEngine.Tick(0.5f);
        Assert.Equal(0.5f, engine.WorkPower, 3);
        BoatEngine.Tick(0.5f);
        Assert.Equal(1f, engine.WorkPower, 3);

        int cells = Logic.GasTankLogic!.GetFuelCellCount();
        Assert.True(cells > 0);
        while (engine.IsWorking)
        {
            BoatEngine.Tick(1f);
        }

        Assert.Equal(0, Logic.GasTankLogic.GetFuelCellCount());
        // The last tick can use more than was left, so the amount may end below zero.
        Assert.True(engine.EngineFuelAmount <= 0f);
        Assert.False(BoatEngine.TryStart());
    }
}
