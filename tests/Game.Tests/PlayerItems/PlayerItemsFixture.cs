/*
 * Builds what the player item tests run on: an item table, slot rules and a game mode as JSON
 * constants, plus a world root with one player. The constructor loads the tables, creates the
 * player and then subscribes a recorder to the event bus, so a test can read Posted and Errors
 * after its action. It does not fill the containers: a test calls NewGame or Reload for that, and
 * both pass the same Mode and ItemUse. Since static registries and the event bus are involved, the
 * fixture is to be disposed when the test ends.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.EntityComponents;
using Driftisle.Tests.Entities;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.PlayerItems;

/// <summary>A player of a running world without a level, over a few items, the player slot rules and a game mode
/// written here; inventories are described as <see cref="InventoryFixture.Describe(IInventory)"/> does.</summary>
internal sealed class PlayerItemsFixture : IDisposable
{
    /// <summary>
    /// The expected results of the tests rest on these values: wood stacks to 50, water_bottle
    /// leaves an empty_bottle after use, the backpacks open 6 and 10 slots, and the hat and boots
    /// differ in wear_point. The pebble is a consumable without an effects entry. Changing a number
    /// here changes what the tests must expect.
    /// </summary>
    public const string ItemsJson = """
        {"g": {
          "wood": {"names": ["wood"], "is_stackable": true, "max_in_slot": 50},
          "empty_bottle": {"names": ["empty_bottle"], "is_stackable": true, "max_in_slot": 10},
          "water_bottle": {"names": ["water_bottle"], "is_stackable": true, "max_in_slot": 10, "player_use_item_category": "consumable_item",
            "consume_effects_properties": {"thirst": 35, "leave_after_use": {"empty_bottle": 1}}},
          "banana": {"names": ["banana"], "is_stackable": true, "max_in_slot": 10, "player_use_item_category": "consumable_item",
            "consume_effects_properties": {"hunger": 12}},
          "pebble": {"names": ["pebble"], "is_stackable": true, "max_in_slot": 10, "player_use_item_category": "consumable_item"},
          "stone_axe": {"names": ["stone_axe"], "player_use_item_category": "melee_weapon"},
          "torch": {"names": ["torch"], "player_use_item_category": "special_tool"},
          "small_backpack": {"names": ["small_backpack"], "item_category": "backpack", "inventory_expand_properties": {"slots_amount": 6}},
          "large_backpack": {"names": ["large_backpack"], "item_category": "backpack", "inventory_expand_properties": {"slots_amount": 10}},
          "straw_hat": {"names": ["straw_hat"], "clothing_properties": {"view_type": "hat_straw", "wear_point": "head"}},
          "leather_boots": {"names": ["leather_boots"], "clothing_properties": {"view_type": "boots_leather", "wear_point": "feet"}}}}
        """;

    /// <summary>
    /// The two backpack rules accept the same items; the second also sets locked_on_drag and is in
    /// force while the bag holds something. A new backpack needs its name in both lists.
    /// </summary>
    public const string SlotRulesJson = """
        {"slot_requirement_templates": {
          "head_slot_requirement": {"requirements": {"properties_requirement": {"name": "clothing_properties", "values": {"wear_point": "head"}}}},
          "body_slot_requirement": {"requirements": {"properties_requirement": {"name": "clothing_properties", "values": {"wear_point": "body"}}}},
          "legs_slot_requirement": {"requirements": {"properties_requirement": {"name": "clothing_properties", "values": {"wear_point": "legs"}}}},
          "feet_slot_requirement": {"requirements": {"properties_requirement": {"name": "clothing_properties", "values": {"wear_point": "feet"}}}},
          "backpack_slot_requirement": {"requirements": {"concrete_items_requirement": {"item_names": ["small_backpack", "large_backpack"]}}},
          "backpack_slot_requirement_on_not_empty_backpack": {"locked_on_drag": true,
            "requirements": {"concrete_items_requirement": {"item_names": ["small_backpack", "large_backpack"]}}}}}
        """;

    /// <summary>
    /// ghost_item is not in ItemsJson, so a new game has to pass over it: the pockets get
    /// water_bottle and then banana, with no gap between them.
    /// </summary>
    public const string ModeJson = """
        {"game_mode": "sandbox", "starter_pack": {"pockets": {"water_bottle": 2, "ghost_item": 4, "banana": 3}, "quick_slots": {"stone_axe": 1, "torch": 1}}}
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists before the tables
    /// are loaded and the player is created.
    /// </summary>
    private readonly EntityWorld world = new();
    private readonly List<EventBusMessage> posted = new();

    public PlayerItemsFixture()
    {
        ItemBaseManager.LoadForTests(ItemsJson);
        // Answers the slot requirement table only; a request for another table gets null.
        GameDataRegistry.Load(table => table == ReferencesNames.SlotRequirements ? SlotRulesJson : null);
        GameUtilitiesManager.DrawRandomOffset();
        Mode = new GameModeData(JsonValue.Parse(ModeJson));
        // The player comes from the root, which is registered before it creates the player.
        var root = new GameObject("GlobalWorldController").AddComponent<GlobalWorldController>();
        root.RegisterInstance();
        Player = root.CreatePlayerForTests();
        // One recorder listens on both topics, which keeps the messages of the two in a single
        // order. It is subscribed last, so messages sent while the player was being created are
        // not in the list.
        var recorder = new BusRecorder(posted);
        EventBus.GetInstance().Subscribe(Topic.WorldItemEvents, recorder);
        EventBus.GetInstance().Subscribe(Topic.ItemUsed, recorder);
    }

    public GameModeData Mode { get; }

    public GlobalPlayerController Player { get; }

    public PlayerInventory Inventory => Player.InventoryFacade.PlayerInventory;

    public ItemUseLogic ItemUse => Player.InventoryFacade.ItemUseLogic;

    /// <summary>
    /// Read from the world at the moment of the call, so look at it after the action under test.
    /// </summary>
    public IEnumerable<string> Errors => world.Errors;

    /// <summary>Messages seen on WorldItemEvents and ItemUsed, in order.</summary>
    public IReadOnlyList<EventBusMessage> Posted => posted;

    public static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    public static ItemHolder Holder(string name, int amount = 1) => ComponentWorld.Holder(name, amount);

    public static string Describe(IInventory inventory) => InventoryFixture.Describe(inventory);

    /// <summary>
    /// Puts the starter pack of Mode into the containers. The constructor leaves this to the test,
    /// so that a test about loading can begin with Reload instead.
    /// </summary>
    public void NewGame() => Inventory.InitNewGame(Mode, ItemUse);

    /// <summary>The record written as text and read back, as a save and a continue do.</summary>
    public void Reload(JsonValue record) =>
        Inventory.Load(PlayerInventorySaveModel.FromJson(JsonValue.Parse(record.ToJson())), Mode, ItemUse);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Adds to the fixture's own list, so a reference taken earlier from Posted also shows later
    /// messages.
    /// </summary>
    private sealed class BusRecorder(List<EventBusMessage> posted) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message) => posted.Add(message);
    }
}
