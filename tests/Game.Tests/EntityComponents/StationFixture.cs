using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.EntityComponents;

/// <summary>Stations built in code: a few items, two recipe lists and a template with the three station
/// inventories, a fire and a recipe list.</summary>
internal sealed class StationFixture : IDisposable
{
    public const string ItemsJson = """
        {"g": {
          "raw_meat": {"names": ["raw_meat"], "is_stackable": true, "max_in_slot": 10},
          "cooked_meat": {"names": ["cooked_meat"], "is_stackable": true, "max_in_slot": 10},
          "bones": {"names": ["bones"], "is_stackable": true, "max_in_slot": 10},
          "fish": {"names": ["fish"], "is_stackable": true, "max_in_slot": 10},
          "wood": {"names": ["wood"], "is_stackable": true, "max_in_slot": 10},
          "coal": {"names": ["coal"], "is_stackable": true, "max_in_slot": 10},
          "stone": {"names": ["stone"], "is_stackable": true, "max_in_slot": 10},
          "axe": {"names": ["axe"], "condition_properties": {"max_condition_points": 200}},
          "knife": {"names": ["knife"], "condition_properties": {"max_condition_points": 100}}}}
        """;

    /// <summary>"camp": meat in 10 s at the full price 20 (one result), a stew in 10 s with two results, fish in 5 s at
    /// the default price; "bench": a kit of 3 stone and 5 wood, and a recipe behind the axe's blueprint; "repair":
    /// the axe's full repair.</summary>
    public const string RecipesJson = """
        {
          "camp": {"conversion_recipes_properties": {
            "cooked_meat": {"conversion_time": 10, "full_skip_price": 20, "requirement_items": {"raw_meat": 1}, "result_items": {"cooked_meat": 1}},
            "stew": {"conversion_time": 10, "requirement_items": {"raw_meat": 2, "fish": 1}, "result_items": {"cooked_meat": 2, "bones": 1}},
            "smoked_fish": {"conversion_time": 5, "requirement_items": {"fish": 1}, "result_items": {"cooked_meat": 1}}}},
          "bench": {"conversion_recipes_properties": {
            "kit": {"conversion_time": 10, "requirement_items": {"stone": 3, "wood": 5}, "result_items": {"axe": 1}},
            "free_stone": {"conversion_time": 10, "requirement_items": {}, "result_items": {"stone": 1}},
            "secret": {"blueprint_requirement": "axe", "conversion_time": 10, "requirement_items": {"wood": 1}, "result_items": {"stone": 1}}}},
          "repair": {"conversion_recipes_properties": {
            "axe": {"conversion_time": 10, "requirement_items": {"wood": 10, "stone": 4}, "result_items": {"axe": 1}}}}
        }
        """;

    public StationFixture()
    {
        World = new ComponentWorld(ItemsJson);
        ComponentWorld.LoadTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.ConversionRecipesData] = RecipesJson });
    }

    public ComponentWorld World { get; }

    /// <summary>The template of a station converting by the list, fired by wood (20 s) and coal (60 s), with
    /// source, destination and fuel inventories of the given sizes.</summary>
    public static string Props(string recipes = "camp", int source = 3, int destination = 3, int fuel = 2) =>
        "{\"conversion_recipes_properties\": {\"template_name\": \"" + recipes + "\"},"
        + " \"fire_conversion_power_properties\": {\"available_fuels\": {\"wood\": 20, \"coal\": 60}},"
        + " \"inventory_properties\": {\"source_inventory\": {\"slot_count\": " + source + "},"
        + " \"destination_inventory\": {\"slot_count\": " + destination + "}, \"fuel_inventory\": {\"slot_count\": " + fuel + "}}}";

    /// <summary>A station with the conversion variant <typeparamref name="T"/>, a fire, optionally the campfire's
    /// coupling, and a probe hearing its events.</summary>
    public EntityController Station<T>(string? props = null, bool campfire = false, EntitySaveModel? model = null)
        where T : ConversionLogicComponent, new() => World.Spawn(props ?? Props(), go =>
        {
            go.AddComponent<InventoryDataComponent>();
            go.AddComponent<ConversionDataComponent>();
            go.AddComponent<FireConversionPowerDataComponent>();
            go.AddComponent<T>();
            go.AddComponent<FireConversionPowerComponent>();
            if (campfire)
            {
                go.AddComponent<CampfireComponent>();
            }

            go.AddComponent<EventProbe>();
        }, model, "station");

    public static ConversionLogicComponent Conversion(EntityController station) =>
        station.GetLogicComponentByInterface<ConversionLogicComponent>()!;

    public static ConversionDataComponent Data(EntityController station) => station.GetDataComponent<ConversionDataComponent>()!;

    public static FireConversionPowerComponent Fire(EntityController station) => station.GetLogicComponent<FireConversionPowerComponent>()!;

    public static FireConversionPowerDataComponent FireData(EntityController station) => station.GetDataComponent<FireConversionPowerDataComponent>()!;

    public static ConversionRecipe Recipe(EntityController station, string name) => Data(station).FindRecipe(name)!;

    public static Inventory Inventory(EntityController station, string name) =>
        station.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    /// <summary>The station's inventory in the notation of <see cref="InventoryFixture.Inv"/>.</summary>
    public static string Describe(EntityController station, string name) => InventoryFixture.Describe(Inventory(station, name));

    /// <summary>Lays "item:amount _ …" into the station's inventory, slot by slot.</summary>
    public static void Put(EntityController station, string name, string layout)
    {
        string[] cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < cells.Length; i++)
        {
            ComponentWorld.Fill(Inventory(station, name), i, cells[i]);
        }
    }

    /// <summary>The names of the events the station's probe heard, in order, and forgets them.</summary>
    public static List<string> Events(EntityController station)
    {
        EventProbe probe = station.GetLogicComponent<EventProbe>()!;
        List<string> names = probe.Heard.Select(h => h.Name).ToList();
        probe.Heard.Clear();
        return names;
    }

    public static (string Name, object? Data) LastEvent(EntityController station, string name)
    {
        var heard = station.GetLogicComponent<EventProbe>()!.Heard.Last(h => h.Name == name);
        return (heard.Name, heard.Data);
    }

    public void Dispose() => World.Dispose();
}
