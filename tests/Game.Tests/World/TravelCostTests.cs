/*
 * Checks the price rules of travel and what paying or skipping does to the player's energy and the
 * current travel. The pure cost functions and the record's JSON round trip run without a world;
 * the remaining tests start the big island and act through WorldRoot. The clock there is fixed, so
 * a travel's progress comes from the start time that SlowTravel moves back and not from waiting.
 * Refusals are checked on both sides: the call returns false or starts nothing, and the energy
 * stays as it was.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform.Json;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>What travels cost by distance, what a skip costs and makes of the travel, and the saved travel record.</summary>
public sealed class TravelCostTests
{
    /// <summary>
    /// Stands still for the whole test, so elapsed seconds come out exactly as SlowTravel sets
    /// them.
    /// </summary>
    private readonly DateTime now = new(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// Read from the running world at each use, so a value needed for comparison must be copied
    /// before the action, and a world must be started first.
    /// </summary>
    private static float Energy => WorldRoot.Player!.Stats.MainStats.Energy.Value;

    /// <summary>
    /// The halves show the rounding: 400 / 160 = 2.5 gives 2, while 560 / 160 = 3.5 gives 4.
    /// Distance 0 is raised to 1 and 9000 / 160 = 56.25 is held at 16.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(100f, 1)]
    [InlineData(400f, 2)]
    [InlineData(560f, 4)]
    [InlineData(800f, 5)]
    [InlineData(2560f, 16)]
    [InlineData(9000f, 16)]
    public void Calculated_fuel_is_one_cell_per_160_units_rounded_half_to_even_within_1_to_16(float distance, int cells) =>
        Assert.Equal(cells, TravelCosts.GetCalculatedFuelCost(distance));

    /// <summary>
    /// Five times the car distance costs 10 and not 30, which is where the cap shows. The long boat
    /// row reaches 100, so one limit of 10 cannot hold for both types.
    /// </summary>
    [Theory]
    [InlineData(1000f, VehicleType.Car, 6)]
    [InlineData(5000f, VehicleType.Car, 10)]
    [InlineData(20000f, VehicleType.Boat, 100)]
    [InlineData(10f, VehicleType.Boat, 1)]
    public void A_vehicle_delivery_costs_by_distance_up_to_its_cap(float distance, VehicleType type, int cost) =>
        Assert.Equal(cost, GlobalTravelController.GetVehicleDeliveryCost(distance, type));

    /// <summary>
    /// Just past a full hundred the next unit is due: 100.5 m costs 2. 12000 m would be 120 and is
    /// held at 100.
    /// </summary>
    [Theory]
    [InlineData(40f, 1)]
    [InlineData(100f, 1)]
    [InlineData(100.5f, 2)]
    [InlineData(250f, 3)]
    [InlineData(12000f, 100)]
    [InlineData(30000f, 100)]
    public void A_shack_jump_costs_one_energy_per_100_m_rounded_up_within_1_to_100(float metres, int energy) =>
        Assert.Equal(energy, TravelCosts.GetTravelerShackCost(Vector3.Zero, new Vector3(metres, 0f, 0f)));

    [Fact]
    public void The_travel_record_reads_back_as_it_was_written()
    {
        var travel = new RealtimeTravelData(
            "PlayerBigIsland", "PlayerBaseIsland", TravelType.Slow, new Vector3(1, 2, 3), new Vector3(0, 180, 0), 638_000_000_000_000_000L, 120f, true);

        JsonValue json = travel.ToJson();
        // Goes through the JSON text and not just the value tree, so the written form must also
        // parse.
        RealtimeTravelData read = RealtimeTravelData.FromJson(JsonValue.Parse(json.ToJson()));

        // The sequence is compared in order, so renaming, adding or moving a key fails here.
        Assert.Equal(
            new[] { "departure", "destination", "travel_type", "respawn_position", "respawn_rotation", "is_world_map_visible", "start_ts", "duration" },
            json.Keys);
        // The closing false is for IsEmpty: a record read back must still count as a travel under
        // way.
        Assert.Equal(
            (travel.Departure, travel.Destination, travel.TravelType, travel.ArrivalPosition, travel.ArrivalRotation, travel.Start, travel.Duration, travel.IsWorldMapShown, false),
            (read.Departure, read.Destination, read.TravelType, read.ArrivalPosition, read.ArrivalRotation, read.Start, read.Duration, read.IsWorldMapShown, read.IsEmpty));
    }

    /// <summary>
    /// The slow travel lasts 120 s. At 60 s half is done: midway between 30 and 1 is 15.5, expected
    /// as 16, and the fast travel begins with 7.5 of its 15 s behind it. At 600 s the share is held
    /// at the whole, so the result equals that of 120 s.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0f)]
    [InlineData(60, 16, 7.5f)]
    [InlineData(120, 1, 15f)]
    [InlineData(600, 1, 15f)]
    public void A_skip_costs_the_fast_energy_falling_to_1_and_keeps_the_share_done_of_a_15_s_fast_travel(int elapsed, int cost, float doneOfFast)
    {
        using GameBoot boot = StartOnBigIsland();
        WorldRoot.Travel!.SetTravel(SlowTravel(BaseIsland, elapsed));
        Assert.True(WorldRoot.Travel.CanSkipTravel());
        Assert.Equal(cost, WorldRoot.Travel.GetSkipCost());

        float before = Energy;
        Assert.True(WorldRoot.Travel.TrySkipTravel());

        // The skip puts a new record in place of the slow one, so it is fetched after the call.
        RealtimeTravelData skipped = WorldRoot.Travel.CurrentTravel;
        Assert.Equal(before - cost, Energy, 2);
        Assert.Equal((BigIsland, BaseIsland, TravelType.Fast, 15f, true), (skipped.Departure, skipped.Destination, skipped.TravelType, skipped.Duration, skipped.IsWorldMapShown));
        Assert.Equal(doneOfFast, skipped.GetElapsedSeconds(), 3);
        // What runs now is a fast travel, and that cannot be skipped again.
        Assert.False(WorldRoot.Travel.CanSkipTravel());
    }

    [Fact]
    public void A_skip_without_the_energy_or_on_a_route_whose_fast_way_costs_none_changes_nothing()
    {
        using GameBoot boot = StartOnBigIsland();
        RealtimeTravelData travel = SlowTravel(BaseIsland, 0);
        WorldRoot.Travel!.SetTravel(travel);
        // A skip at 0 s costs 30, so 29 is one short.
        WorldRoot.Player!.Stats.MainStats.Energy.SetValue(29f);

        Assert.False(WorldRoot.Travel.TrySkipTravel());
        // Same object, not merely equal values: a refused skip must not replace the record.
        Assert.Same(travel, WorldRoot.Travel.CurrentTravel);
        Assert.Equal(29f, Energy);

        WorldRoot.Travel.SetTravel(SlowTravel("BigIslandCellar", 0));
        Assert.False(WorldRoot.Travel.CanSkipTravel());
        // A cost of 1 is reported even though the skip is refused, so the cost alone does not tell
        // whether a skip is possible; CanSkipTravel does.
        Assert.Equal(1, WorldRoot.Travel.GetSkipCost());
    }

    [Fact]
    public void An_option_is_paid_only_when_it_can_be_afforded_and_its_mode_starts_a_travel()
    {
        using GameBoot boot = StartOnBigIsland();
        SceneTravelInfo route = WorldRoot.Places!.GetPlace(BigIsland)!.Scene.TravelInfos[BaseIsland];
        // The price of 10 is well within the starting 100, so a refusal can come from the mode
        // name and not from lack of energy.
        var undefinedMode = new SceneTravelInfo(route.Owner, JsonValue.Parse(
            """{"destination": "PlayerBaseIsland", "fast": {"required_energy_amount": 10, "travel_mode": "teleport"}}"""));

        Assert.False(TravelCosts.TryPay(undefinedMode.Fast));
        Assert.False(TravelCosts.TryPay(route.FastDiscounted));
        Assert.False(TravelCosts.TryPay(route.Domain));
        // One check after three refusals: none of them may have taken its price first.
        Assert.Equal(100f, Energy, 1);
        WorldRoot.Player!.Stats.MainStats.Energy.SetValue(29f);
        Assert.False(TravelCosts.TryPay(route.Fast));
        Assert.Equal(29f, Energy);

        Assert.True(TravelCosts.TryPay(route.Slow));
        // The slow way costs 5, so the same 29 that was too little for the fast way is enough here
        // and leaves 24.
        Assert.Equal(24f, Energy);
    }

    [Fact]
    public void The_travel_dialog_refuses_a_way_whose_mode_is_not_defined_and_takes_nothing()
    {
        using GameBoot boot = StartOnBigIsland();
        UiTravelInfoDialogView dialog = WorldRoot.Travel!.ShowTravelDialog(WorldRoot.Places!.GetPlace(BigIsland), WorldRoot.Places.GetPlace(BaseIsland))!;
        var undefinedMode = new SceneTravelInfo(dialog.TravelInfo!.Owner, JsonValue.Parse(
            """{"destination": "PlayerBaseIsland", "slow": {"required_energy_amount": 10, "travel_mode": "warp"}}"""));
        boot.ClearLog();

        dialog.SelectOption(undefinedMode.Slow);
        // The ticks give a wrongly accepted choice time to show up as a travel or a scene change.
        boot.Tick(3);

        Assert.Equal(100f, Energy, 1);
        Assert.True(WorldRoot.Travel.CurrentTravel.IsEmpty);
        Assert.Null(WorldRoot.PendingSceneChange);
        // The dialog stays open after the refusal, so another way can still be picked.
        Assert.False(dialog.IsReleased);
    }

    /// <summary>
    /// Moves the start back from the fixed clock instead of moving the clock. With 60 elapsed
    /// seconds the record starts at 00:29:00 and is half of its 120 s done.
    /// </summary>
    private RealtimeTravelData SlowTravel(string destination, int elapsedSeconds) => new(
        BigIsland, destination, TravelType.Slow, Vector3.Zero, Vector3.Zero, now.AddSeconds(-elapsedSeconds).Ticks, 120f, true);

    private GameBoot StartOnBigIsland() => WorldRun.StartOnBigIsland(() => now);
}
