/*
 * Checks how driving, repairs and collisions change the fuel, oil and body condition of the
 * pickup. Each test boots its own game through StartWithCar and disposes it at the end, so no car
 * state passes between tests. They write the component data directly, then either run Logic.Tick
 * or call the static engine and body methods on it. SetSpeed has to come before the tick that
 * should use the speed. Expected fuel and wear are computed from the components' own rates, so
 * they follow a change to those rates.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using static Driftisle.Tests.Cars.CarRun;

namespace Driftisle.Tests.Cars;

/// <summary>The rules of the big island pickup's parts: fuel and wear by distance, repair, and running creatures over.</summary>
public sealed class CarPartsTests
{
    private static ItemHolder Stack(string item, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(item, amount);

    /// <summary>The car's physics made to report a speed (km/h along its nose) for the next logic tick.</summary>
    private static void SetSpeed(float kmh)
    {
        // Dividing by 3.6 turns km/h into m/s, so 36 becomes 10. ApplyInputs runs after the
        // velocity is written, so the next logic tick works with the new speed.
        var adapter = (CarPhysicsAdapter)Logic.CarPhysicsController!;
        adapter.Vehicle!.Body!.Velocity = Car.CachedTransform.Forward * (kmh / 3.6f);
        adapter.Vehicle.ApplyInputs();
    }

    [Fact]
    public void Fuel_and_wear_follow_the_distance_not_the_time_and_stop_below_a_whole_speed_of_one()
    {
        using var boot = StartWithCar();
        GasEngineDataComponent engine = Logic.EngineData!;
        CarBodyDataComponent body = Logic.BodyData!;

        // The same 20 km/h x s at two speeds burns the same fuel and wears the oil and the body alike.
        var burnt = new List<float>();
        var oilWorn = new List<float>();
        var bodyWorn = new List<float>();
        // 10 for 2 s and 20 for 1 s both come to 20. Fuel, body and oil are reset in each pass, so
        // the differences start from the same 1, 80 and 0.8.
        foreach ((float speed, float seconds) in new[] { (10f, 2f), (20f, 1f) })
        {
            engine.CurrentFuelAmount = 1f;
            body.Condition = 80f;
            ItemHolderOperations.SetCondition(engine.OilPlacer.GetHolder(), 0.8f, false);
            // The extra half shows that only the whole speed counts: 10.5 over 2 s would give 21,
            // yet 20 is expected below. It also keeps float rounding from dropping 10 to 9.
            SetSpeed(speed + 0.5f);
            Logic.Tick(seconds);
            burnt.Add(1f - engine.CurrentFuelAmount);
            oilWorn.Add(0.8f - engine.OilPlacer.GetHolder().GetConditionState().GetValue());
            bodyWorn.Add(80f - body.Condition);
        }

        Assert.Equal(20f * engine.FuelConsumption, burnt[0], 5);
        Assert.Equal(burnt[0], burnt[1], 5);
        Assert.Equal(20f * GasEngineLogicComponent.PartWearFactor * engine.OilWearoutSpeed, oilWorn[0], 5);
        Assert.Equal(oilWorn[0], oilWorn[1], 5);
        Assert.Equal(20f * body.BodyWearoutSpeed, bodyWorn[0], 4);
        Assert.Equal(bodyWorn[0], bodyWorn[1], 4);

        engine.CurrentFuelAmount = 1f;
        body.Condition = 80f;
        // 0.9 has a whole speed of 0, so even a 5 s tick must leave both values exactly as they
        // were.
        SetSpeed(0.9f);
        Logic.Tick(5f);
        Assert.Equal(1f, engine.CurrentFuelAmount);
        Assert.Equal(80f, body.Condition);
    }

    [Fact]
    public void A_spent_cell_is_replaced_from_the_tank_and_an_empty_tank_stops_the_engine()
    {
        using var boot = StartWithCar();
        GasEngineDataComponent engine = Logic.EngineData!;
        GasTankLogicComponent tank = Logic.GasTankLogic!;
        tank.GetFuelSlot()!.SetHolder(Stack(GasTankLogicComponent.GasolineCellItemName, 1));
        engine.CurrentFuelAmount = 0.01f;
        engine.IsWorking = true;

        // The 20 units of distance use up more than the 0.01 left, so the only cell is taken. The
        // level becomes exactly 1: the shortfall is not charged to the new cell.
        GasEngineLogicComponent.ConsumeFuel(engine, 10f, 2f);
        Assert.Equal(1f, engine.CurrentFuelAmount);
        Assert.Equal(0, tank.GetFuelCellCount());
        Assert.True(engine.IsWorking);

        // This asks for ten times a full level with no cell left, so the fuel stops at 0 rather
        // than going negative and the engine switches off.
        GasEngineLogicComponent.ConsumeFuel(engine, 10f, 1f / engine.FuelConsumption);
        Assert.Equal(0f, engine.CurrentFuelAmount);
        Assert.False(engine.IsWorking);

        tank.AddFuelCells(5);
        Assert.Equal(5, tank.GetFuelCellCount());
        Assert.Equal(5f / 20f, tank.GetFillFraction());
    }

    /// <summary>
    /// A started point costs a whole fragment: 95.5 lacks 4.5 points, so 5 of 10 fragments go and
    /// the result is held at 100. At 40, ten fragments give 50, and a body already at 100 takes
    /// none.
    /// </summary>
    [Theory]
    [InlineData(95.5f, 10, 100f, 5)]
    [InlineData(40f, 10, 50f, 0)]
    [InlineData(95.5f, 5, 100f, 0)]
    [InlineData(99.6f, 1, 100f, 0)]
    [InlineData(100f, 3, 100f, 3)]
    public void Repairs_take_one_fragment_a_point_and_never_raise_the_body_above_100(float condition, int fragments, float after, int left)
    {
        using var boot = StartWithCar();
        CarBodyDataComponent body = Logic.BodyData!;
        body.Condition = condition;
        body.RepairPartsSlot.SetHolder(Stack(CarBodyLogicComponent.RepairItemName, fragments));

        CarBodyLogicComponent.Repair(body);

        Assert.Equal(after, body.Condition, 3);
        ItemHolder rest = body.RepairPartsSlot.GetHolder();
        Assert.Equal(left, rest.IsNull ? 0 : rest.GetAmount());
        // The widget rounds, so a body shown as 100 % can still take a fragment, as the 99.6 row
        // does.
        Assert.Equal("100 %", UiVehicleBodyConditionWidget.FormatCondition(99.6f));
    }

    /// <summary>
    /// 9.9 counts as 9 and misses the threshold. At 10 the living creature costs the body 90 / 30 =
    /// 3 points, from 50 to 47, while a dead one costs nothing even at 25.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true, false)]
    [InlineData(10f, true, true)]
    [InlineData(25f, false, false)]
    public void A_car_at_a_whole_speed_of_ten_kills_a_living_creature_and_loses_a_thirtieth_of_its_health(float kmh, bool alive, bool killed)
    {
        using var boot = StartWithCar();
        CarBodyDataComponent body = Logic.BodyData!;
        body.Condition = 50f;
        var deer = new Creature(alive, 90f);
        SetSpeed(kmh);
        // A tick of zero seconds takes in the speed without covering distance, so any loss of
        // condition comes from the catch alone.
        Logic.Tick(0f);

        bool caught = Car.GetLogicComponent<VehicleCatchTriggerLogicComponent>()!.Catch(deer);

        Assert.Equal(killed, caught);
        Assert.Equal(killed, deer.Killed);
        Assert.Equal(killed ? 47f : 50f, body.Condition, 3);
    }

    [Fact]
    public void A_broken_engine_starts_nowhere_and_a_wrecked_body_gets_no_throttle()
    {
        using var boot = StartWithCar();
        GasEngineDataComponent engine = Logic.EngineData!;
        // Belts in the oil placer leave the engine without its oil, so entering seats the player
        // but does not start it.
        engine.OilPlacer.SetHolder(Stack(GasEngineLogicComponent.BeltsItemName));
        EnterByCabinTap(boot);
        Assert.True(PlayerInside);
        Assert.False(engine.IsWorking);

        Logic.SetThrottle(1f);
        var adapter = (CarPhysicsAdapter)Logic.CarPhysicsController!;
        Assert.Equal(0f, adapter.Vehicle!.Throttle);

        // Oil goes back and TryStart runs before the body drops to 0, so the second throttle check
        // is about the wrecked body and not the missing part.
        engine.OilPlacer.SetHolder(Stack(GasEngineLogicComponent.OilItemName));
        GasEngineLogicComponent.TryStart(engine);
        Logic.BodyData!.Condition = 0f;
        Logic.SetThrottle(1f);
        Logic.Tick(0f);
        Assert.Equal(0f, adapter.Vehicle.Throttle);
    }

    /// <summary>
    /// Being alive is fixed at construction: Kill only sets the flag the test reads and does not
    /// change IsAlive or the health.
    /// </summary>
    private sealed class Creature(bool alive, float maxHealth) : IKillable
    {
        public bool Killed { get; private set; }

        public void Kill() => Killed = true;

        public void Hit(HitMessage message)
        {
        }

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

        public float GetMaxHealth() => maxHealth;

        public float GetHealth() => alive ? maxHealth : 0f;

        public bool NeedShowDamage() => true;

        public bool IsAlive() => alive;
    }
}
