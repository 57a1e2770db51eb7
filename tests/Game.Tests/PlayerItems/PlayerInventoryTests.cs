/*
 * Checks the player's item containers against a small item table, with no level loaded. A test
 * fills the containers through the fixture's NewGame or Reload, changes slots directly or through
 * InventoryOperations, and compares the outcome as text from Describe: name:amount for a stack, _
 * for an empty slot and a leading ! for an inactive one. The combined inventory lists the bag
 * first, then the pockets, then the quick slots; the backpack slot and the clothing are reached
 * separately. xUnit builds a new instance per test case, so the fixture is set up and disposed
 * anew each time.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform.Json;
using Driftisle.Tests.Inventories;
using static Driftisle.Tests.PlayerItems.PlayerItemsFixture;

namespace Driftisle.Tests.PlayerItems;

/// <summary>The player's containers without a level: starter packs, the backpack's states, the record and handing
/// everything over.</summary>
public sealed class PlayerInventoryTests : IDisposable
{
    /// <summary>
    /// Ten inactive, empty slots: the bag as it looks in a new game while no backpack is worn.
    /// </summary>
    private const string NoBag = "!_ !_ !_ !_ !_ !_ !_ !_ !_ !_";

    private readonly PlayerItemsFixture items = new();

    private PlayerInventory Inventory => items.Inventory;

    private BackpackController Backpack => Inventory.Backpack;

    public void Dispose() => items.Dispose();

    [Fact]
    public void A_new_game_fills_pockets_and_quick_slots_from_the_starter_pack_behind_an_inactive_bag()
    {
        items.NewGame();

        // The 25 slots are 10 of the bag, 10 pockets and 5 quick slots; the bag's 10 are inactive,
        // which leaves 15. The starter pack also names ghost_item, which the item table lacks: it
        // takes no slot, so banana follows water_bottle directly.
        Assert.Equal(NoBag + " water_bottle:2 banana:3 _ _ _ _ _ _ _ _ stone_axe:1 torch:1 _ _ _", Describe(Inventory));
        Assert.Equal((25, 15), (Inventory.GetSlots().Count, InventoryOperations.CountActiveSlots(Inventory)));
        Assert.Equal(BackpackControllerState.NoBackpack, Backpack.GetState());
        Assert.Null(Inventory.QuickSlots.GetSelectedQuickSlot());
        Assert.Equal(2, Inventory.Tracker.GetTotalAmount(Item("water_bottle")));
    }

    /// <summary>
    /// A stack of wood ends at 50, so 60 makes 50 and 10. With 400, the six open slots of the small
    /// backpack take 300 and the other 100 go to the pockets, while the four closed slots stay
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("small_backpack", 6, 60, "wood:50 wood:10 _ _ _ _ !_ !_ !_ !_", 0)]
    [InlineData("large_backpack", 10, 60, "wood:50 wood:10 _ _ _ _ _ _ _ _", 0)]
    [InlineData("small_backpack", 6, 400, "wood:50 wood:50 wood:50 wood:50 wood:50 wood:50 !_ !_ !_ !_", 100)]
    public void A_worn_backpack_opens_its_slots_of_the_bag_which_fills_before_the_pockets(string backpack, int active, int wood, string bag, int inPockets)
    {
        items.NewGame();

        Backpack.GetBackpackSlot().SetHolder(Holder(backpack));
        // Read before the wood is added, because the first stack in the bag moves the state from
        // BackpackOnly to BackpackAndItems.
        Assert.Equal((active, BackpackControllerState.BackpackOnly), (InventoryOperations.CountActiveSlots(Backpack.GetBagInventory()), Backpack.GetState()));
        InventoryOperations.AddItem(Inventory, Item("wood"), wood);

        Assert.Equal(bag, Describe(Backpack.GetBagInventory()));
        Assert.Equal(inPockets, InventoryOperations.CountItem(Inventory.Pockets.Inventory, Item("wood")));
        Assert.Equal(BackpackControllerState.BackpackAndItems, Backpack.GetState());
    }

    [Fact]
    public void The_backpack_is_locked_on_while_its_bag_holds_items_and_taking_it_off_closes_the_bag()
    {
        items.NewGame();
        var heard = new ModelJournal();
        Backpack.AddObserver(heard);
        Backpack.GetBackpackSlot().SetHolder(Holder("small_backpack"));
        InventoryOperations.PutHolderAt(Backpack.GetBagInventory(), Holder("wood", 5), 3);

        // With wood in the bag, the backpack slot follows the rule that sets locked_on_drag.
        // Assert.Same below asks for the very object that Find returns, not an equal one.
        Assert.False(Backpack.GetBackpackSlot().GetRequirementHandler().IsDragAllowed());
        Assert.Same(
            SlotRequirementTemplate.Find(BackpackController.BACKPACK_SLOT_REQUIREMENT_ON_NOT_EMPTY_BACKPACK),
            Backpack.GetBackpackSlot().GetRequirementHandler().GetTemplate());

        // Emptying the bag unlocks dragging again; only then is the backpack taken off, by putting
        // the null holder into its slot.
        InventoryOperations.ClearSlotAt(Backpack.GetBagInventory(), 3);
        Assert.True(Backpack.GetBackpackSlot().GetRequirementHandler().IsDragAllowed());
        Backpack.GetBackpackSlot().SetHolder(ItemHolderNull.Instance);

        Assert.Equal(NoBag, Describe(Backpack.GetBagInventory()));
        Assert.Equal(BackpackControllerState.NoBackpack, Backpack.GetState());
        // Four steps give four messages: backpack on (BackpackOnly), wood in (BackpackAndItems),
        // wood out (BackpackOnly again), backpack off (NoBackpack). The observer was added after
        // NewGame, so filling the containers adds nothing to the count.
        Assert.Equal(Enumerable.Repeat(BackpackController.CONTROLLER_STATE_CHANGED, 4), heard.Names);
    }

    [Fact]
    public void A_smaller_backpack_compacts_the_stacks_of_closed_bag_slots_forward()
    {
        items.NewGame();
        Backpack.GetBackpackSlot().SetHolder(Holder("large_backpack"));
        InventoryOperations.PutHolderAt(Backpack.GetBagInventory(), Holder("wood", 5), 0);
        InventoryOperations.PutHolderAt(Backpack.GetBagInventory(), Holder("banana", 2), 8);

        // Swaps large for small in one step, with no empty slot in between. Only indexes 0 to 5
        // stay open, so the banana stack at index 8 moves to the first free one, index 1, while
        // the wood stays at 0.
        Backpack.GetBackpackSlotInventory().GetSlots()[0].SetHolder(Holder("small_backpack"));

        Assert.Equal("wood:5 banana:2 _ _ _ _ !_ !_ !_ !_", Describe(Backpack.GetBagInventory()));
    }

    /// <summary>
    /// The number of open slots decides which backpack returns: 6 is the slots_amount of
    /// small_backpack and 10 that of large_backpack. No item offers 4 or 0, so no backpack appears,
    /// and even the four slots saved as open end up closed.
    /// </summary>
    [Theory]
    [InlineData(6, "small_backpack")]
    [InlineData(10, "large_backpack")]
    [InlineData(4, "_")]
    [InlineData(0, "_")]
    public void A_bag_saved_open_without_its_backpack_gets_the_first_backpack_of_that_size_back(int activeSlots, string restored)
    {
        var bag = new InventorySaveModel();
        for (int i = 0; i < 10; i++)
        {
            bag.Slots.Add(new InventorySlotSaveModel { IsActive = i < activeSlots });
        }

        // The record holds the bag alone and nothing about the backpack slot, so the backpack has
        // to be worked out from the bag.
        items.Reload(new PlayerInventorySaveModel { BagInventory = bag }.ToJson());

        // Describe writes small_backpack:1; the amount is cut off so that the result compares with
        // the bare name. The _ of an empty slot is not affected.
        Assert.Equal(restored, Describe(Backpack.GetBackpackSlotInventory()).Replace(":1", string.Empty));
        Assert.Equal(activeSlots is 6 or 10 ? activeSlots : 0, InventoryOperations.CountActiveSlots(Backpack.GetBagInventory()));
    }

    /// <summary>
    /// Five quick slots have the indexes 0 to 4. So 2 is kept, although the starter pack leaves
    /// that slot empty, while 5 lies outside and becomes -1, the value for no selection.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    public void Quick_slots_saved_empty_come_back_from_the_starter_pack_with_the_saved_selection_when_it_is_a_slot(int saved, int selected)
    {
        // Only the selection is set here. With no stored items for the quick slots, loading takes
        // them from the starter pack of the mode that Reload passes along.
        var record = new PlayerInventorySaveModel { QuickSlots = new QuickSlotsSaveModel { SelectedQuickSlot = saved } };

        items.Reload(record.ToJson());

        Assert.Equal("stone_axe:1 torch:1 _ _ _", Describe(Inventory.QuickSlots.Inventory));
        Assert.Equal(selected, Inventory.QuickSlots.GetSelectedQuickSlotIndex());
    }

    [Fact]
    public void An_empty_record_gives_one_slot_bags_and_pockets_and_four_empty_clothing_slots()
    {
        items.Reload(JsonValue.NewObject());

        // Without stored slots the bag comes down to one inactive slot and the pockets to one
        // active slot, and the pockets get no starter items.
        Assert.Equal(("!_", "_", "_ _ _ _"), (Describe(Backpack.GetBagInventory()), Describe(Inventory.Pockets.Inventory),
            string.Join(' ', Inventory.Clothing.GetSlots().Select(InventoryFixture.Describe))));
    }

    [Fact]
    public void The_record_keeps_every_container_key_for_key_through_a_save_and_a_load()
    {
        items.NewGame();
        Backpack.GetBackpackSlot().SetHolder(Holder("small_backpack"));
        InventoryOperations.PutHolderAt(Backpack.GetBagInventory(), Holder("wood", 42), 1);
        Inventory.Clothing.GetBootsSlot().SetHolder(Holder("leather_boots"));
        Inventory.QuickSlots.SelectSlotAt(1);
        // Taken before Reload, since loading overwrites the containers this record is built from.
        JsonValue first = Inventory.CreateSaveModel().ToJson();

        items.Reload(first);
        JsonValue second = Inventory.CreateSaveModel().ToJson();

        // Comparing sequences checks the order as well as the names, so renaming or moving a key
        // of the save format fails here.
        Assert.Equal(
            new[] { "BackpackSlotInventorySaveModel", "BagInventorySaveModel", "PocketsInventorySaveModel", "ClothingEquipmentSaveModel", "QuickSlotsSaveModel" },
            second.Keys);
        Assert.Equal(new[] { "HatSlot", "VestSlot", "PantsSlot", "BootsSlot" }, second["ClothingEquipmentSaveModel"]!.Keys);
        Assert.Equal(new[] { "QuickSlotsInventory", "SelectedQuickSlot" }, second["QuickSlotsSaveModel"]!.Keys);
        // Compares the whole text, values included. Something missing from both records would
        // still match, so the asserts that follow look at the loaded containers themselves.
        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.Equal("_ wood:42 _ _ _ _ !_ !_ !_ !_", Describe(Backpack.GetBagInventory()));
        Assert.Equal(("leather_boots:1", 1), (InventoryFixture.Describe(Inventory.Clothing.GetBootsSlot()), Inventory.QuickSlots.GetSelectedQuickSlotIndex()));
    }

    [Fact]
    public void Taking_all_items_hands_over_every_stack_with_the_clothing_last_and_leaves_every_container_empty()
    {
        items.NewGame();
        Backpack.GetBackpackSlot().SetHolder(Holder("small_backpack"));
        InventoryOperations.PutHolderAt(Backpack.GetBagInventory(), Holder("wood", 7), 0);
        Inventory.Clothing.GetBootsSlot().SetHolder(Holder("leather_boots"));

        List<ItemHolder> taken = Inventory.TakeAllItems();

        // The order is backpack, bag, pockets, quick slots, clothing.
        Assert.Equal(new[] { "small_backpack:1", "wood:7", "water_bottle:2", "banana:3", "stone_axe:1", "torch:1", "leather_boots:1" },
            taken.Select(h => h.GetItem().GetName() + ":" + h.GetAmount()));
        // The combined inventory covers only bag, pockets and quick slots, so the backpack slot
        // and the clothing need checks of their own.
        Assert.True(InventoryOperations.IsEmpty(Inventory));
        Assert.True(Backpack.GetBackpackSlot().IsEmpty());
        Assert.All(Inventory.Clothing.GetSlots(), slot => Assert.True(slot.IsEmpty()));
    }

    [Fact]
    public void Change_listeners_hear_each_change_of_bag_pockets_and_quick_slots_with_the_inventory_that_changed()
    {
        items.NewGame();
        var heard = new ModelJournal();
        Inventory.AddChangeListener(heard);

        // Both slots hold starter items, water_bottle and torch, so clearing them is a real
        // change. The axe is cleared after the listener is removed and must leave no third entry.
        InventoryOperations.ClearSlotAt(Inventory.Pockets.Inventory, 0);
        InventoryOperations.ClearSlotAt(Inventory.QuickSlots.Inventory, 1);
        Inventory.RemoveChangeListener(heard);
        InventoryOperations.ClearSlotAt(Inventory.QuickSlots.Inventory, 0);

        Assert.Equal(new[] { PlayerInventory.PLAYER_INVENTORY_CHANGED, PlayerInventory.PLAYER_INVENTORY_CHANGED }, heard.Names);
        // The value sent along is the inner inventory, not the combined one, which lets a listener
        // tell the containers apart.
        Assert.Equal(new object?[] { Inventory.Pockets.Inventory, Inventory.QuickSlots.Inventory }, heard.Values);
    }

    [Fact]
    public void Clothing_slots_take_only_their_wear_point_and_tell_of_item_changes_only()
    {
        items.NewGame();
        var heard = new ModelJournal();
        Inventory.Clothing.AddObserver(heard);

        // The slot's rule compares wear_point: straw_hat has head and passes, leather_boots has
        // feet and is refused.
        Assert.True(ItemHolderSlot.CanAccept(Inventory.Clothing.GetHatSlot(), Item("straw_hat")));
        Assert.False(ItemHolderSlot.CanAccept(Inventory.Clothing.GetHatSlot(), Item("leather_boots")));
        Inventory.Clothing.GetHatSlot().SetHolder(Holder("straw_hat"));
        // Putting a holder into the slot tells these observers nothing by itself;
        // ON_EQUIPMENT_CHANGE comes with NotifyItemChanged. Code that only calls SetHolder does
        // not reach them.
        Assert.Empty(heard.Names);
        Inventory.Clothing.GetHatSlot().NotifyItemChanged();

        Assert.Equal(new[] { ClothingEquipment.ON_EQUIPMENT_CHANGE }, heard.Names);
    }

    [Fact]
    public void What_does_not_fit_while_no_player_stands_in_a_level_is_kept_for_later_not_lost()
    {
        items.NewGame();
        // The 15 open slots minus 4 starter stacks leave 11, room for 550 wood, so 650 surely
        // fills them. The part AddItem cannot place is not queued: PendingDrops later holds just
        // the 30 from AddOrDrop.
        InventoryOperations.AddItem(Inventory, Item("wood"), 50 * 13);

        Inventory.AddOrDrop(Item("wood"), 30);
        // Asking for the drop changes nothing without a level: the entry stays queued, and no
        // message reaches the topics the fixture listens to.
        Inventory.DropPending();

        Assert.Equal(new[] { ("wood", 30) }, Inventory.PendingDrops.Select(d => (d.Item.GetName(), d.Count)));
        Assert.Empty(items.Posted);
    }
}
