/*
 * Builds a small game world for the home tests. The constructor makes a ComponentWorld over an
 * item table, loads that table again, then loads the plant and pet tables. Spawn puts chosen
 * components on a new entity in that world, either fresh or from a save model, and the static
 * helpers read an inventory back as short text. The tables are loaded through static calls, so a
 * test that needs other items disposes its fixture before building the next.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.Home;

/// <summary>Garden beds, sell boxes, pet houses and pawn shops built in code over a few items of their own.</summary>
internal sealed class HomeFixture : IDisposable
{
    /// <summary>
    /// The gaps matter as much as the values: stone and rope have no shop_price, so a box holding
    /// only stone has nothing to sell. Three bananas at 2 and two carrots at 3 come to 12.
    /// </summary>
    public const string ItemsJson = """
        {"g": {
          "carrot_seeds": {"names": ["carrot_seeds"], "item_category": "seed_item", "is_stackable": true, "max_in_slot": 20, "shop_price": 2},
          "odd_seeds": {"names": ["odd_seeds"], "item_category": "seed_item", "is_stackable": true, "max_in_slot": 20},
          "carrot": {"names": ["carrot"], "is_stackable": true, "max_in_slot": 10, "shop_price": 3},
          "stone": {"names": ["stone"], "is_stackable": true, "max_in_slot": 10},
          "banana": {"names": ["banana"], "is_stackable": true, "max_in_slot": 10, "shop_price": 2},
          "dog_food": {"names": ["dog_food"], "is_stackable": true, "max_in_slot": 20, "consume_effects_properties": {"hunger": 30}},
          "stone_axe": {"names": ["stone_axe"], "condition_properties": {"max_condition_points": 100}},
          "rope": {"names": ["rope"], "max_in_slot": 5},
          "dog_bite": {"names": ["dog_bite"], "damage_points": 12}}}
        """;

    /// <summary>
    /// The seed and final item names must also be keys in ItemsJson.
    /// </summary>
    public const string PlantsJson = """
        {"carrot": {"plant_prefab": "plant_carrot", "localized_name": "item-carrot", "is_single": false, "start_size": [0.2, 0.2, 0.2], "end_size": [1, 1, 1],
                    "hours_to_grow": 2, "full_skip_price": 10, "seed_item_name": "carrot_seeds", "final_item_name": "carrot", "final_item_amount": 4}}
        """;

    /// <summary>
    /// The needs are rates per second: 100 s adds 0.1 * 100 = 10 hunger and takes 0.01 * 100 = 1
    /// energy. The ammo must name an item of ItemsJson.
    /// </summary>
    public const string PetsJson = """
        {"player_pets": {"dog": {"name": "dog", "localized_name": "ui-pet_dog", "prefab": "pet_dog", "ammo": "dog_bite", "walk_speed": 1.8, "run_speed": 6.5,
                                 "energy_per_second": 0.01, "hunger_per_second": 0.1, "attack_animation_time": 0.6}}}
        """;

    private readonly ComponentWorld world;

    public HomeFixture(string? itemsJson = null)
    {
        // Both loads must get the same text, with null falling back to ItemsJson.
        world = new ComponentWorld(itemsJson ?? ItemsJson);

        // Read again under the offset the world drew, so the locked shop prices read back as written.
        ItemBaseManager.LoadForTests(itemsJson ?? ItemsJson);
        ComponentWorld.LoadTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.PlantsData] = PlantsJson, [ReferencesNames.PetsData] = PetsJson });
    }

    public IEnumerable<string> Errors => world.Errors;

    public IEnumerable<string> Infos => world.Infos;

    public ComponentWorld World => world;

    public EntityController Spawn(string properties, EntitySaveModel? model, params Type[] components) =>
        world.Spawn(properties, gameObject =>
        {
            // Components go on in the order given; the callers list the inventory first, then the
            // data component, then the logic.
            foreach (Type type in components)
            {
                gameObject.AddComponent(type);
            }
        }, model);

    /// <summary>
    /// An entity spawned without an InventoryDataComponent fails here with a null reference.
    /// </summary>
    public static Inventory Inventory(EntityController entity, string name) => entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    /// <summary>
    /// Slots are written in order, so three carrots in the first of six slots read "carrot:3 _ _ _
    /// _ _".
    /// </summary>
    public static string Describe(Inventory inventory) =>
        string.Join(" ", inventory.GetSlots().Select(slot => slot.IsEmpty() ? "_" : slot.GetHolder().GetItem().GetName() + ":" + slot.GetHolder().GetAmount()));

    public void Dispose() => world.Dispose();
}
