/*
 * Checks the fire that powers a conversion station: lighting, burning through fuel, going out,
 * saving, and catching up on offline time. Fireplace and Burning prepare stations through
 * StationFixture, whose static helpers give access to the fire, its data, the fuel slots and the
 * events heard. In the default fuel table wood burns for 20 s and coal for 60 s, with wood listed
 * first. Events returns what was heard since its previous call, so calling it also resets the
 * record, and tests that need the last payload read LastEventData before it.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform.Json;
using static Driftisle.Tests.EntityComponents.StationFixture;

namespace Driftisle.Tests.EntityComponents;

public sealed class FireConversionPowerTests : IDisposable
{
    private const string Fuel = InventoryDataComponent.FuelInventory;

    private readonly StationFixture stations = new();

    public void Dispose() => stations.Dispose();

    /// <summary>
    /// The fuel layout is used only for a new station; with a model the slots are left as restored
    /// and the argument has no effect.
    /// </summary>
    private EntityController Fireplace(string fuel = "_ _", EntitySaveModel? model = null)
    {
        EntityController station = stations.Station<ConversionSlotsBasedComponent>(model: model);
        if (model == null)
        {
            Put(station, Fuel, fuel);
        }

        // Discards what was heard during setup, so a test sees only the events it causes itself.
        Events(station);
        return station;
    }

    /// <summary>A fire burning wood with the given seconds left on its current item and more wood in the fuel slot.</summary>
    private EntityController Burning(float left, int woodLeft)
    {
        // Lighting takes one item out of the slot, so one more than woodLeft is put in. Burning(5,
        // 1) starts with two wood and leaves one.
        EntityController station = Fireplace("wood:" + (woodLeft + 1));
        Fire(station).TurnOn();
        // Overrides the 20 s that lighting has just set. The full time stays 20, and the time left
        // may exceed it, as with the 30 s used by the offline tests.
        FireData(station).BurningTimeLeft = left;
        Events(station);
        return station;
    }

    // ---- Save body ----------------------------------------------------------------------------------------------

    [Fact]
    public void The_save_body_holds_item_time_left_full_time_and_the_working_flag_in_that_order()
    {
        EntityController station = Burning(5f, 1);
        station.WriteSaveModel();

        JsonValue body = station.SaveModel!.GetPart<FireConversionPowerComponentSaveModel>()!.Save();

        Assert.Equal(new[] { "current_item_name", "current_burning_time", "full_burning_time", "is_working_now" }, body.Fields.Select(f => f.Key));
        Assert.Equal(JsonValue.NewObject().Add("current_item_name", "wood").Add("current_burning_time", 5f).Add("full_burning_time", 20f).Add("is_working_now", true).ToJson(), body.ToJson());
    }

    /// <summary>
    /// The full time of a new fire is 1, not 0, and an absent item is saved under the name
    /// "ItemBaseNull" instead of being left out.
    /// </summary>
    [Fact]
    public void A_new_fire_burns_nothing_with_one_second_full_and_writes_the_null_item_by_name()
    {
        EntityController station = Fireplace();
        station.WriteSaveModel();

        FireConversionPowerDataComponent data = FireData(station);
        Assert.Equal((true, false, 0f, 1f), (data.CurrentItem.IsNull, data.IsWorking, data.BurningTimeLeft, data.BurningTimeFull));
        Assert.Equal("{\"current_item_name\":\"ItemBaseNull\",\"current_burning_time\":0,\"full_burning_time\":1,\"is_working_now\":false}",
            station.SaveModel!.GetPart<FireConversionPowerComponentSaveModel>()!.Save().ToJson());
    }

    /// <summary>
    /// The first row has no full time, so it takes the 7 s left. The empty body follows the same
    /// rule and ends with a full time of 0, unlike the 1 of a new fire. A missing working flag
    /// reads as false.
    /// </summary>
    [Theory]
    [InlineData("""{"current_item_name": "coal", "current_burning_time": 7}""", "coal", 7f, 7f, false)]
    [InlineData("""{"current_item_name": "wood", "current_burning_time": 7, "full_burning_time": 20, "is_working_now": true}""", "wood", 7f, 20f, true)]
    [InlineData("""{}""", "ItemBaseNull", 0f, 0f, false)]
    public void A_body_reads_the_full_time_as_the_time_left_when_it_has_none(string json, string item, float left, float full, bool working)
    {
        var part = new FireConversionPowerComponentSaveModel();

        part.Load(JsonValue.Parse(json));
        var model = new EntitySaveModel("test_template");
        model.SetPart(part);
        EntityController station = Fireplace(model: model);

        FireConversionPowerDataComponent data = FireData(station);
        Assert.Equal((item, left, full, working), (data.CurrentItem.GetName(), data.BurningTimeLeft, data.BurningTimeFull, data.IsWorking));
    }

    [Fact]
    public void A_fire_restored_burning_says_so_and_burns_on()
    {
        EntitySaveModel saved = ComponentWorld.RoundTrip(Burning(5f, 1));

        // Spawned directly and not through Fireplace, which would discard the power_on event that
        // this test looks for.
        EntityController station = stations.Station<ConversionSlotsBasedComponent>(model: saved);

        Assert.Same(Fire(station), LastEventData(station));
        Assert.Equal(FireConversionPowerComponent.POWER_ON, Events(station).Single());
        // The 5 s left run out, so the fire takes the last wood: the time returns to 20 and the
        // fuel slots are empty.
        station.Tick(5f);
        Assert.Equal(20f, FireData(station).BurningTimeLeft);
        Assert.Equal("_ _", Describe(station, Fuel));
    }

    // ---- Burning ------------------------------------------------------------------------------------------------

    [Fact]
    public void Lighting_takes_the_first_fuel_of_the_table_the_inventory_holds_and_burns_it_to_the_end()
    {
        // Coal lies in the first slot, but wood comes first in the fuel table. The table's order
        // decides, so wood burns first.
        EntityController station = Fireplace("coal:1 wood:1");

        Fire(station).TurnOn();

        Assert.Equal(("wood", 20f, 20f, true), (FireData(station).CurrentItem.GetName(), FireData(station).BurningTimeLeft, FireData(station).BurningTimeFull, Fire(station).IsWorking()));
        Assert.Equal(new[] { "power_on" }, Events(station));
        // Exactly the wood's 20 s. The fire goes straight on to coal without going out, which is
        // why the later check finds a single power_off.
        station.Tick(20f);
        Assert.Equal("coal", FireData(station).CurrentItem.GetName());
        station.Tick(60f);
        Assert.False(Fire(station).IsWorking());
        Assert.True(FireData(station).CurrentItem.IsNull);
        Assert.Equal(new[] { "power_off" }, Events(station));
    }

    /// <summary>
    /// Lighting an empty fire changes nothing and raises no event, not even a power_off.
    /// </summary>
    [Fact]
    public void Without_fuel_the_fire_does_not_light()
    {
        EntityController station = Fireplace();

        Fire(station).TurnOn();

        Assert.False(Fire(station).IsWorking());
        Assert.Empty(Events(station));
    }

    /// <summary>
    /// The second TurnOff is silent because the fire is already out. The 30 s tick burns nothing
    /// while it is off, so relighting goes on with the same item at 12 s and leaves the wood in the
    /// slot alone.
    /// </summary>
    [Fact]
    public void A_fire_put_out_keeps_its_item_and_lights_again_without_taking_another()
    {
        EntityController station = Burning(12f, 1);

        Fire(station).TurnOff();
        Fire(station).TurnOff();
        station.Tick(30f);
        Fire(station).TurnOn();

        Assert.Equal(new[] { "power_off", "power_on" }, Events(station));
        Assert.Equal(12f, FireData(station).BurningTimeLeft);
        Assert.Equal("wood:1 _", Describe(station, Fuel));
    }

    // ---- Offline ------------------------------------------------------------------------------------------------

    [Fact]
    public void Offline_100_s_with_30_s_left_and_two_20_s_items_burns_both_goes_out_and_reports_70()
    {
        // The fuel lasts 30 + 2 × 20 = 70 s of the 100, so the fire goes out and reports 70 as the
        // time it worked. The power_off comes before the report.
        EntityController station = Burning(30f, 2);

        station.ApplyElapsedTime(100);

        Assert.Equal("_ _", Describe(station, Fuel));
        Assert.False(Fire(station).IsWorking());
        Assert.Equal(70.0, LastEventData(station));
        Assert.Equal(new[] { "power_off", "evolve_state_by_working_fuel_component_time" }, Events(station));
    }

    [Fact]
    public void Offline_100_s_with_30_s_left_and_five_20_s_items_burns_three_starts_a_fresh_one_and_reports_100()
    {
        // 30 + 3 × 20 = 90 s are burnt in whole items. A fourth item covers the last 10 s but
        // starts with its full 20 s, so one of the five wood remains and the report is the entire
        // 100 s.
        EntityController station = Burning(30f, 5);

        station.ApplyElapsedTime(100);

        Assert.Equal("wood:1 _", Describe(station, Fuel));
        Assert.True(Fire(station).IsWorking());
        Assert.Equal(20f, FireData(station).BurningTimeLeft);
        Assert.Equal(100.0, LastEventData(station));
        Assert.Equal(new[] { "evolve_state_by_working_fuel_component_time" }, Events(station));
    }

    /// <summary>
    /// 15 - 10 = 5 s remain on the same item, and the reported time is the offline time itself.
    /// </summary>
    [Fact]
    public void Offline_time_within_the_current_item_only_shortens_it()
    {
        EntityController station = Burning(15f, 1);

        station.ApplyElapsedTime(10);

        Assert.Equal(5f, FireData(station).BurningTimeLeft);
        Assert.Equal(10.0, LastEventData(station));
    }

    /// <summary>
    /// Fuel in the slots does not count unless the fire was lit: nothing is consumed and no working
    /// time is reported.
    /// </summary>
    [Fact]
    public void A_cold_fire_sends_nothing_for_offline_time()
    {
        EntityController station = Fireplace("wood:3");

        station.ApplyElapsedTime(100);

        Assert.Empty(Events(station));
        Assert.Equal("wood:3 _", Describe(station, Fuel));
    }

    /// <summary>
    /// For 130 s, two wood give 40 and one coal 60. The remaining 30 s are shorter than a coal
    /// item, so none is taken for them, yet the full 130 is returned. The next call finds two coal
    /// and returns their 120 s, not the 500 asked for.
    /// </summary>
    [Fact]
    public void Burning_for_a_span_takes_whole_items_kind_by_kind_and_leaves_the_item_in_progress_unpaid()
    {
        EntityController station = Fireplace("wood:2 coal:3");

        Assert.Equal(130.0, Fire(station).BurnFuelFor(130));

        Assert.Equal("_ coal:2", Describe(station, Fuel));
        Assert.Equal(120.0, Fire(station).BurnFuelFor(500));
        Assert.Equal("_ _", Describe(station, Fuel));
    }

    /// <summary>
    /// The unknown name costs only its own entry: the error names it, and the valid coal entry
    /// after it still enters the table.
    /// </summary>
    [Fact]
    public void A_fuel_name_that_is_no_item_is_left_out_of_the_table_with_an_error()
    {
        EntityController station = stations.Station<ConversionSlotsBasedComponent>(
            """{"fire_conversion_power_properties": {"available_fuels": {"peat": 30, "coal": 60}}, "inventory_properties": {"fuel_inventory": {"slot_count": 1}, "destination_inventory": {"slot_count": 1}}}""");

        Assert.Contains("Fuel Item is Null: peat", stations.World.Errors);
        Assert.Equal(new[] { "coal" }, FireData(station).GetFuels().Keys.Select(i => i.GetName()));
    }

    /// <summary>
    /// Gives null when nothing was heard, and also when the last event carried no payload, so a
    /// null result does not tell the two apart.
    /// </summary>
    private static object? LastEventData(EntityController station)
    {
        var heard = station.GetLogicComponent<EventProbe>()!.Heard;
        return heard.Count == 0 ? null : heard[^1].Data;
    }
}
