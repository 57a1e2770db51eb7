/*
 * Exercises item use against the inventory of a new game, which the constructor sets up through
 * PlayerItemsFixture for each test. TryUse works on a holder taken from a slot: it removes a unit,
 * hands leftovers to the inventory and posts a message. Tests compare slots as text, where "_" is
 * an empty slot.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Tests.Inventories;
using static Driftisle.Tests.PlayerItems.PlayerItemsFixture;

namespace Driftisle.Tests.PlayerItems;

/// <summary>Eating and drinking from the player's slots, and the quick slots that hand items to it.</summary>
public sealed class ItemUseTests : IDisposable
{
    private readonly PlayerItemsFixture items = new();

    public ItemUseTests() => items.NewGame();

    private PlayerInventory Inventory => items.Inventory;

    public void Dispose() => items.Dispose();

    [Theory]
    [InlineData("water_bottle", 2, true, "empty_bottle:1 _ _ water_bottle:1")]
    [InlineData("water_bottle", 1, true, "empty_bottle:1 _ _ _")]
    [InlineData("banana", 3, true, "_ _ _ banana:2")]
    [InlineData("pebble", 3, false, "_ _ _ pebble:3")]
    [InlineData("stone_axe", 1, false, "_ _ _ stone_axe:1")]
    public void Using_a_consumable_takes_one_unit_and_gives_back_its_leftovers(string item, int amount, bool used, string pockets)
    {
        ItemHolder holder = Holder(item, amount);
        // Slot 5 is the sixth pocket. Slots 0 and 1 hold the starting water and bananas, so a
        // leftover bottle lands in slot 2, the first empty one, even when slot 5 is emptied by the
        // use.
        Inventory.Pockets.Inventory.GetSlots()[5].SetHolder(holder);

        Assert.Equal(used, items.ItemUse.TryUse(holder));

        Assert.Equal("water_bottle:2 banana:3 " + pockets, string.Join(' ', Inventory.Pockets.Inventory.GetSlots().Take(6).Select(InventoryFixture.Describe)));
        // A successful use posts exactly one message, with the item as payload, and a refused use
        // posts nothing.
        Assert.Equal(used ? new[] { (Topic.ItemUsed, ItemUseLogic.ITEM_USED_MESSAGE_NAME, (object)Item(item)) } : Array.Empty<(Topic, string, object)>(),
            items.Posted.Select(m => (m.Topic, m.Name ?? string.Empty, m.Payload!)));
    }

    [Fact]
    public void The_last_bottle_drunk_with_no_room_leaves_its_empty_bottle_for_the_ground_and_empties_the_slot()
    {
        // Thirteen full stacks of 50 take up the free slots, so no place is left for a leftover.
        InventoryOperations.AddItem(Inventory, Item("wood"), 50 * 13);
        ItemHolder last = Inventory.Pockets.Inventory.GetSlots()[0].GetHolder();
        // Brings the starting two bottles down to one, so that the next use empties the stack.
        ItemHolderOperations.RemoveAmount(last, 1);

        Assert.True(items.ItemUse.TryUse(last));

        Assert.True(Inventory.Pockets.Inventory.GetSlots()[0].IsEmpty());
        // The empty bottle does not go into the slot that the drink frees; it waits in
        // PendingDrops.
        Assert.Equal(new[] { ("empty_bottle", 1) }, Inventory.PendingDrops.Select(d => (d.Item.GetName(), d.Count)));
    }

    [Fact]
    public void Tapping_a_quick_slot_with_a_consumable_uses_a_unit_and_is_not_selected()
    {
        ItemHolderSlot slot = Inventory.QuickSlots.Inventory.GetSlots()[2];
        slot.SetHolder(Holder("banana", 2));
        Inventory.QuickSlots.SelectSlotAt(0);

        // False means that the slot was not selected, although the banana was used; slot 0 stays
        // the selected one.
        Assert.False(Inventory.QuickSlots.ActivateSlot(slot));

        Assert.Equal("banana:1", InventoryFixture.Describe(slot));
        Assert.Equal(0, Inventory.QuickSlots.GetSelectedQuickSlotIndex());
    }

    /// <summary>
    /// The null objects are passed in place of real items, and the answer has to be a plain false
    /// without an exception.
    /// </summary>
    [Fact]
    public void The_empty_stack_and_the_null_item_are_not_consumable()
    {
        Assert.False(items.ItemUse.IsConsumableHolder(ItemHolderNull.Instance));
        Assert.False(items.ItemUse.IsConsumable(ItemBaseNull.Instance));
        Assert.False(items.ItemUse.TryUse(ItemHolderNull.Instance));
    }
}
