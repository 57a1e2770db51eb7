/*
 * Checks which totals InventoryItemAmountTracker pushes, and when. Each test watches some
 * inventories, registers a Receiver for an item, changes slots and compares the list of totals
 * received. Pushes follow from slot changes in a watched inventory; registering a receiver does
 * not push by itself.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

/// <summary>Totals of an item over several inventories, pushed to the views that registered for it.</summary>
public sealed class InventoryItemAmountTrackerTests : IDisposable
{
    private readonly InventoryFixture fx = new();
    private readonly InventoryItemAmountTracker tracker = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Moving_a_stack_between_watched_inventories_pushes_the_lowered_then_the_restored_total()
    {
        // The inactive stone:2 counts as well, so both inventories together hold 4 + 2 + 3 = 9.
        Inventory pockets = fx.Inv("stone:4 !stone:2 wood:1");
        Inventory bag = fx.Inv("_ stone:3");
        tracker.WatchInventory(pockets);
        tracker.WatchInventory(bag);
        // Watching the same inventory again must not count its stacks or push its changes twice;
        // the totals would no longer be 5 and 9.
        tracker.WatchInventory(pockets);
        var stones = new Receiver();
        tracker.AddReceiver(stones, fx.Item("stone"));

        // The stack is fetched before its slot is emptied, since afterwards the slot no longer
        // holds it.
        ItemHolder moved = pockets.GetSlots()[0].GetHolder();
        // This is a change of its own and pushes 9 - 4 = 5; placing the stack in the bag pushes 9
        // again.
        pockets.GetSlots()[0].SetHolder(ItemHolderNull.Instance);
        bag.GetSlots()[0].SetHolder(moved);

        Assert.Equal(new[] { 5, 9 }, stones.Totals);
        Assert.Equal(9, tracker.GetTotalAmount(fx.Item("stone")));
    }

    [Fact]
    public void A_receiver_registered_twice_hears_twice_and_one_unregistered_no_more()
    {
        Inventory pockets = fx.Inv("stone:4 _");
        tracker.WatchInventory(pockets);
        var twice = new Receiver();
        var gone = new Receiver();
        tracker.AddReceiver(twice, fx.Item("stone"));
        tracker.AddReceiver(twice, fx.Item("stone"));
        tracker.AddReceiver(gone, fx.Item("wood"));
        tracker.RemoveReceiver(gone, fx.Item("wood"));

        // Wood is added, yet the stone receiver hears its unchanged total of 4, once per
        // registration. A push therefore does not mean that the total is different.
        pockets.GetSlots()[1].SetHolder(fx.Holder("wood", 2));

        Assert.Equal(new[] { 4, 4 }, twice.Totals);
        Assert.Empty(gone.Totals);
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void Changes_of_an_inventory_no_longer_or_never_watched_push_nothing()
    {
        Inventory watched = fx.Inv("stone:1");
        Inventory other = fx.Inv("_");
        tracker.WatchInventory(watched);
        var stones = new Receiver();
        tracker.AddReceiver(stones, fx.Item("stone"));

        other.GetSlots()[0].SetHolder(fx.Holder("stone", 3));
        tracker.UnwatchInventory(watched);
        // The stack really disappears, but the inventory was unwatched one step earlier, so the
        // receiver hears nothing.
        watched.GetSlots()[0].SetHolder(ItemHolderNull.Instance);

        Assert.Empty(stones.Totals);
        Assert.Empty(tracker.WatchedInventories);
    }

    [Fact]
    public void Removing_a_receiver_that_is_not_registered_names_the_item()
    {
        var receiver = new Receiver();
        // Nobody has registered for stone, which gives the first message. For wood another
        // receiver is registered, so the second message reports only the missing receiver.
        tracker.RemoveReceiver(receiver, fx.Item("stone"));
        tracker.AddReceiver(new Receiver(), fx.Item("wood"));
        tracker.RemoveReceiver(receiver, fx.Item("wood"));

        Assert.Equal(new[] { "No Item and IInventoryItemAmountReceiver for stone", "No IInventoryItemAmountReceiver for wood" }, fx.Errors);
    }

    private sealed class Receiver : IInventoryItemAmountReceiver
    {
        public List<int> Totals { get; } = new();

        public void ReceiveAmount(int total) => Totals.Add(total);
    }
}
