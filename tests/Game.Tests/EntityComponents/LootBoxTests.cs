/*
 * Tests two kinds of loot containers: boxes that roll random contents from loot tables and may
 * roll again after a cooldown, and preplaced boxes that are filled once with a fixed list and
 * topped up when a quest task starts. Most tests spawn entities in a headless world, open them by
 * sending the interaction event, and compare the inventory with a roll repeated here from the same
 * seed. Time comes from a field the tests move forward, and a box meets the new time by being
 * saved and restored. The last test boots the real game and taps boxes placed on the island.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.EntityComponents;

public sealed class LootBoxTests : IDisposable
{
    /// <summary>
    /// The crate always rolls its first set, 1 to 3 picks of 1 to 5 wood each, and never its
    /// second, so an axe in a crate did not come from a roll. Its cooldown is counted in minutes.
    /// The wreck has neither cooldown nor sets. The costly node requires a budget of 50 but takes
    /// only 30, so the two numbers can be told apart in a test.
    /// </summary>
    private const string Loot = """
        {"item_spawn_templates": {
           "woods": {"wood": {"item_name": "wood", "item_amount": {"min": 1, "max": 5}, "chance_in_template": 1}},
           "axes": {"axe": {"item_name": "axe", "item_condition": {"min": 0.2, "max": 0.4}, "chance_in_template": 1}},
           "pistols": {"pistol": {"item_name": "pistol", "item_condition": {"min": 0.2, "max": 0.4}, "chance_in_template": 1}},
           "costly": {"stone": {"item_name": "stone", "chance_in_template": 1,
                                "required_loot_amount_to_spawn": 50, "remove_loot_amount_on_spawn": 30}}},
         "lootboxes": {
           "crate": {"tag": "beach", "cooldown": 60, "item_spawn_sets": {
             "always": {"spawn_template": "woods", "chance": 100, "spawn_template_items_amount": {"min": 1, "max": 3}},
             "never": {"spawn_template": "axes", "chance": 0, "spawn_template_items_amount": {"min": 1, "max": 1}}}},
           "wreck": {"tag": "beach", "item_spawn_sets": {}}}}
        """;

    /// <summary>
    /// A JSON fragment without outer braces; the spawn helpers wrap it and add their own
    /// properties. Both inventories are declared for each box, whichever one its component fills.
    /// </summary>
    private const string Inventory = "\"inventory_properties\": {\"lootbox_inventory\": {\"slot_count\": 8}, \"preplaced_inventory\": {\"slot_count\": 8}}";

    /// <summary>
    /// The UTC kind matters, because ToBinary stores the kind along with the ticks and the saved
    /// number is compared exactly.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    private ComponentWorld? world;
    /// <summary>
    /// The override reads this field at each call, so a test moves the clock by assigning it.
    /// </summary>
    private DateTime now = TenOClock;

    /// <summary>
    /// Set here as well as in World, because the save-body and island tests never create that
    /// world.
    /// </summary>
    public LootBoxTests() => GameTimeController.OverrideUtcNowForTests(() => now);

    /// <summary>The headless entity world with the loot tables; made on first use, since the island test boots the
    /// whole game instead.</summary>
    private ComponentWorld World
    {
        get
        {
            if (world == null)
            {
                world = new ComponentWorld();
                // The lookup returns null for any table but the loot data, so only the tables
                // above are loaded by this call, and they are in place before a box is spawned.
                GameDataRegistry.Load(name => name == ReferencesNames.LootBoxesData ? Loot : null);
                // The clock is set again once the world has been built, so the test's time holds
                // whatever the world's constructor did to it.
                GameTimeController.OverrideUtcNowForTests(() => now);
            }

            return world;
        }
    }

    /// <summary>
    /// A test that never touched World has nothing to dispose of.
    /// </summary>
    public void Dispose() => world?.Dispose();

    private EntityController Box(string template = "crate", EntitySaveModel? model = null, int seed = 7)
    {
        EntityController box = World.Spawn(
            "{" + Inventory + ", \"lootbox_properties\": {\"lootbox_data\": \"" + template + "\"}}",
            go =>
            {
                go.AddComponent<InventoryDataComponent>();
                go.AddComponent<LootboxDataComponent>();
                go.AddComponent<LootboxLogicComponent>();
            },
            model);
        // The generator is replaced after spawning and before opening. The roll happens on
        // opening, so the seed alone decides the contents.
        Logic(box).Random = new Random(seed);
        return box;
    }

    /// <summary>
    /// Wood and axe are tied to the task "find_wood", the stone to none. The axe names no amount
    /// and counts as one.
    /// </summary>
    private EntityController Preplaced(EntitySaveModel? model = null) => World.Spawn(
        "{" + Inventory + ", \"preplaced_loot_properties\": {\"items\": [" +
        "{\"item_name\": \"wood\", \"item_amount\": 3, \"sync_quest_id\": \"find_wood\"}," +
        "{\"item_name\": \"axe\", \"item_condition\": 0.5, \"sync_quest_id\": \"find_wood\"}," +
        "{\"item_name\": \"stone\", \"item_amount\": 2}]}}",
        go =>
        {
            go.AddComponent<InventoryDataComponent>();
            go.AddComponent<PreplacedLootDataComponent>();
            go.AddComponent<PreplacedLootLogicComponent>();
        },
        model);

    private static LootboxLogicComponent Logic(EntityController box) => box.GetLogicComponent<LootboxLogicComponent>()!;

    private static Inventory Inv(EntityController box, string name = InventoryDataComponent.LootboxInventory) =>
        box.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    private static int Count(EntityController box, string item, string inventory = InventoryDataComponent.LootboxInventory) =>
        InventoryOperations.CountItem(Inv(box, inventory), ItemBaseManager.GetInstance().GetItem(item));

    /// <summary>
    /// Sends the event that a tap would cause, with no message, so the loot logic must not rely on
    /// one.
    /// </summary>
    private static void Open(EntityController box) => box.SendEvent(InteractionLogicComponent.PlayerStartInteraction, null);

    /// <summary>The wood a "crate" rolls with this seed, drawn in the box's order: set chance, count, then per pick
    /// the node roll and the amount; the "never" set draws its chance only.</summary>
    private static int ExpectedWood(int seed)
    {
        // Has to draw in the same order and with the same bounds as the box: draws whose result is
        // dropped still advance the generator. Upper bounds are exclusive, so (1, 4) gives 1 to 3
        // picks and (1, 6) gives 1 to 5 wood, for 1 to 15 in all. Changing the order of draws in
        // the roll breaks every seeded test.
        var random = new Random(seed);
        random.Next(0, 100);
        long picks = random.NextInt64(1, 4);
        int wood = 0;
        for (int i = 0; i < picks; i++)
        {
            random.Next(0, 100);
            wood += (int)random.NextInt64(1, 6);
        }

        return wood;
    }

    [Fact]
    public void The_save_bodies_hold_their_keys_in_order()
    {
        // A box that was never opened writes the minimum time and leaves out the rolled items; the
        // strings are compared whole, so key order counts.
        Assert.Equal(
            "{\"is_looted\":false,\"last_open_time_binary\":" + DateTime.MinValue.ToBinary() + "}",
            new LootboxDataComponentSaveModel().Save().ToJson());
        Assert.Equal("{\"is_looted\":false}", new PreplacedLootDataComponentSaveModel().Save().ToJson());

        EntityController box = Box();
        Open(box);
        // WriteSaveModel has to run first, as it fills the model whose parts are read on the next
        // line.
        box.WriteSaveModel();
        JsonValue body = box.SaveModel!.GetPart<LootboxDataComponentSaveModel>()!.Save();

        Assert.Equal(new[] { "is_looted", "last_open_time_binary", "rolled_items" }, body.Fields.Select(f => f.Key));
        Assert.True(body.GetBool("is_looted"));
        Assert.Equal(TenOClock.ToBinary(), body.Get("last_open_time_binary")!.AsLong);
        // The rolled items record what the roll put in, by item name and total: one "wood" entry
        // even when several picks were made.
        Assert.Equal("{\"wood\":" + ExpectedWood(7) + "}", body.Get("rolled_items")!.ToJson());
        // Opening must also have registered the box for saving, or its new state would not be
        // kept.
        Assert.True(box.IsRegisteredForSave);

        EntityController chest = Preplaced();
        Open(chest);
        chest.WriteSaveModel();
        Assert.Equal("{\"is_looted\":true}", chest.SaveModel!.GetPart<PreplacedLootDataComponentSaveModel>()!.Save().ToJson());
    }

    [Theory]
    [InlineData("{}", false, null)]
    [InlineData("{\"is_looted\": true, \"last_open_time_binary\": null}", true, null)]
    [InlineData("{\"is_looted\": true, \"last_open_time_binary\": TIME}", true, -30)]
    [InlineData("{\"last_open_time_binary\": TIME}", false, 90)]
    public void A_save_body_reads_its_time_with_a_future_time_replaced_by_now(string json, bool looted, int? minutesFromNow)
    {
        // TIME stands for ten o'clock shifted by the given minutes, in binary form; rows with no
        // minutes have nothing to replace.
        string text = minutesFromNow is { } m ? json.Replace("TIME", TenOClock.AddMinutes(m).ToBinary().ToString(), StringComparison.Ordinal) : json;
        var part = new LootboxDataComponentSaveModel();
        part.Load(JsonValue.Parse(text));

        Assert.Equal(looted, part.IsLooted);
        // Minus 30 stays as half past nine, while plus 90 is cut to 0 and gives ten o'clock. A
        // missing or null time reads as the minimum date. The looted flag is read independently of
        // the time.
        Assert.Equal(minutesFromNow is { } minutes ? TenOClock.AddMinutes(Math.Min(0, minutes)) : DateTime.MinValue, part.LastOpenTime);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(42)]
    public void A_seeded_roll_fills_the_box_from_its_sets_in_order(int seed)
    {
        EntityController box = Box(seed: seed);
        var events = new List<string>();
        // Subscribed before the opening, so that a roll announced twice would show as two entries.
        box.Subscribe(LootboxLogicComponent.LootboxRolled, _ => events.Add(LootboxLogicComponent.LootboxRolled));

        Open(box);

        Assert.Equal(ExpectedWood(seed), Count(box, "wood"));
        Assert.Equal(0, Count(box, "axe"));
        Assert.Single(events);
        Assert.True(box.GetDataComponent<LootboxDataComponent>()!.Looted);
    }

    /// <summary>
    /// One minute on either side of the 60-minute cooldown.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void After_the_cooldown_a_restored_box_rolls_again_and_before_it_shows_what_is_left(int minutes, bool rolls)
    {
        EntityController box = Box(seed: 1);
        Open(box);
        // One wood is taken so that the remainder differs from the full first roll: a box that
        // merely repeated its old contents would fail the early case.
        InventoryOperations.RemoveItem(Inv(box), ItemBaseManager.GetInstance().GetItem("wood"), 1);
        int left = Count(box, "wood");

        // The clock moves before the restore, because the next check reads the looted flag before
        // the box is opened: an elapsed cooldown clears it already at restore.
        now = TenOClock.AddMinutes(minutes);
        EntityController again = Box(model: ComponentWorld.RoundTrip(box), seed: 2);
        Assert.Equal(!rolls, again.GetDataComponent<LootboxDataComponent>()!.Looted);
        Open(again);

        // Seed 2 belongs to the restored box, so a second roll is recognised by its own expected
        // amount, and an early opening by the remainder.
        Assert.Equal(rolls ? ExpectedWood(2) : left, Count(again, "wood"));
    }

    [Fact]
    public void A_box_without_cooldown_stays_looted_until_reset()
    {
        EntityController wreck = Box("wreck");
        Open(wreck);
        // Thirty days pass and the flag still holds, so a missing cooldown means no second roll,
        // not an immediate one.
        now = TenOClock.AddDays(30);
        EntityController again = Box("wreck", ComponentWorld.RoundTrip(wreck));
        Assert.True(again.GetDataComponent<LootboxDataComponent>()!.Looted);

        // Resetting clears the opening time along with the flag, back to the value of a box that
        // was never opened.
        Logic(again).ResetLoot();

        Assert.False(again.GetDataComponent<LootboxDataComponent>()!.Looted);
        Assert.Equal(DateTime.MinValue, again.GetDataComponent<LootboxDataComponent>()!.LastOpenTime);
    }

    [Fact]
    public void A_re_roll_takes_back_only_what_the_last_roll_put_in()
    {
        EntityController box = Box(seed: 1);
        Open(box);
        // Stone and axe are added straight to the inventory and so are not in the record of rolled
        // items.
        InventoryOperations.AddHolder(Inv(box), ComponentWorld.Holder("stone", 4));
        InventoryOperations.AddHolder(Inv(box), ComponentWorld.Holder("axe"));

        now = TenOClock.AddMinutes(61);
        EntityController again = Box(model: ComponentWorld.RoundTrip(box), seed: 2);
        Open(again);

        Assert.Equal(4, Count(again, "stone"));
        Assert.Equal(1, Count(again, "axe"));
        // The exact amount shows that the first roll's wood was removed before the second was
        // added; otherwise both rolls would be counted.
        Assert.Equal(ExpectedWood(2), Count(again, "wood"));
    }

    [Fact]
    public void The_player_takes_from_a_rolled_box_but_puts_nothing_in_so_a_re_roll_never_clears_their_own_wood()
    {
        EntityController box = Box(seed: 1);
        Open(box);
        var pockets = new Inventory(8);
        InventoryOperations.AddHolder(pockets, ComponentWorld.Holder("wood", 2));
        // Empties the box slot by slot into the pockets, where the rolled wood joins the two
        // pieces already there.
        foreach (ItemHolderSlot slot in Inv(box).GetSlots())
        {
            InventoryOperations.MoveSlotInto(pockets, slot);
        }

        Assert.True(InventoryOperations.IsEmpty(Inv(box)));
        ItemTransferController transfer = ItemHolderSlot.GetTransferController();
        // Both ways of moving a stack are tried against the box: a drag through the transfer
        // controller, then a direct slot move. Picking up from the pockets succeeds; it is the
        // drop into the box that must come to nothing.
        Assert.True(transfer.BeginTransfer(pockets.GetSlots()[0]));
        transfer.EndTransfer(Inv(box).GetSlots()[0]);
        InventoryOperations.MoveSlotInto(Inv(box), pockets.GetSlots()[0]);
        Assert.True(InventoryOperations.IsEmpty(Inv(box)));

        now = TenOClock.AddMinutes(61);
        EntityController again = Box(model: ComponentWorld.RoundTrip(box), seed: 2);
        Open(again);

        // The player keeps the two pieces and the whole first roll: the later roll takes nothing
        // back from outside the box.
        Assert.Equal(2 + ExpectedWood(1), InventoryOperations.CountItem(pockets, ItemBaseManager.GetInstance().GetItem("wood")));
        Assert.Equal(ExpectedWood(2), Count(again, "wood"));
    }

    [Theory]
    [InlineData(40f, false, 40f)]
    [InlineData(60f, true, 30f)]
    public void A_node_with_a_required_budget_spawns_only_when_the_tag_has_it(float budget, bool spawns, float left)
    {
        var pool = new LootAmountPool();
        // A tag starts with 100, so spending the difference leaves exactly the wanted budget: 100
        // - 60 = 40. That is below the required 50 and stays untouched, while 60 is enough and
        // drops by 30 to 30.
        pool.Spend("beach", 100f - budget);
        // The box is a crate, whose tag is "beach", and that is the budget its picks draw on.
        LootboxLogicComponent logic = Logic(Box());
        logic.AmountPool = pool;

        ItemHolder holder = logic.PickLootItem(GameDataRegistry.LootSpawnTemplates["costly"]);

        Assert.Equal(spawns, !holder.IsNull);
        Assert.Equal(left, pool.GetAmount("beach"));
    }

    /// <summary>
    /// Both templates give the same condition range, so the difference comes from the item itself:
    /// the pistol's condition state stays null in spite of the range.
    /// </summary>
    [Theory]
    [InlineData("axes", true)]
    [InlineData("pistols", false)]
    public void A_picked_item_gets_a_condition_from_the_range_only_when_it_has_one(string template, bool hasCondition)
    {
        ItemHolder holder = Logic(Box()).PickLootItem(GameDataRegistry.LootSpawnTemplates[template]);

        ItemConditionState condition = holder.GetConditionState();
        Assert.Equal(hasCondition, !condition.IsNull);
        if (hasCondition)
        {
            Assert.InRange(condition.GetValue(), 0.2f, 0.4f);
        }
    }

    [Fact]
    public void A_preplaced_box_is_filled_once_and_remembers_it()
    {
        EntityController chest = Preplaced();
        Open(chest);
        // Cleared between two openings: a box that filled itself again would show its wood in the
        // count below.
        InventoryOperations.ClearAll(Inv(chest, InventoryDataComponent.PreplacedInventory));
        Open(chest);
        Assert.Equal(0, Count(chest, "wood", InventoryDataComponent.PreplacedInventory));

        EntityController fresh = Preplaced();
        Open(fresh);
        // The amounts follow the fixed list, with no chance involved.
        Assert.Equal(new[] { 3, 1, 2 }, new[] { "wood", "axe", "stone" }.Select(i => Count(fresh, i, InventoryDataComponent.PreplacedInventory)));
        ItemHolder axe = Inv(fresh, InventoryDataComponent.PreplacedInventory).GetSlots().Select(s => s.GetHolder()).First(h => h.GetItem().GetName() == "axe");
        Assert.Equal(0.5f, axe.GetConditionState().GetValue());

        // The flag has to survive the save, or each restart would fill the box anew.
        EntityController restored = Preplaced(ComponentWorld.RoundTrip(fresh));
        Assert.True(restored.GetDataComponent<PreplacedLootDataComponent>()!.IsLooted);
    }

    /// <summary>
    /// Each row gives the task, the wood and axes taken, and the amounts expected afterwards. The
    /// second row takes 2 of 3 wood and the axe and gets exactly those back; the first takes
    /// nothing and must not be given more.
    /// </summary>
    [Theory]
    [InlineData("find_wood", 0, 0, 3, 1)]
    [InlineData("find_wood", 2, 1, 3, 1)]
    [InlineData("find_wood", 3, 0, 3, 1)]
    [InlineData("other_task", 3, 1, 0, 0)]
    public void A_quest_activation_puts_back_only_the_missing_amount(string taskId, int woodTaken, int axesTaken, int wood, int axes)
    {
        EntityController chest = Preplaced();
        Open(chest);
        Inventory inventory = Inv(chest, InventoryDataComponent.PreplacedInventory);
        InventoryOperations.RemoveItem(inventory, ItemBaseManager.GetInstance().GetItem("wood"), woodTaken);
        InventoryOperations.RemoveItem(inventory, ItemBaseManager.GetInstance().GetItem("axe"), axesTaken);
        int woodBefore = Count(chest, "wood", InventoryDataComponent.PreplacedInventory);
        int axesBefore = Count(chest, "axe", InventoryDataComponent.PreplacedInventory);

        // Posted on the shared bus and not sent to the chest, so the chest has to be subscribed
        // and to compare the task's id itself.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, QuestTask.Activated, new QuestTask(taskId)));

        // For a foreign task the count before the post is what must remain; in the last row that
        // is 0, since all of the wood and the axe were taken.
        Assert.Equal(taskId == "find_wood" ? wood : woodBefore, Count(chest, "wood", InventoryDataComponent.PreplacedInventory));
        Assert.Equal(taskId == "find_wood" ? axes : axesBefore, Count(chest, "axe", InventoryDataComponent.PreplacedInventory));
    }

    [Fact]
    public void A_quest_activation_before_the_first_opening_adds_nothing_and_a_destroyed_box_stops_listening()
    {
        EntityController chest = Preplaced();
        // The missing amount would be the full list here, yet nothing may be added: an unopened
        // box is still to be filled by its first opening.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, QuestTask.Activated, new QuestTask("find_wood")));
        Assert.Equal(0, Count(chest, "wood", InventoryDataComponent.PreplacedInventory));

        Open(chest);
        // Cleared first, so that a chest still listening would give itself away by putting 3 wood
        // back.
        InventoryOperations.ClearAll(Inv(chest, InventoryDataComponent.PreplacedInventory));
        // The handler is called directly and the entity is left in place, so its inventory can
        // still be counted afterwards.
        chest.GetLogicComponent<PreplacedLootLogicComponent>()!.OnEntityDestroyed();
        EventBus.GetInstance().Post(new EventBusMessage(Topic.QuestEvents, QuestTask.Activated, new QuestTask("find_wood")));
        Assert.Equal(0, Count(chest, "wood", InventoryDataComponent.PreplacedInventory));
    }

    [Theory]
    [InlineData("coast_lootbox_1", InventoryDataComponent.LootboxInventory)]
    [InlineData("quest_supply_box", InventoryDataComponent.PreplacedInventory)]
    public void The_island_boxes_fill_on_a_tap_through_the_ray(string template, string inventory)
    {
        using var boot = GameBoot.ToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene("PlayerBigIsland");
        boot.RunUntil(() => GameObject.FindObjectOfType<StandaloneLevelDriver>()?.ObjectManager != null, "the island's entities starting");
        EntityController box = GameObject.FindObjectOfType<StandaloneLevelDriver>()!.ObjectManager!
            .FindEntityList(e => e.TemplateName == template).First();
        boot.Tick(2);

        // Aimed a quarter unit above the box's origin, along its own forward axis, so the boxes
        // may face any way on the island.
        Vector3 centre = box.Transform.Position + new Vector3(0, 0.25f, 0);
        Assert.True(Physics.Raycast(centre - box.Transform.Forward * 3f, box.Transform.Forward, out RaycastHit ray, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore));
        ray.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(new GameObject("Player").AddComponent<PlayerViewController>());

        // These boxes use the game's own loot tables and an unseeded roll, so only the presence of
        // loot is checked, in the inventory that belongs to the box's kind.
        Assert.False(InventoryOperations.IsEmpty(Inv(box, inventory)));
        Assert.True(box.IsRegisteredForSave);
        Assert.Empty(boot.Errors);
    }
}
