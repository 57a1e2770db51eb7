/*
 * Checks how InventoryOperations spreads items over the slots of an inventory and how it counts
 * room for them. A test turns a layout string into an inventory through the fixture, calls the
 * operation, then compares the return value and often the layout written back by Describe. In a
 * layout, "_" is an empty slot, "stone:7" a stack of seven and a leading "!" marks an inactive
 * slot. The expected numbers rest on the fixture's items: a slot takes 10 stone, 5 rope or 1 axe,
 * and rope stacks are not topped up.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

public sealed class InventoryStackingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so a row starts with its own
    /// fixture and Dispose ends it afterwards.
    /// </summary>
    private readonly InventoryFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("stone:7 stone:9 _", "stone", 6, "stone:10 stone:10 stone:2", 0)]
    [InlineData("stone:7 stone:9", "stone", 6, "stone:10 stone:10", 2)]
    [InlineData("_ _ _", "stone", 25, "stone:10 stone:10 stone:5", 0)]
    [InlineData("_ _", "stone", 25, "stone:10 stone:10", 5)]
    [InlineData("!_ _ !stone:8", "stone", 5, "!_ stone:3 !stone:10", 0)]
    [InlineData("wood:4 _", "stone", 3, "wood:4 stone:3", 0)]
    [InlineData("axe:1 _ _", "axe", 3, "axe:1 axe:1 axe:1", 1)]
    [InlineData("rope:2 _", "rope", 4, "rope:2 rope:4", 0)]
    public void Adding_an_item_tops_up_stacks_then_fills_free_slots_with_capped_stacks(string layout, string item, int n, string expected, int rest)
    {
        // For "!_ _ !stone:8" and 5 stone, the inactive stack is topped up by 2 and the other 3 go
        // to the active empty slot, because an inactive empty slot takes no new stack. The return
        // value is what found no place.
        Inventory inventory = fx.Inv(layout);

        Assert.Equal(rest, InventoryOperations.AddItem(inventory, fx.Item(item), n));
        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    [Theory]
    [InlineData("stone:8 _", "stone", 25, "stone:10 stone:23", 0, 23)]
    [InlineData("stone:8 axe:1", "stone", 25, "stone:10 axe:1", 23, 23)]
    [InlineData("stone:8 stone:5", "stone", 4, "stone:10 stone:7", 0, 0)]
    [InlineData("stone:3 !_", "axe", 1, "stone:3 !_", 1, 1)]
    [InlineData("stone:3 _", "axe", 1, "stone:3 axe:1", 0, 1)]
    public void Adding_a_holder_places_that_very_holder_whole_or_leaves_it_with_what_did_not_fit(
        string layout, string item, int amount, string expected, int rest, int holderAfter)
    {
        // The stack left after topping up is not cut to the slot maximum: 25 stone on "stone:8 _"
        // gives 2 away and the remaining 23 land in one slot.
        Inventory inventory = fx.Inv(layout);
        ItemHolder holder = fx.Holder(item, amount);

        Assert.Equal(rest, InventoryOperations.AddHolder(inventory, holder));
        Assert.Equal(expected, InventoryFixture.Describe(inventory));
        Assert.Equal(holderAfter, holder.GetAmount());
        // The same object must sit in a slot only if it was placed with something left in it. A
        // holder used up by topping up (amount 0) or refused (rest above 0) must not be in the
        // inventory.
        Assert.Equal(rest == 0 && holderAfter > 0, inventory.GetSlots().Any(s => ReferenceEquals(s.GetHolder(), holder)));
    }

    [Fact]
    public void Adding_the_empty_stack_adds_nothing()
    {
        Inventory inventory = fx.Inv("_");

        Assert.Equal(0, InventoryOperations.AddHolder(inventory, ItemHolderNull.Instance));
        Assert.Equal("_", InventoryFixture.Describe(inventory));
    }

    [Theory]
    [InlineData("stone:7 stone:9", "stone", 4, 4)]
    [InlineData("stone:7 axe:1 stone:9", "stone", 3, 3)]
    [InlineData("stone:7 stone:9", "stone", 2, 3)]
    [InlineData("stone:7 stone:9", "stone", 0, 0)]
    [InlineData("rope:2", "rope", 9, 3)]
    public void Stack_room_is_summed_until_it_reaches_what_is_asked(string layout, string item, int n, int room)
    {
        // Counting stops at the first stack that brings the sum to n, and the sum is not cut to n.
        // Asking for 2 gives 3 from the first stack alone, while asking for 4 goes on to the
        // second and gives 3 + 1.
        Assert.Equal(room, InventoryOperations.CountStackRoom(fx.Inv(layout), fx.Item(item), n));
    }

    [Theory]
    [InlineData("stone:7 stone:9", "stone", 4, true)]
    [InlineData("stone:7 stone:9", "stone", 5, false)]
    [InlineData("stone:7 _ _", "stone", 23, true)]
    [InlineData("stone:7 _ _", "stone", 24, false)]
    [InlineData("!stone:7 _", "stone", 13, true)]
    [InlineData("stone:7 !_", "stone", 4, false)]
    [InlineData("axe:1 _", "axe", 1, true)]
    [InlineData("axe:1 _", "axe", 2, false)]
    [InlineData("rope:2 _", "rope", 5, true)]
    [InlineData("_", "ItemBaseNull", 1, false)]
    public void Room_counts_stacks_anywhere_and_new_stacks_only_in_free_slots(string layout, string item, int n, bool expected)
    {
        ItemBase asked = item == "ItemBaseNull" ? ItemBaseNull.Instance : fx.Item(item);

        // "stone:7 _ _" takes 3 + 10 + 10 = 23, so 24 fails. An inactive stack still counts for
        // topping up, but an inactive empty slot adds nothing.
        Assert.Equal(expected, InventoryOperations.HasRoomFor(fx.Inv(layout), asked, n));
    }

    [Theory]
    [InlineData("stone", 0, 0)]
    [InlineData("stone", 10, 1)]
    [InlineData("stone", 11, 2)]
    [InlineData("stone", 25, 3)]
    [InlineData("axe", 3, 3)]
    public void Slots_needed_round_up_to_whole_stacks(string item, int n, int slots)
    {
        // 11 stone need 2 slots because the one unit over 10 takes a slot of its own; 0 units need
        // none.
        Assert.Equal(slots, InventoryOperations.CountSlotsNeeded(fx.Item(item), n));
    }

    [Theory]
    [InlineData("stone", 25, 10)]
    [InlineData("stone", 4, 4)]
    [InlineData("axe", 3, 1)]
    public void A_capped_holder_holds_at_most_max_in_slot(string item, int n, int amount)
    {
        Assert.Equal(amount, InventoryOperations.CreateCappedHolder(fx.Item(item), n).GetAmount());
    }

    [Fact]
    public void Topping_up_refuses_items_that_are_not_stackable()
    {
        Inventory inventory = fx.Inv("rope:2");

        // A refusal returns the full 3 as the rest and leaves the layout alone, although a rope
        // stack of 2 is below its slot maximum.
        Assert.Equal(3, InventoryOperations.TopUpStacks(inventory, fx.Item("rope"), 3));
        Assert.Equal(3, InventoryOperations.TopUpStacks(inventory, ItemBaseNull.Instance, 3));
        Assert.Equal("rope:2", InventoryFixture.Describe(inventory));
    }

    [Theory]
    [InlineData("stone:3 _ !_ axe:1 !stone:2", 3, 1, true, false)]
    [InlineData("_ !_", 1, 1, false, true)]
    public void Slot_counts_and_emptiness(string layout, int active, int free, bool inactiveItems, bool empty)
    {
        // In the first row the active slots are stone:3, the empty one and axe:1. The inactive
        // empty slot is not counted as free.
        Inventory inventory = fx.Inv(layout);

        Assert.Equal(
            (active, free, inactiveItems, empty),
            (InventoryOperations.CountActiveSlots(inventory), InventoryOperations.CountFreeSlots(inventory),
             InventoryOperations.HasItemsInInactiveSlots(inventory), InventoryOperations.IsEmpty(inventory)));
    }

    [Fact]
    public void Lookups_walk_the_slots_in_order()
    {
        Inventory inventory = fx.Inv("!_ stone:3 _ axe:1 stone:9");
        ItemBase stone = fx.Item("stone");

        // Slot 0 is empty too but inactive, so the search goes on to slot 2.
        Assert.Same(inventory.GetSlots()[2], InventoryOperations.FindFreeSlot(inventory));
        Assert.Equal(12, InventoryOperations.CountItem(inventory, stone));
        Assert.Equal(new[] { 1, 4 }, InventoryOperations.FindSlotsWithItem(inventory, stone).Select(s => inventory.GetSlots().ToList().IndexOf(s)));
        // The amount must be in one stack: 3 is too few for 4, so the stack of 9 is found. Asking
        // for 10 finds nothing, although the two stacks hold 12 together.
        Assert.Same(inventory.GetSlots()[4].GetHolder(), InventoryOperations.FindHolderWithAmount(inventory, stone, 4));
        Assert.Same(ItemHolderNull.Instance, InventoryOperations.FindHolderWithAmount(inventory, stone, 10));
        Assert.Equal(3, InventoryOperations.GetNonEmptyHolders(inventory).Count);
        Assert.Equal(2, InventoryOperations.FindHolders(inventory, h => h.IsNull).Count);
        // The five slots have indexes 0 to 4, so 5 is the first one out of range and gives null
        // instead of an exception.
        Assert.Null(InventoryOperations.GetSlotAt(inventory, 5));
        Assert.Null(InventoryOperations.GetHolderAt(inventory, 5));
    }
}
