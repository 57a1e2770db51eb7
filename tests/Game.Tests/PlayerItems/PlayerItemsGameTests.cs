/*
 * Runs the player's items inside the booted game on the big island, with the game's own item data
 * and scenes. A test starts through PlayerRun.StartOnBigIsland, acts on the live inventory, and
 * moves on with boot.Tick or RunUntil where the result needs frames. Drops are seen as event bus
 * messages gathered by ListenToDrops, and an absent player is imitated by setting
 * CurrentLevel.PlayerView to null. The boot is held by a using, so it is disposed even when an
 * assert fails.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform.Json;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.PlayerItems;

/// <summary>The player's items in the real game on the big island: overflow on the ground, drinks, the quick slots in
/// hand, and everything coming back after a save, a return to the menu and a continue.</summary>
public sealed class PlayerItemsGameTests
{
    private const string MainMenuSceneName = "MainMenuScene";

    /// <summary>
    /// Looked up from the world root on each read, so after the return to the menu and the continue
    /// the same expression gives the player the root then has.
    /// </summary>
    private static GlobalPlayerController PlayerEntity => WorldRoot.Player!;

    private static PlayerInventory Inventory => PlayerEntity.InventoryFacade.PlayerInventory;

    [Fact]
    public void Inventory_stats_and_looks_come_back_after_a_save_a_return_to_the_menu_and_a_continue()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Pins the starting items first, since later steps build on them: the water bottle in
        // pocket 0 is the one drunk below.
        Assert.Equal("water_bottle:1 banana:3 bandage:1 raw_meat:2 torch:1 machete:1 _", string.Join(' ', Inventory.Pockets.Inventory.GetSlots().Take(7).Select(InventoryFixture.Describe)));
        Assert.Equal("stone_axe:1 stone_pickaxe:1 water_bottle:1 knife:1 campfire:1", InventoryFixture.Describe(Inventory.QuickSlots.Inventory));

        Inventory.Backpack.GetBackpackSlot().SetHolder(ItemHolderFactory.GetInstance().CreateFromName("small_backpack"));
        // The wood goes to the bag, which the backpack has just opened and which fills before the
        // pockets.
        Inventory.AddOrDrop(Item("wood"), 20);
        Inventory.Clothing.GetBootsSlot().SetHolder(ItemHolderFactory.GetInstance().CreateFromName("leather_boots"));
        Inventory.QuickSlots.SelectSlotAt(1);
        // Thirst is lowered first so that the drink has room to act. The used bottle leaves an
        // empty_bottle, which lands in the bag beside the wood.
        PlayerEntity.Stats.MainStats.Thirst.Add(-60f);
        Assert.True(PlayerEntity.InventoryFacade.ItemUseLogic.TryUse(Inventory.Pockets.Inventory.GetSlots()[0].GetHolder()));
        PlayerEntity.Stats.MainStats.Hunger.Add(-25f);
        boot.Tick();
        // The first ToJson builds the JSON value and the second its text. Text and numbers are
        // kept in locals, because after the continue the properties read the loaded game.
        string before = Inventory.CreateSaveModel().ToJson().ToJson();
        (float hunger, float thirst) = (PlayerEntity.Stats.MainStats.Hunger.Value, PlayerEntity.Stats.MainStats.Thirst.Value);
        string name = PlayerEntity.Appearance.PlayerName;

        // Leaves the level, runs frames until the menu is the active scene, then starts with
        // newGame: false and waits for the island again. The asserts need that last wait, as they
        // read the player in the loaded level.
        WorldRoot.ExitToMainMenu();
        GameManager.Instance!.SceneLoader!.LoadScene(MainMenuSceneName);
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == MainMenuSceneName, "the main menu");
        Start(boot, newGame: false);
        WaitForLevel(boot, BigIsland);

        Assert.Equal(before, Inventory.CreateSaveModel().ToJson().ToJson());
        Assert.Equal("wood:20 empty_bottle:1 _ _ _ _ !_ !_ !_ !_", InventoryFixture.Describe(Inventory.Backpack.GetBagInventory()));
        Assert.Equal(1, Inventory.QuickSlots.GetSelectedQuickSlotIndex());
        // Precision 0 compares the values rounded to whole numbers, which leaves room for small
        // changes while the level runs.
        Assert.Equal(hunger, PlayerEntity.Stats.MainStats.Hunger.Value, 0);
        Assert.Equal(thirst, PlayerEntity.Stats.MainStats.Thirst.Value, 0);
        Assert.Equal(name, PlayerEntity.Appearance.PlayerName);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void What_does_not_fit_goes_down_one_metre_in_front_of_the_player_and_waits_while_no_player_stands_there()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        var drops = ListenToDrops();
        // With stones in the free slots the wood has nowhere to go, so all 7 come down.
        FillUp();
        PlayerViewController player = PlayerRun.Player;

        Inventory.AddOrDrop(Item("wood"), 7);
        // Forward has length one, so adding it to the position gives the point one metre ahead.
        // The message is compared whole: item, amount and place.
        Assert.Equal(new[] { new SpawnWorldItemByItemBaseMessage(Item("wood"), 7, player.Transform.Position + player.Transform.Forward) }, drops);

        // Without a player view there is no place to drop at, so the stones are queued and even a
        // frame does not release them. Once the view is back, the next frame sends them with no
        // further call.
        CurrentLevel.PlayerView = null;
        Inventory.AddOrDrop(Item("stone"), 3);
        boot.Tick();
        Assert.Single(drops);
        CurrentLevel.PlayerView = player;
        boot.Tick();

        Assert.Equal(new[] { ("wood", 7), ("stone", 3) }, drops.Select(d => (d.Item.GetName(), d.Amount)));
        Assert.Empty(Inventory.PendingDrops);
    }

    [Fact]
    public void The_last_drink_with_a_full_inventory_quenches_thirst_drops_its_empty_bottle_and_empties_the_slot()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        var drops = ListenToDrops();
        ItemHolderSlot slot = Inventory.Pockets.Inventory.GetSlots()[0];
        // Set before FillUp, so that the stones cannot take slot 0.
        slot.SetHolder(ItemHolderFactory.GetInstance().CreateByName("water_bottle", 1));
        FillUp();
        // Lowering thirst by 50 leaves room for the full 35 of the bottle, so an upper limit
        // cannot hide part of the gain.
        PlayerEntity.Stats.MainStats.Thirst.Add(-50f);
        float thirst = PlayerEntity.Stats.MainStats.Thirst.Value;

        Assert.True(PlayerEntity.InventoryFacade.ItemUseLogic.TryUse(slot.GetHolder()));

        // The slot ends up empty and yet the empty bottle is dropped, which shows that the slot
        // was not free for it when it was handed out.
        Assert.True(slot.IsEmpty());
        Assert.Equal(thirst + 35f, PlayerEntity.Stats.MainStats.Thirst.Value, 1);
        Assert.Equal(new[] { ("empty_bottle", 1) }, drops.Select(d => (d.Item.GetName(), d.Amount)));
    }

    /// <summary>
    /// Hands and selection come back only when slot 0 holds the axe again at the time of restoring,
    /// so lifting it and putting it back counts as kept. After a move or a swap the hands are empty
    /// and the index is -1: the selection neither follows the axe nor takes over what now lies in
    /// slot 0.
    /// </summary>
    [Theory]
    [InlineData("kept", "stone_axe", 0)]
    [InlineData("moved to the pockets", "_", -1)]
    [InlineData("swapped for the torch", "_", -1)]
    [InlineData("lifted and put back", "stone_axe", 0)]
    [InlineData("nothing held", "_", -1)]
    public void After_a_full_screen_panel_the_hands_hold_what_the_quick_slots_then_say(string whileHidden, string inHands, int selected)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        QuickSlotsController quick = Inventory.QuickSlots;
        ItemHolderSlot axeSlot = quick.Inventory.GetSlots()[0];
        ItemHolder axe = axeSlot.GetHolder();
        // The slot is marked as selected only when ActivateSlot accepts it. For "nothing held" the
        // && skips the activation, so that case begins with empty hands.
        if (whileHidden != "nothing held" && quick.ActivateSlot(axeSlot))
        {
            axeSlot.SetSelected(true);
        }

        quick.RememberBeforeHide();
        // "kept" and "nothing held" match no branch and leave the slots as they were.
        switch (whileHidden)
        {
            case "moved to the pockets":
                axeSlot.SetHolder(ItemHolderNull.Instance);
                InventoryOperations.AddHolder(Inventory.Pockets.Inventory, axe);
                break;
            case "swapped for the torch":
                // Slot 1 starts with the stone_pickaxe in this game, as the first test shows, so
                // that is the holder traded with the axe.
                ItemHolder torch = quick.Inventory.GetSlots()[1].GetHolder();
                quick.Inventory.GetSlots()[1].SetHolder(axe);
                axeSlot.SetHolder(torch);
                break;
            case "lifted and put back":
                axeSlot.SetHolder(ItemHolderNull.Instance);
                axeSlot.SetHolder(axe);
                break;
        }

        // The controller counts as suspended between the two calls; the last assert checks that
        // restoring ends this.
        Assert.True(quick.IsSuspended);
        quick.RestoreAfterShow();

        ItemHolder held = PlayerRun.Player.EquipmentComponent!.EquippedItemHolder;
        Assert.Equal((inHands, selected, false), (held.IsNull ? "_" : held.GetItem().GetName(), quick.GetSelectedQuickSlotIndex(), quick.IsSuspended));
    }

    [Fact]
    public void A_stack_put_into_the_drop_area_leaves_it_at_once_and_waits_there_while_no_player_stands_in_the_level()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ItemHolderSlot drop = PlayerEntity.InventoryFacade.DropSlot.Slot;
        PlayerViewController player = PlayerRun.Player;

        drop.SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 4));
        // No frame runs between putting the stack in and this check, so the slot must be emptied
        // within SetHolder.
        Assert.True(drop.IsEmpty());

        CurrentLevel.PlayerView = null;
        drop.SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 2));
        // Giving the view back does not empty the slot by itself: no frame has run since, and the
        // 2 wood are still there.
        CurrentLevel.PlayerView = player;

        Assert.Equal("wood:2", InventoryFixture.Describe(drop));
    }

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>Every free slot of the player taken by stones.</summary>
    private static void FillUp()
    {
        // Adds one full stack per pass and counts again, so the number of open slots need not be
        // known. The loop ends only because the free slots accept stones; an item they refused
        // would keep it running.
        while (InventoryOperations.CountFreeSlots(Inventory) > 0)
        {
            InventoryOperations.AddItem(Inventory, Item("stone"), Item("stone").CommonProperties.MaxInSlot);
        }
    }

    /// <summary>
    /// Hears drops from this call on, so call it before the action under test. The returned list is
    /// the one the recorder adds to, and it keeps growing.
    /// </summary>
    private static List<SpawnWorldItemByItemBaseMessage> ListenToDrops()
    {
        var drops = new List<SpawnWorldItemByItemBaseMessage>();
        EventBus.GetInstance().Subscribe(Topic.WorldItemEvents, new DropRecorder(drops));
        return drops;
    }

    private sealed class DropRecorder(List<SpawnWorldItemByItemBaseMessage> drops) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message)
        {
            // Messages with another name or payload type are passed over, so the counts in the
            // tests are of drops only.
            if (message.Name == WorldItemsSpawnLogicComponent.DROP_ITEM_MESSAGE_NAME && message.Payload is SpawnWorldItemByItemBaseMessage drop)
            {
                drops.Add(drop);
            }
        }
    }
}
