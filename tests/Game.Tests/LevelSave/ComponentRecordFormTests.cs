/*
 * Checks the stored form of the entity component records against the factory that creates them by
 * key. Most tests take the same path: create a record from its key, Load a JSON body, Save it and
 * compare the text, so key order and number format count too. Two tables supply the bodies, one
 * complete and one with missing or odd values, and a third is filtered from the first by
 * reflection. Other tests compare the factory's keys with the record classes found in the
 * assembly, so a new class without a stored body makes a test fail.
 */
using System.Reflection;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.LevelSave;

/// <summary>The entity records the factory finds, and each one read from its stored form and written back: same keys,
/// same order, same numbers.</summary>
public sealed class ComponentRecordFormTests
{
    /// <summary>Every record class of the game; the unreadable body kept as stored is no record of its own.</summary>
    private static readonly Type[] RecordClasses = typeof(ComponentSaveModel).Assembly.GetTypes()
        .Where(static t => typeof(ComponentSaveModel).IsAssignableFrom(t) && !t.IsAbstract && t != typeof(RawComponentSaveModel))
        .ToArray();

    /// <summary>
    /// This text is pasted into larger bodies that must come back character for character, so it
    /// has to be in exactly the written form. It has a condition and no Amount, and the round trip
    /// expects no Amount to appear.
    /// </summary>
    private const string Slot = """{"IsActive":true,"ItemHolder":{"ItemName":"car_wheel","ConditionProperty":{"condition":0.9}}}""";
    /// <summary>
    /// An empty slot still has an ItemHolder; the item name ItemBaseNull is what marks it as empty.
    /// </summary>
    private const string EmptySlot = """{"IsActive":true,"ItemHolder":{"ItemName":"ItemBaseNull"}}""";
    /// <summary>
    /// The counterpart to the slot with a condition: a stack, with its Amount written out and no
    /// condition.
    /// </summary>
    private const string Cells = """{"IsActive":true,"ItemHolder":{"ItemName":"gasoline_cell","Amount":3}}""";

    /// <summary>One stored body per record key, each field away from its default where it has one.</summary>
    public static TheoryData<string, string> StoredBodies => new()
    {
        { "InventoriesComponentSaveModel", """{"inventory_save_models":{"main":{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"stone","Amount":4}},{"IsActive":false,"ItemHolder":{"ItemName":"ItemBaseNull"}}]},"fuel":{"Slots":[]}}}""" },
        { "DoorDataComponentSaveModel", """{"is_opened":true,"interaction_offset":[0,0,-1]}""" },
        { "WindowDataComponentSaveModel", """{"is_opened":true}""" },
        { "LootboxDataComponentSaveModel", """{"is_looted":true,"last_open_time_binary":5250138282927387904,"rolled_items":{"stone":2,"rope":1}}""" },
        { "PreplacedLootDataComponentSaveModel", """{"is_looted":true}""" },
        { "ConversionComponentSaveModel", """{"recipe_template_name":"plank","conversion_state":"Working","current_progress_time":12.5,"conversion_count":3}""" },
        { "FireConversionPowerComponentSaveModel", """{"current_item_name":"wood","current_burning_time":12.5,"full_burning_time":30,"is_working_now":true}""" },
        { "health_data_save_model", """{"current_health":150.5}""" },
        { "SpawnZoneSaveModel", """{"PlacersType":"Animal","is_explored":true,"SpawnTimeBinary":5250138282927387904,"Placers":[{"ObjectName":"Fish","IsEmpty":false,"Position":[94.26976,-0.6414604,-113.04037],"Health":8}]}""" },
        { "RenewableComponentSaveModel", """{"renewable_resosurces":{"gasoline":0.15,"water":3}}""" },
        { "car_data", """{"is_player_inside":true,"is_headlights_on":true,"Id":"big_island_pickup"}""" },
        { "gas_tank_save_model", "{\"fuel_slot\":" + Cells + "}" },
        { "gas_engine_data", "{\"oil_placer\":" + Slot + ",\"belt_placer\":" + EmptySlot + ",\"spark_plugs_placer\":" + Slot + ",\"fuel_amount\":0.5,\"is_working\":true}" },
        { "car_chassis_data", "{\"wheel_fl\":" + Slot + ",\"wheel_fr\":" + EmptySlot + ",\"wheel_rl\":" + Slot + ",\"wheel_rr\":" + Slot + "}" },
        { "vehicle_body_data", "{\"RepairSlot\":" + EmptySlot + ",\"PaintSlot\":" + Slot + ",\"Condition\":72,\"BodyColor\":[0.78,0.22,0.16,1]}" },
        { "boat_data", """{"is_player_inside":true,"Id":"big_island_motor_boat"}""" },
        { "boat_engine_data", "{\"condition\":0.8,\"fuel_amount\":0.25,\"is_working\":true,\"repair_slot\":" + EmptySlot + "}" },
        { "ConstructionComponentSaveModel", """{"BaseItemName":"wood_wall","Id":"c1","ParentId":"c0","ParentPlacerId":2,"Hp":75.5}""" },
        { "CustomConstructionComponentSaveModel", """{"ParentId":"c0","ParentPlacerId":3,"Id":"cc1"}""" },
        { "ConstructionSurfaceDataSaveModel", """{"applied_items":["paint_red","ItemBaseNull"]}""" },
        { "traveler_shack_data", """{"is_activated":true}""" },
        { "GardenBedDataSaveModel", """{"plant_model_name":"carrot","current_grow_time":42.25}""" },
        { "sell_box", """{"work_progress":0.5,"work_state":"in_progress"}""" },
        { "PawnShopDataSaveModel", """{"items_roll_date":5250138282927387904,"shop_money_amount":120,"rolled_items_to_buy":["stone","wood"]}""" },
        { "PetHouseComponentSaveModel", """{"pet_save_model":{"hunger":80.5,"energy":12,"pet_state":"walk_around"}}""" },
        { "ColorSaverDataSaveModel", """{"colors":{"lamp":[1,0.5,0.25,1]}}""" },
        { "PierDataComponentSaveModel", "{}" },
        { "rebel_base_save_model", """{"last_spawn_time":5250138282927387904,"available_units_count":3}""" },
        { "TerminalComponentSaveModel", """{"is_activated":true}""" },
        { "CommonDoorDataComponentSaveModel", """{"door_state":"opening"}""" },
        { "LocationRenewalDataComponentSaveModel", """{"renewal_time_binary":5250138282927387904}""" },
        { "turret_data_save_model", """{"current_grade_level":2,"kill_animal":true,"kill_predator_animal":false,"kill_humanoid":true,"kill_enemy_humanoid":true}""" },
        { "PowerGeneratorSaveModelComponent", """{"id":"g1","hub_id":"h1"}""" },
        { "FuelTankSaveModelComponent", "{\"id\":\"t1\",\"hub_id\":\"h1\",\"FuelCellSlotSaveModel\":" + Cells + "}" },
        { "PowerSwitchSaveModelComponent", """{"id":"s1","hub_id":"h1","state":true}""" },
        { "PowerConsumerSaveModelComponent", """{"id":"l1","hub_id":"h1"}""" },
        { "PowerControlUnitComponentSaveModel", """{"id":"u1","work_state":1,"on_off_state":1,"cur_power_consumption":12.5}""" },
        { "PowerManagerSaveModelComponent", """{"fuel_amount":0.75}""" },
        { "ticker_screen", """{"is_turned_on":false,"pixels":[0,1,2],"display_duration_data":[1,0],"delay_duration_data":[2,1]}""" },
    };

    /// <summary>Bodies short of keys or out of range, and what each record makes of them.</summary>
    public static TheoryData<string, string, string> IncompleteBodies => new()
    {
        { "health_data_save_model", "{}", """{"current_health":1}""" },
        { "DoorDataComponentSaveModel", """{"interaction_offset":[1,2]}""", """{"is_opened":false,"interaction_offset":[0,0,1]}""" },
        { "rebel_base_save_model", "{}", """{"available_units_count":0}""" },
        { "LocationRenewalDataComponentSaveModel", "{}", """{"renewal_time_binary":0}""" },
        { "FireConversionPowerComponentSaveModel", """{"current_burning_time":5}""", """{"current_item_name":"","current_burning_time":5,"full_burning_time":5,"is_working_now":false}""" },
        { "turret_data_save_model", """{"current_grade_level":-3}""", """{"current_grade_level":0,"kill_animal":false,"kill_predator_animal":false,"kill_humanoid":false,"kill_enemy_humanoid":false}""" },
        { "PowerControlUnitComponentSaveModel", """{"id":null,"work_state":7,"on_off_state":1}""", """{"id":"","work_state":0,"on_off_state":1,"cur_power_consumption":0}""" },
        { "sell_box", """{"work_progress":1.5,"work_state":"InProgress"}""", """{"work_progress":1,"work_state":"in_progress"}""" },
        { "ConversionComponentSaveModel", """{"conversion_state":"working"}""", """{"recipe_template_name":"","conversion_state":"None","current_progress_time":0,"conversion_count":0}""" },
        { "CommonDoorDataComponentSaveModel", """{"door_state":3}""", """{"door_state":"closed"}""" },
        { "ticker_screen", "{}", """{"is_turned_on":true,"pixels":[],"display_duration_data":[],"delay_duration_data":[]}""" },
        { "PawnShopDataSaveModel", """{"rolled_items_to_buy":["stone","",4]}""", """{"items_roll_date":0,"shop_money_amount":0,"rolled_items_to_buy":["stone"]}""" },
        { "PowerSwitchSaveModelComponent", """{"state":true}""", """{"id":"","hub_id":"","state":true}""" },
    };

    /// <summary>
    /// The comparison is on text, so a reordered key, an added default or a differently written
    /// number fails. The long time values test precision: at the size of 5250138282927387904
    /// doubles lie 1024 apart, and this number is 256 above a multiple of 1024, so reading it
    /// through a double would change it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredBodies))]
    public void A_stored_record_reads_and_writes_back_unchanged(string typeKey, string body)
    {
        ComponentSaveModel record = ComponentSaveModelFactory.Create(typeKey)!;
        record.Load(JsonValue.Parse(body));

        // The record must also name itself by the key it was created from, or it would be stored
        // under a key that differs from the one it was read by.
        Assert.Equal(typeKey, record.GetTypeKey());
        Assert.Equal(body, record.Save().ToJson());
    }

    [Fact]
    public void Every_record_class_is_found_under_a_key_of_its_own()
    {
        IReadOnlyDictionary<string, Type> found = ComponentSaveModelFactory.RecordTypes;
        List<string> keys = RecordClasses.Select(ComponentSaveModelFactory.KeyOf).ToList();

        // If two classes shared a key, the distinct count would fall below the number of classes.
        Assert.Equal(RecordClasses.Length, keys.Distinct(StringComparer.Ordinal).Count());
        // IsType asks for the exact class, so a key that leads to a derived or a neighbouring
        // record fails.
        Assert.All(RecordClasses, t => Assert.IsType(t, ComponentSaveModelFactory.Create(ComponentSaveModelFactory.KeyOf(t))));
        // Distinct is needed because one class can stand under several keys, as the sell box does
        // with its earlier one. Sorting both sides by full name makes the order of discovery
        // irrelevant.
        Assert.Equal(RecordClasses.OrderBy(static t => t.FullName), found.Values.Distinct().OrderBy(static t => t.FullName));
    }

    /// <summary>
    /// Guards the table itself. A new record class fails here until StoredBodies has a row for its
    /// key, and a duplicate or outdated row fails too. Earlier keys do not belong in the table,
    /// since KeyOf gives one key per class.
    /// </summary>
    [Fact]
    public void Every_key_has_a_stored_body_here()
    {
        IEnumerable<string> written = RecordClasses.Select(ComponentSaveModelFactory.KeyOf);

        Assert.Equal(written.Order(StringComparer.Ordinal), StoredBodies.Select(static row => (string)row[0]).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_earlier_key_reads_into_the_record_that_writes_the_new_one()
    {
        ComponentSaveModel record = ComponentSaveModelFactory.Create(SellBoxSaveModel.EarlierTypeKey)!;
        // The old body differs in two ways: the state is spelled "InProgress", which is written
        // back as "in_progress", and it has a work_price, which is read over and not written
        // again.
        record.Load(JsonValue.Parse("""{"work_progress":0.25,"work_state":"InProgress","work_price":40}"""));

        Assert.Equal(SellBoxSaveModel.TypeKey, Assert.IsType<SellBoxSaveModel>(record).GetTypeKey());
        Assert.Equal("""{"work_progress":0.25,"work_state":"in_progress"}""", record.Save().ToJson());
        // The key table itself holds the earlier key, so old saves reach the class by the same
        // lookup as new ones.
        Assert.Equal(typeof(SellBoxSaveModel), ComponentSaveModelFactory.RecordTypes[SellBoxSaveModel.EarlierTypeKey]);
    }

    /// <summary>
    /// Needs no expected text: whatever a new record writes must be readable by its own Load and
    /// come out the same. This catches a default that Save writes but Load refuses or changes.
    /// </summary>
    [Fact]
    public void A_fresh_record_written_as_text_reads_back_the_same()
    {
        Assert.All(RecordClasses, type =>
        {
            string key = ComponentSaveModelFactory.KeyOf(type);
            string text = ComponentSaveModelFactory.Create(key)!.Save().ToJson();
            // A second instance does the reading, so the result comes from the text and not from
            // values left in the first.
            ComponentSaveModel again = ComponentSaveModelFactory.Create(key)!;
            again.Load(JsonValue.Parse(text));

            Assert.Equal(text, again.Save().ToJson());
        });
    }

    /// <summary>
    /// Missing keys take the record's own default, which need not be zero: health becomes 1 and the
    /// ticker screen is turned on. One default depends on another field: a fire with
    /// current_burning_time 5 and no full_burning_time gets 5 for both. The rebel base leaves
    /// last_spawn_time out when it has none, whereas the location renewal writes 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(IncompleteBodies))]
    public void A_body_short_of_keys_reads_their_defaults(string typeKey, string body, string written)
    {
        ComponentSaveModel record = ComponentSaveModelFactory.Create(typeKey)!;
        // Values out of range are pulled back or replaced: a turret level of -3 becomes 0, a sell
        // box progress of 1.5 becomes 1, and an offset of two numbers gives way to [0,0,1]. State
        // names differ in strictness: the sell box accepts "InProgress", but the conversion does
        // not know "working" in lower case and falls back to "None". In the pawn shop's list the
        // empty name and the number 4 are dropped and "stone" stays.
        record.Load(JsonValue.Parse(body));

        Assert.Equal(written, record.Save().ToJson());
    }

    /// <summary>The stored bodies of the records that declare their fields.</summary>
    public static TheoryData<string, string> DeclaredBodies
    {
        get
        {
            // Built from StoredBodies at each access, so a new row there is picked up here without
            // further work.
            var rows = new TheoryData<string, string>();
            foreach (object[] row in StoredBodies)
            {
                Type type = ComponentSaveModelFactory.RecordTypes[(string)row[0]];
                // A record counts as declared when at least one instance property, public or not,
                // carries SaveFieldAttribute. Records without such a property are left out of the
                // test that uses these rows.
                if (type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(static p => p.IsDefined(typeof(SaveFieldAttribute), false)))
                {
                    rows.Add((string)row[0], (string)row[1]);
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// Loads the same second body into a new record and into one that already holds a full body,
    /// and expects no difference between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeclaredBodies))]
    public void A_record_read_again_keeps_nothing_of_its_earlier_body(string typeKey, string body)
    {
        ComponentSaveModel fresh = ComponentSaveModelFactory.Create(typeKey)!;
        ComponentSaveModel reused = ComponentSaveModelFactory.Create(typeKey)!;
        reused.Load(JsonValue.Parse(body));
        // Holds a single key, so nearly everything the first body set is now absent. Records that
        // have no Id field get a body without any key they know.
        string again = """{"Id":"car_7"}""";

        // Some records may reject so short a body, so failures are caught and not allowed to end
        // the test. Both records must then fail with the same type of exception, or both succeed.
        Exception? freshFailure = Record.Exception(() => fresh.Load(JsonValue.Parse(again)));
        Exception? reusedFailure = Record.Exception(() => reused.Load(JsonValue.Parse(again)));

        Assert.Equal(freshFailure?.GetType(), reusedFailure?.GetType());
        if (freshFailure == null)
        {
            // A field that Load left alone when its key is absent would still hold the value of
            // the earlier body in the reused record and its default in the fresh one, and the two
            // texts would differ.
            Assert.Equal(fresh.Save().ToJson(), reused.Save().ToJson());
        }
    }
}
