/*
 * Checks how the static game data registry turns JSON tables into typed records, and how it
 * behaves when tables are missing, broken or contain duplicates. Each test passes a few tables as
 * text to a fixture, which loads the items first and then runs the registry's steps, giving null
 * for any table not supplied. The test then reads the registry's static properties and the errors
 * captured in the log. Two policies for duplicate keys are covered: in some tables the later
 * record wins, in others the first stays and the second is reported.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform;

namespace Driftisle.Tests.GameData;

public sealed class GameDataRegistryTests
{
    /// <summary>
    /// Recipes, shop packages, producers and rewards refer to items by name, so tests using them
    /// pass this set. It has no "ghost", which makes that name an unregistered item wherever a
    /// recipe uses it.
    /// </summary>
    private const string Items = """{"g": {"wood": {"names": ["wood"]}, "stone": {"names": ["stone"]}, "bottle": {"names": ["water_bottle"], "is_stackable": true}}}""";

    [Fact]
    public void The_steps_ask_for_their_tables_in_the_fixed_order()
    {
        // The fixture adds a table to this list each time a step asks for it, so both order and
        // repetition are checked: 29 requests, with LootBoxesData asked for twice at the end.
        var requested = new List<ReferencesNames>();
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>(), requested: requested);

        Assert.Equal(
            new[]
            {
                ReferencesNames.ProducerTemplates, ReferencesNames.PlantsData, ReferencesNames.Animals, ReferencesNames.GameWorldTimeData,
                ReferencesNames.PlayerInitialData, ReferencesNames.SocialData, ReferencesNames.ConstructionLinksData, ReferencesNames.ScenesData,
                ReferencesNames.GameWorldsDescription, ReferencesNames.GameModesData, ReferencesNames.TransportData, ReferencesNames.ItemStorageTypes,
                ReferencesNames.MoneyShop, ReferencesNames.SlotRequirements, ReferencesNames.PlayerCustomPanelData, ReferencesNames.PetsData,
                ReferencesNames.GameColorSchemes, ReferencesNames.PlayerStats, ReferencesNames.ShopItems, ReferencesNames.CraftProperties,
                ReferencesNames.ConversionRecipesData, ReferencesNames.MeleeWeaponsData, ReferencesNames.FireWeaponsData, ReferencesNames.PaintsAndSkinsData,
                ReferencesNames.ElectricitySystemData, ReferencesNames.HelpData, ReferencesNames.RadioModulesData, ReferencesNames.LootBoxesData,
                ReferencesNames.LootBoxesData,
            },
            requested);
        // A table that is absent altogether is not an error, unlike one that is present but lacks
        // a required key.
        Assert.Empty(data.Errors);
        // The registry is static and keeps its contents between tests, so null here also requires
        // a load to drop a catalogue left by an earlier one.
        Assert.Null(GameDataRegistry.ShopCatalog);
    }

    [Fact]
    public void A_later_record_replaces_an_earlier_one_in_its_place()
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.ScenesData] = """
                {"a": {"SceneName": "Island", "SceneType": "GameLevel"}, "b": {"SceneName": "Menu", "SceneType": "MainMenu"},
                 "c": {"SceneName": "Island", "SceneType": "MainMenu"}}
                """,
            [ReferencesNames.PaintsAndSkinsData] = """{"paint": {"red": {"paint_color": [1, 0, 0, 1]}, "blue": {}, "red": {"paint_color": [0.5, 0, 0, 1]}}}""",
        });

        // Record "c" replaces the value loaded from "a" but keeps its position, so Island stays
        // ahead of Menu and its type is now MainMenu. Scenes are keyed by SceneName, not by the
        // outer JSON key.
        Assert.Equal(new[] { "Island", "Menu" }, GameDataRegistry.Scenes.Keys);
        Assert.Equal("MainMenu", GameDataRegistry.Scenes["Island"].SceneType.ToString());
        // "red" is repeated inside one JSON object, so here the clash lies in the JSON keys
        // themselves. The second value wins in the first one's place, before "blue".
        Assert.Equal(new[] { "red", "blue" }, GameDataRegistry.Paints.Keys);
        Assert.Equal(new Color(0.5f, 0, 0), GameDataRegistry.Paints["red"].PaintColor);
        // A paint without a colour gets white.
        Assert.Equal(Color.White, GameDataRegistry.Paints["blue"].PaintColor);
        Assert.Empty(data.Errors);
    }

    /// <summary>
    /// Each row holds a table, its JSON, the text the error must contain and the keys that remain,
    /// in load order. The duplicates differ in kind: "SANDBOX" matches "sandbox" because case is
    /// ignored, "twin" appears in two vehicle sections that share one set of names, and "radio_1"
    /// appears under two regions. A row for a further table also needs its own case in UniqueKeys.
    /// </summary>
    public static TheoryData<ReferencesNames, string, string, string[]> UniqueTables => new()
    {
        {
            ReferencesNames.GameModesData,
            """{"game_modes": [{"game_mode": "sandbox", "save_prefix": "first"}, {"game_mode": "story"}, {"game_mode": "SANDBOX", "save_prefix": "second"}]}""",
            "game mode \"Sandbox\"",
            new[] { "Sandbox", "Story" }
        },
        {
            ReferencesNames.TransportData,
            """{"boats": {"b": {"name": "twin", "vehicle_type": "boat"}}, "cars": {"c": {"name": "twin", "vehicle_type": "car"}, "d": {"name": "pickup"}}}""",
            "vehicle \"twin\"",
            new[] { "twin", "pickup" }
        },
        {
            ReferencesNames.RadioModulesData,
            """{"north": {"radio_1": {"scene_name": "A"}}, "south": {"radio_2": {}, "radio_1": {"scene_name": "B"}}}""",
            "radio module \"radio_1\"",
            new[] { "radio_1", "radio_2" }
        },
    };

    [Theory]
    [MemberData(nameof(UniqueTables))]
    public void Unique_tables_refuse_a_second_key_with_a_data_error(ReferencesNames table, string json, string refused, string[] keys)
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [table] = json });

        // One duplicate must give exactly one error, and the records around it must load without
        // any.
        string error = Assert.Single(data.Errors);
        Assert.StartsWith("Data error in " + DataArchive.FileNameOf(table), error);
        Assert.Contains(refused, error);
        Assert.Equal(keys, UniqueKeys(table));
    }

    [Fact]
    public void The_first_of_two_equal_modes_and_vehicles_stays()
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.GameModesData] = """{"game_modes": [{"game_mode": "sandbox", "save_prefix": "first"}, {"game_mode": "other", "save_prefix": "second"}]}""",
            [ReferencesNames.TransportData] = """{"boats": {"b": {"name": "twin", "vehicle_type": "boat"}}, "cars": {"c": {"name": "twin", "vehicle_type": "car"}}}""",
        });

        // The keys alone can't tell which duplicate survived, so these asserts read a field in
        // which the two records differ: the prefix must be "first" and the type Boat.
        Assert.Equal("first", GameDataRegistry.GameModes[GameMode.Sandbox].SavePrefix);
        Assert.Equal("Boat", GameDataRegistry.Vehicles["twin"].VehicleType.ToString());
    }

    /// <summary>
    /// Row one leaves the sections out and row two sets them to null; both must read as empty
    /// without an error. DefaultVehicleInitData is then an empty collection rather than null, so
    /// readers can go through it without a check.
    /// </summary>
    [Theory]
    [InlineData("""{"cars": {"c": {"name": "pickup"}}}""")]
    [InlineData("""{"boats": null, "cars": {"c": {"name": "pickup"}}, "default_init_data": null}""")]
    public void Optional_sections_may_be_absent_or_null(string transport)
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.TransportData] = transport });

        Assert.Equal(new[] { "pickup" }, GameDataRegistry.Vehicles.Keys);
        Assert.Empty(GameDataRegistry.DefaultVehicleInitData);
        Assert.Empty(data.Errors);
    }

    [Fact]
    public void A_missing_required_key_is_a_data_error_and_loading_goes_on()
    {
        // SocialData lacks "achievements", and in ShopItems the required "shop_items" is an array
        // where an object is expected; both are reported under the name of the key. The
        // leaderboard from the same SocialData table still loads, and so do the pets, whose step
        // comes after it. The ID is read from the key exactly as it is spelled in this JSON.
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.SocialData] = """{"ratings": {"best_miner": {"goolge_id": "g1"}}}""",
            [ReferencesNames.ShopItems] = """{"shop_items": []}""",
            [ReferencesNames.PetsData] = """{"player_pets": {"dog": {"name": "dog", "run_speed": 6.5}}}""",
        });

        Assert.Equal(2, data.Errors.Count());
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in SocialData.json") && e.Contains("\"achievements\""));
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in ShopItems.json") && e.Contains("\"shop_items\""));
        Assert.Equal("g1", GameDataRegistry.Leaderboards["best_miner"].GoogleId);
        Assert.Equal(6.5f, GameDataRegistry.Pets["dog"].RunSpeed);
    }

    [Fact]
    public void A_table_that_is_not_json_is_skipped_and_a_malformed_record_is_left_out()
    {
        // Damage is contained at two levels. The cut-off Animals text costs the whole table, while
        // in PlantsData just the record "bad" is lost, over a start_size of two numbers, and
        // "carrot" after it is kept. The custom panel table is loaded later than both and shows
        // that the steps carry on.
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.Animals] = "{ \"wolf\": ",
            [ReferencesNames.PlantsData] = """{"bad": {"start_size": [1, 2]}, "carrot": {"final_item_amount": 4.5}}""",
            [ReferencesNames.PlayerCustomPanelData] = """{"custom_views": {"inventory_panel": {"icon": "box"}}}""",
        });

        Assert.Empty(GameDataRegistry.LifeFormTemplates);
        Assert.Equal(new[] { "carrot" }, GameDataRegistry.PlantTemplates.Keys);
        // The amount is a whole number, so 4.5 in the data comes out as 4.
        Assert.Equal(4, GameDataRegistry.PlantTemplates["carrot"].FinalItemAmount);
        Assert.Equal("box", GameDataRegistry.CustomViews["inventory_panel"].Icon);
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in Animals.json: the table is not valid JSON"));
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in PlantsData.json") && e.Contains("\"bad\""));
    }

    [Fact]
    public void Recipes_drop_unregistered_ingredients_once_per_occurrence()
    {
        using var data = DataFixture.WithTables(
            new Dictionary<ReferencesNames, string>
            {
                [ReferencesNames.CraftProperties] = """
                    {"handcraftable": {
                      "axe": {"craft_properties": {"recipe": {"wood": 3, "ghost": 1, "stone": 2}, "craft_time": 2.5}},
                      "pick": {"craft_properties": {"recipe": {"ghost": 2}}},
                      "rope": {}}}
                    """,
            },
            Items);

        var axe = GameDataRegistry.HandCraftRecipes["axe"];
        // Recipe keys are item objects, not names, which is why the items must be registered
        // before the recipes load. Dropping "ghost" leaves wood and stone in their written order.
        Assert.Equal(new[] { ("wood", 3), ("stone", 2) }, axe.Recipe.Select(r => (r.Key.GetName(), r.Value)));
        // Apart from the craft time, these are the values used when the JSON is silent: category
        // "common", level 1, white and no bench.
        Assert.Equal(("common", 1, 2.5f, Color.White, ""), (axe.CraftCategory, axe.PlayerLevelRequirement, axe.CraftTime, axe.ItemColor, axe.BenchRequirement));
        // One error comes from "axe" and one from "pick". The amount of 2 in "pick" doesn't add
        // another, since errors are counted per mention and not per unit.
        Assert.Equal(2, data.Errors.Count(e => e == "No Item with key: ghost"));

        // "rope" has no craft_properties, yet it keeps its place in the dictionary with its name,
        // an empty recipe and IsPresent false. Code that looks up a recipe should therefore test
        // IsPresent, not just whether the key exists.
        var rope = GameDataRegistry.HandCraftRecipes["rope"];
        Assert.Equal(("rope", false), (rope.Name, rope.IsPresent));
        Assert.Empty(rope.Recipe);
        Assert.Equal(new[] { "axe", "pick", "rope" }, GameDataRegistry.HandCraftRecipes.Keys);
    }

    [Fact]
    public void The_shop_catalogue_keeps_categories_and_item_order()
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.MoneyShop] = """{"placed_products": {"pack_items": ["b", "a"], "tech_items": []}}""",
            [ReferencesNames.ShopItems] = """{"shop_items": {"b": {"shop_price": 50, "items_in_package": {"wood": 5}}}}""",
        }, Items);

        // Products keep the order of the data, "b" before "a", with no sorting. "a" stays although
        // ShopItems has no such entry, so a name in a category is no proof that a shop item exists
        // for it.
        Assert.Equal(new[] { "b", "a" }, GameDataRegistry.ShopCatalog!.Categories["pack_items"]);
        // A category without products is kept as an empty list instead of being left out.
        Assert.Empty(GameDataRegistry.ShopCatalog.Categories["tech_items"]);
        Assert.Equal(50, GameDataRegistry.ShopItems["b"].Price.GetValue());
        // Package contents are keyed by the registered item object, so the lookup goes through the
        // fixture's item and not through the string.
        Assert.Equal(5, GameDataRegistry.ShopItems["b"].Items[data.Item("wood")]);
        Assert.Equal("common", GameDataRegistry.ShopItems["b"].LocalizedType);
    }

    [Fact]
    public void Producers_take_their_default_objects_and_resolve_their_items()
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.ProducerTemplates] = """
                {"templates": {"tree": {"resources": {"wood": {"min": 2, "max": 4}, "stone": {}}, "product_size": {"max": 5}}, "rock": {}},
                 "default_prefabs": {"tree": ["palm_1", "palm_2"]}}
                """,
        }, Items);

        var tree = GameDataRegistry.ProducerTemplates["tree"];
        // The object names come from the separate "default_prefabs" section and are joined to the
        // template by its key, "tree".
        Assert.Equal(new[] { "palm_1", "palm_2" }, tree.DefaultPrefabs);
        // An empty range reads as 0 to 1, as stone shows. A bound left out on its own takes the
        // same default, so a product_size with just a max of 5 becomes 0 to 5.
        Assert.Equal(new[] { ("wood", 2, 4), ("stone", 0, 1) }, tree.Resources.Select(r => (r.Key.GetName(), r.Value.Min, r.Value.Max)));
        Assert.Equal((0, 5), (tree.ProductSize.Min, tree.ProductSize.Max));
        // A template that "default_prefabs" doesn't mention gets an empty list, not null, and no
        // error is logged for it.
        Assert.Empty(GameDataRegistry.ProducerTemplates["rock"].DefaultPrefabs);
        Assert.Empty(data.Errors);
    }

    [Fact]
    public void Single_records_and_colour_schemes_are_built_from_whole_documents()
    {
        using var data = DataFixture.WithTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.GameWorldTimeData] = """{"days_in_year": 365, "months": {"jan": {"name": "ui-month_january", "start_day": 1, "end_day": 31}}}""",
            [ReferencesNames.PlayerInitialData] = """{"default_learned_blueprints": ["wood"], "common_parameters": {"energy_recovery_speed_on_bed": 0.25}}""",
            [ReferencesNames.PlayerStats] = """{"player_levels": {"1": {"divider": 100, "item_reward": {"wood": 2}}, "2": {}}}""",
            [ReferencesNames.ConstructionLinksData] = """{"placers_link": {"wall_top": ["wall", "ceiling"]}}""",
            [ReferencesNames.GameColorSchemes] = """{"color_schemes": {"default": {"k": "#000000"}, "light_blue": {"k": "#0000FF"}}}""",
        }, Items);

        // Just the 365 days are in the JSON; 500, 1200 and 118 are the defaults for the missing
        // time keys.
        Assert.Equal((365, 500f, 1200f, 118), (GameDataRegistry.WorldTimeData!.DaysInYear, GameDataRegistry.WorldTimeData.StartGameCycleTime, GameDataRegistry.WorldTimeData.CommonGameCycleTime, GameDataRegistry.WorldTimeData.StartGameDay));
        Assert.Equal(31, GameDataRegistry.WorldTimeData.Months.Single().EndDay);
        // The two recovery speeds are independent: the one left out is 0 and does not borrow the
        // 0.25 given for the bed.
        Assert.Equal((0f, 0.25f), (GameDataRegistry.PlayerInitialData!.EnergyRecoverySpeed, GameDataRegistry.PlayerInitialData.EnergyRecoverySpeedOnBed));
        // Levels are keyed by their number as text. Level "2" is an empty record and still grants
        // the default of 1 point.
        Assert.Equal((100, 1, 2), (GameDataRegistry.PlayerLevels!.Levels["1"].Divider, GameDataRegistry.PlayerLevels.Levels["2"].PointsReward, GameDataRegistry.PlayerLevels.Levels["1"].ItemReward[data.Item("wood")]));
        Assert.Equal(new[] { "wall", "ceiling" }, GameDataRegistry.ConstructionLinks!.PlacersLink["wall_top"]);
        Assert.Empty(GameDataRegistry.ConstructionLinks.CustomPlacersLink);
        // "light_blue" is current although "default" is listed first. "k" is black in one scheme
        // and blue in the other, so the blue result shows that GetColor reads from the current
        // scheme.
        Assert.Equal("light_blue", ColorSchemesManager.GetCurrentScheme()!.Name);
        Assert.Equal(new Color(0, 0, 1), ColorSchemesManager.GetColor("k"));
    }

    /// <summary>
    /// The last arm catches every other table and answers with the radio modules, so a new table in
    /// UniqueTables without its own arm would be compared with the wrong keys.
    /// </summary>
    private static IEnumerable<string> UniqueKeys(ReferencesNames table) => table switch
    {
        ReferencesNames.GameModesData => GameDataRegistry.GameModes.Keys.Select(k => k.ToString()),
        ReferencesNames.TransportData => GameDataRegistry.Vehicles.Keys,
        _ => GameDataRegistry.RadioModules.Keys,
    };
}
