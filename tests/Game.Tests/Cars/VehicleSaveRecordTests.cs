/*
 * Loads small JSON bodies into the save models that ComponentSaveModelFactory creates by type key,
 * and compares them with what Save writes. The shared Bodies rows drive the round trip, and Slot
 * and Empty supply the item slots inside them. The remaining tests settle the place of the vehicle
 * id, the values taken for missing keys, and the keys that a body must have.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Cars;

/// <summary>The seven vehicle part records: their type keys, their bodies read back key for key, their defaults.</summary>
public sealed class VehicleSaveRecordTests
{
    /// <summary>
    /// A filled slot has an object as its ItemHolder, while the empty one below has a plain string.
    /// The round trip tells the two apart by that.
    /// </summary>
    private const string Slot = """{"IsActive": true, "ItemHolder": {"ItemName": "car_oil", "ConditionProperty": {"condition": 0.42}}}""";
    private const string Empty = """{"IsActive": true, "ItemHolder": "ItemHolderNull"}""";

    /// <summary>
    /// Keys stand in the order in which Save writes them, because the test compares the key lists
    /// in order. A key added to a model's output has to be added here at the same place.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { CarDataSaveModel.TypeKey, """{"is_player_inside": true, "is_headlights_on": true, "Id": "big_island_pickup"}""" },
        { GasTankSaveModel.TypeKey, "{\"fuel_slot\": " + Slot + "}" },
        { GasEngineDataSaveModel.TypeKey, "{\"oil_placer\": " + Slot + ", \"belt_placer\": " + Empty + ", \"spark_plugs_placer\": " + Slot + ", \"fuel_amount\": 0.25, \"is_working\": true}" },
        { CarChassisDataSaveModel.TypeKey, "{\"wheel_fl\": " + Slot + ", \"wheel_fr\": " + Empty + ", \"wheel_rl\": " + Slot + ", \"wheel_rr\": " + Empty + "}" },
        { VehicleBodyDataSaveModel.TypeKey, "{\"RepairSlot\": " + Slot + ", \"PaintSlot\": " + Empty + ", \"Condition\": 73.5, \"BodyColor\": [0.5, 0.25, 0.125, 1]}" },
        { BoatDataSaveModel.TypeKey, """{"is_player_inside": false, "Id": "player_boat"}""" },
        { BoatEngineDataSaveModel.TypeKey, "{\"condition\": 55, \"fuel_amount\": 0.5, \"is_working\": false, \"repair_slot\": " + Slot + "}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_part_reads_its_body_and_writes_it_back_key_for_key_under_its_type_key(string typeKey, string body)
    {
        ComponentSaveModel part = ComponentSaveModelFactory.Create(typeKey)!;
        Assert.Equal(typeKey, part.GetTypeKey());
        JsonValue stored = JsonValue.Parse(body);
        part.Load(stored);

        JsonValue written = part.Save();
        // A second model reads the written text, so the output must be loadable and must give the
        // same text when saved again.
        ComponentSaveModel again = ComponentSaveModelFactory.Create(typeKey)!;
        again.Load(JsonValue.Parse(written.ToString()));

        Assert.Equal(stored.Keys.ToList(), written.Keys.ToList());
        Assert.Equal(written.ToString(), again.Save().ToString());
        foreach (string key in stored.Keys)
        {
            JsonValue value = stored.Get(key)!;
            // Plain values and arrays are compared as text. A slot is compared only by its
            // ItemHolder object, so further keys written beside it do not matter.
            if (!value.IsObject)
            {
                Assert.Equal(value.ToString(), written.Get(key)!.ToString());
            }
            else if (value.Get("ItemHolder") is { IsObject: true } holder)
            {
                Assert.Equal(holder.ToString(), written.Get(key)!.Get("ItemHolder")!.ToString());
            }
        }
    }

    /// <summary>
    /// Both bodies put Id first, so writing it last cannot come from keeping the input order.
    /// </summary>
    [Theory]
    [InlineData(CarDataSaveModel.TypeKey, """{"Id": "x", "is_headlights_on": true}""")]
    [InlineData(BoatDataSaveModel.TypeKey, """{"Id": "y"}""")]
    public void The_vehicle_id_is_always_written_last(string typeKey, string body)
    {
        ComponentSaveModel part = ComponentSaveModelFactory.Create(typeKey)!;
        part.Load(JsonValue.Parse(body));
        IReadOnlyList<string> keys = part.Save().Keys;
        Assert.Equal("Id", keys[keys.Count - 1]);
    }

    [Fact]
    public void Missing_keys_read_their_defaults()
    {
        var engine = new GasEngineDataSaveModel();
        // The three slots are given so that only fuel_amount and is_working are missing.
        engine.Load(JsonValue.Parse("{\"oil_placer\": " + Empty + ", \"belt_placer\": " + Empty + ", \"spark_plugs_placer\": " + Empty + "}"));
        Assert.Equal(1f, engine.FuelAmount);
        Assert.False(engine.IsWorking);

        var boat = new BoatEngineDataSaveModel();
        boat.Load(JsonValue.Parse("{\"repair_slot\": " + Empty + "}"));
        Assert.Equal(1f, boat.Condition);
        Assert.Equal(1f, boat.FuelAmount);

        var body = new VehicleBodyDataSaveModel();
        body.Load(JsonValue.Parse("{\"RepairSlot\": " + Empty + ", \"Condition\": 12}"));
        // Without PaintSlot the body still gets a slot, and an active one; without BodyColor it is
        // white.
        Assert.True(body.PaintSlot.IsActive);
        Assert.Equal(Driftisle.Platform.Color.White, body.BodyColor);
    }

    /// <summary>
    /// The missing keys are fuel_slot, Condition and repair_slot in turn. The second body also
    /// lacks PaintSlot and BodyColor, but those have defaults, so Condition is what makes it fail.
    /// </summary>
    [Theory]
    [InlineData(GasTankSaveModel.TypeKey, "{}")]
    [InlineData(VehicleBodyDataSaveModel.TypeKey, "{\"RepairSlot\": " + Empty + "}")]
    [InlineData(BoatEngineDataSaveModel.TypeKey, """{"condition": 1}""")]
    public void A_body_without_a_key_that_has_no_default_cannot_be_read(string typeKey, string body)
    {
        ComponentSaveModel part = ComponentSaveModelFactory.Create(typeKey)!;
        Assert.ThrowsAny<FormatException>(() => part.Load(JsonValue.Parse(body)));
    }
}
