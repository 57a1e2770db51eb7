/*
 * Generates a large JSON save tree from one seeded random generator. Build adds scenes until the
 * serialised zones and entities reach the requested length, then wraps them together with a player
 * record and a world record. The builders below it pass the same generator along and compose each
 * other: zones and placed entities go through Entity and Component, and chests, ground items and
 * the player share Inventory. The order of draws is therefore part of the result, and adding,
 * removing or moving one changes the values that follow it.
 */
using System.Globalization;
using JsonValue = Driftisle.Platform.Json.JsonValue;

namespace Driftisle.Bench;

/// <summary>
/// A seeded world save entry of a built-up archipelago, in the shape the game writes it: the player record, then
/// per scene the preplaced spawn zones with their placers and the placed entities (chests with inventories,
/// campfires and furnaces converting, doors, construction parts, items on the ground), then the world record.
/// </summary>
internal static class WorldSaveDocument
{
    private static readonly string[] Scenes = { "PlayerBigIsland", "SmallIsland_1", "SmallIsland_2", "RockyIsland", "Lagoon" };
    private static readonly string[] Items =
    {
        "wood", "stone", "plant_fiber", "banana", "water_bottle", "bandage", "stone_axe", "stone_pickaxe", "torch",
        "iron_ore", "coconut", "raw_meat", "cooked_meat", "rope", "cloth", "nails", "ItemBaseNull",
    };

    private static readonly string[] Placed = { "chest_wood", "campfire", "furnace", "door_wood", "wall_wood", "floor_wood", "world_item" };
    private static readonly string[] Producers = { "tree", "stone_producer", "bush_berry_red", "palm", "iron_rock" };

    /// <summary>The entry as the game builds it before writing, of at least <paramref name="targetLength"/> characters.</summary>
    public static JsonValue Build(int targetLength)
    {
        // The constant seed makes two calls with the same targetLength build the same document.
        var random = new Random(42);
        var scenes = JsonValue.NewObject();
        // Counts only the text of zones and entities. Keys, separators, scene wrappers and the
        // player and world records come on top, which is why the finished entry is at least
        // targetLength long and not exactly that. A target of zero or less gives an entry without
        // scenes.
        var length = 0;
        // Runs on across scenes, so no instance id occurs twice in the document.
        var id = 0;
        for (var s = 0; length < targetLength; s++)
        {
            var preplaced = JsonValue.NewObject();
            var placed = JsonValue.NewArray();
            // A scene gets its 40 zones even if the target is reached among them; only the entity
            // loop stops early.
            for (var z = 0; z < 40; z++)
            {
                var zone = SpawnZone(random, id++);
                length += zone.ToJson().Length;
                preplaced.Add("resource_spawn_zone@" + (80 + z).ToString(CultureInfo.InvariantCulture), zone);
            }

            // A full scene holds 1,500 entities, and the last one is cut short as soon as the
            // length is reached.
            for (var e = 0; e < 1500 && length < targetLength; e++)
            {
                var entity = PlacedEntity(random, id++);
                length += entity.ToJson().Length;
                placed.Append(entity);
            }

            // From the sixth scene on, the names repeat with the round as a suffix, which keeps
            // the keys distinct: s = 4 gives Lagoon, s = 5 gives PlayerBigIsland_1 and s = 12
            // gives SmallIsland_2_2.
            var name = Scenes[s % Scenes.Length] + (s < Scenes.Length ? string.Empty : "_" + (s / Scenes.Length).ToString(CultureInfo.InvariantCulture));
            // Here id is already one past the last one used: a first scene with 40 zones and 1,500
            // entities uses 0 to 1539 and stores 1540.
            scenes.Add(name, JsonValue.NewObject()
                .Add("LastEnterTime", 5251028460830360364L + random.Next())
                .Add("LevelObjectManagerSaveModel", JsonValue.NewObject()
                    .Add("current_max_instance_id", id)
                    .Add("preplaced_entity_save_data", preplaced)
                    .Add("placed_entity_save_data", placed))
                .Add("preplaced_level_logic", JsonValue.NewObject()
                    .Add("UnderfootResourcesSpawnSaveModel", JsonValue.NewObject()
                        .Add("remaining_resources", JsonValue.NewObject()
                            .Add("water_bottle", random.Next(5)).Add("stone", random.Next(20)).Add("wood", random.Next(20))))));
        }

        // The player and world records are drawn after the scenes, so their random values depend
        // on targetLength too. The game name mixes Cyrillic letters, quotation marks and an emoji,
        // so the text is longer in UTF-8 bytes than in characters.
        return JsonValue.NewObject()
            .Add("PlayerSaveModel", Player(random))
            .Add("AllScenesSaveModel", JsonValue.NewObject().Add("ScenesData", scenes))
            .Add("GameWorldSaveModel", JsonValue.NewObject()
                .Add("PlayerScene", "PlayerBigIsland")
                .Add("PlayerTransport", string.Empty)
                .Add("PlayerPosition", Vector(random, 200))
                .Add("PlayerRotation", JsonValue.NewArray(0, Angle(random), 0))
                .Add("LastVehiclesSpawnScheme", string.Empty))
            .Add("game_name", "Остров «Надежда» 🏝");
    }

    /// <summary>
    /// The chained arguments are evaluated from top to bottom, so the order of the Add calls is
    /// also the order of the draws. The three inventories add up to 25 slots.
    /// </summary>
    private static JsonValue Player(Random random) => JsonValue.NewObject()
        .Add("SaveVersion", 1)
        .Add("game_time", JsonValue.NewObject()
            .Add("CurrentCycleTime", Real(random, 1200)).Add("CurrentGameDay", 118).Add("CurrentDays", 31))
        .Add("LogoutTsBinary", 5251028460830501744L)
        .Add("AppearanceSaveModel", JsonValue.NewObject()
            .Add("player_name", "Player7576").Add("current_beard_type", "beard_2").Add("current_hairstyle_type", "hairstyle_5"))
        .Add("PlayerStats", JsonValue.NewObject()
            .Add("health", 100).Add("hunger", Real(random, 100)).Add("thirst", Real(random, 100)).Add("energy", Real(random, 100))
            .Add("is_dead", false))
        .Add("PlayerInventory", JsonValue.NewObject()
            .Add("BagInventorySaveModel", Inventory(random, 10))
            .Add("PocketsInventorySaveModel", Inventory(random, 10))
            .Add("QuickSlotsSaveModel", JsonValue.NewObject()
                .Add("QuickSlotsInventory", Inventory(random, 5)).Add("SelectedQuickSlot", -1)))
        .Add("PlayerSkills", JsonValue.NewObject().Add("PlayerLevel", 7).Add("PlayerExperience", 4120).Add("FreeSkillPoints", 2))
        .Add("PlayerMap", JsonValue.NewObject())
        .Add("loot_amount", JsonValue.NewObject());

    private static JsonValue SpawnZone(Random random, int id)
    {
        // Drawn before the placers although it is used after them; moving it down would change the
        // generated zone.
        var centre = Vector(random, 400);
        var placers = JsonValue.NewArray();
        // The upper bound is exclusive, so a zone has 4 to 29 placers. Their positions are drawn
        // over the whole 400-wide area and are not relative to the zone's centre.
        for (var p = random.Next(4, 30); p > 0; p--)
        {
            placers.Append(JsonValue.NewObject()
                .Add("ObjectName", Producers[random.Next(Producers.Length)])
                .Add("IsEmpty", random.Next(5) == 0)
                .Add("Position", Vector(random, 400)));
        }

        return Entity("resource_spawn_zone", id, centre, JsonValue.NewArray(0, 0, 0), Component("SpawnZoneSaveModel", JsonValue.NewObject()
            .Add("PlacersType", "Resource")
            .Add("is_explored", random.Next(2) == 0)
            .Add("SpawnTimeBinary", -8584029594452279569L + random.Next())
            .Add("Placers", placers)));
    }

    private static JsonValue PlacedEntity(Random random, int id)
    {
        var template = Placed[random.Next(Placed.Length)];
        // The components depend on the template, and their values are drawn before the entity's
        // position and angle. Campfires and furnaces carry two records, the second appended to the
        // array that Component returns. Walls and floors fall through to an empty array, so the
        // component list is present for every template.
        var components = template switch
        {
            "chest_wood" => Component("InventoriesComponentSaveModel", JsonValue.NewObject()
                .Add("inventory_save_models", JsonValue.NewObject().Add("main", Inventory(random, 12)))),
            "campfire" or "furnace" => Component("ConversionComponentSaveModel", JsonValue.NewObject()
                    .Add("recipe_template_name", template == "campfire" ? "cook_meat" : "smelt_iron")
                    .Add("conversion_state", random.Next(2) == 0 ? "Working" : "Idle")
                    .Add("current_progress_time", Real(random, 600))
                    .Add("conversion_count", random.Next(10)))
                .Append(ComponentRecord("FireConversionPowerComponentSaveModel", JsonValue.NewObject()
                    .Add("current_item_name", "wood")
                    .Add("current_burning_time", Real(random, 120))
                    .Add("full_burning_time", 120f)
                    .Add("is_working_now", random.Next(2) == 0))),
            "door_wood" => Component("DoorDataComponentSaveModel", JsonValue.NewObject().Add("is_opened", random.Next(2) == 0)),
            "world_item" => Component("InventoriesComponentSaveModel", JsonValue.NewObject()
                .Add("inventory_save_models", JsonValue.NewObject().Add("item", Inventory(random, 1)))),
            _ => JsonValue.NewArray(),
        };
        var entity = Entity(template, id, Vector(random, 400), JsonValue.NewArray(0, Angle(random), 0), components);
        return entity;
    }

    private static JsonValue Entity(string template, int id, JsonValue position, JsonValue rotation, JsonValue components) =>
        JsonValue.NewObject()
            .Add("template_name", template)
            .Add("instance_id", id)
            .Add("position", position)
            .Add("rotation", rotation)
            .Add("save_model_components", components);

    /// <summary>
    /// Wraps a single record in an array, the form Entity expects for its component list. Use
    /// ComponentRecord for any further record appended to it.
    /// </summary>
    private static JsonValue Component(string type, JsonValue body) => JsonValue.NewArray().Append(ComponentRecord(type, body));

    private static JsonValue ComponentRecord(string type, JsonValue body) => JsonValue.NewObject().Add("type", type).Add("body", body);

    /// <summary>
    /// Writes a record for every slot, so Slots has exactly the requested number of entries; an
    /// empty one holds ItemBaseNull, which is one of the 17 names drawn from.
    /// </summary>
    private static JsonValue Inventory(Random random, int slots)
    {
        var list = JsonValue.NewArray();
        for (var i = 0; i < slots; i++)
        {
            var item = Items[random.Next(Items.Length)];
            var holder = JsonValue.NewObject().Add("ItemName", item);
            // For ItemBaseNull the second test is skipped and takes no draw. Half of the other
            // items get an Amount from 2 to 39, and the rest leave the key out, so holders differ
            // in shape.
            if (item != "ItemBaseNull" && random.Next(2) == 0)
            {
                holder.Add("Amount", random.Next(2, 40));
            }

            // Only these three items carry a condition, a fraction between 0 and 1.
            if (item is "stone_axe" or "stone_pickaxe" or "torch")
            {
                holder.Add("ConditionProperty", JsonValue.NewObject().Add("condition", (float)random.NextDouble()));
            }

            list.Append(JsonValue.NewObject().Add("IsActive", random.Next(4) != 0).Add("ItemHolder", holder));
        }

        return JsonValue.NewObject().Add("Slots", list);
    }

    /// <summary>
    /// Centres x and z on zero, while the height is between 0 and 30 whatever the extent. With an
    /// extent of 400, draws of 0.75, 0.5 and 0.1 give (100, 15, -160).
    /// </summary>
    private static JsonValue Vector(Random random, float extent) =>
        JsonValue.NewArray(Real(random, extent) - (extent / 2), Real(random, 30), Real(random, extent) - (extent / 2));

    private static float Real(Random random, float extent) => (float)(random.NextDouble() * extent);

    /// <summary>
    /// One angle in three is a whole quarter turn from 0 to 270, stored as an integer; the others
    /// are fractions between -180 and 180. The document thus holds both short and long number
    /// texts.
    /// </summary>
    private static JsonValue Angle(Random random) => random.Next(3) == 0 ? JsonValue.FromInt(random.Next(4) * 90) : Real(random, 360) - 180;
}
