/*
 * Checks how inventories are compacted, resized and switched active, mostly as layout text in and
 * layout text out. Each test builds an inventory through InventoryFixture, runs one or more
 * InventoryOperations calls and compares the Describe text, the stacks handed back or the events
 * an EventRecorder heard. The tests on size also pin down that stacks which lose their slot are
 * returned to the caller, and in which order listeners and observers learn of a new size.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

public sealed class InventoryCompactionTests : IDisposable
{
    private const string Size = Inventory.SizeChangedEventName;

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so the items are loaded
    /// anew and disposed of every time.
    /// </summary>
    private readonly InventoryFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Stacks are taken from the end. In the first row stone:6 goes to slot 0, stone:4 fills it to
    /// 10, and stone:3 already stands in slot 1. In the second, 5 joins 4 to make 9, then 7 gives
    /// up one and stays as 6. Inactive slots are filled too, axes do not merge, and a stack already
    /// above its maximum of 10 is neither topped up nor split.
    /// </summary>
    [Theory]
    [InlineData("_ stone:3 _ stone:4 stone:6", "stone:10 stone:3 _ _ _")]
    [InlineData("stone:4 stone:7 stone:5", "stone:10 stone:6 _")]
    [InlineData("_ wood:3 stone:2 _ wood:5", "wood:8 stone:2 _ _ _")]
    [InlineData("!_ stone:3", "!stone:3 _")]
    [InlineData("rope:2 rope:2", "rope:4 _")]
    [InlineData("stone:23 stone:4", "stone:23 stone:4")]
    [InlineData("_ axe:1 axe:1", "axe:1 axe:1 _")]
    public void Compaction_moves_the_last_stacks_forward_and_merges_by_room(string layout, string expected)
    {
        Inventory inventory = fx.Inv(layout);

        InventoryOperations.Compact(inventory);

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    /// <summary>
    /// The compact flag decides which stacks fall off: without it wood and axe are cut, with it the
    /// axe first moves into the gap at slot 1 and only wood is left over. A size above the present
    /// count changes nothing.
    /// </summary>
    [Theory]
    [InlineData("stone:3 _ wood:2 axe:1", 2, false, "stone:3 _", "wood:2 axe:1")]
    [InlineData("stone:3 _ wood:2 axe:1", 2, true, "stone:3 axe:1", "wood:2")]
    [InlineData("stone:3 wood:2 stone:9", 0, true, "", "stone:10 wood:2 stone:2")]
    [InlineData("stone:3 _ _", 1, false, "stone:3", "")]
    [InlineData("stone:3", 4, true, "stone:3", "")]
    public void Shrinking_hands_back_the_stacks_of_dropped_slots(string layout, int size, bool compact, string expected, string handedBack)
    {
        Inventory inventory = fx.Inv(layout);
        // Counted before the call, because shrinking changes the slots; kept and returned stacks
        // together must give the same totals.
        var before = Totals(inventory.GetSlots().Select(s => s.GetHolder()));

        List<ItemHolder> removed = InventoryOperations.ShrinkTo(inventory, size, compact, false);

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
        Assert.Equal(handedBack, string.Join(' ', removed.Select(h => h.GetItem().GetName() + ":" + h.GetAmount())));
        // A returned stack no longer points to a slot, so it can be placed in another inventory.
        Assert.All(removed, h => Assert.Null(h.GetSlot()));
        Assert.Equal(before, Totals(inventory.GetSlots().Select(s => s.GetHolder()).Concat(removed)));
    }

    [Fact]
    public void Stacks_handed_back_by_shrinking_can_be_re_added_elsewhere()
    {
        Inventory inventory = fx.Inv("stone:3 wood:2 axe:1");
        Inventory other = fx.Inv("_ _");
        ItemHolderSlot last = inventory.GetSlots()[2];
        // Selection is held outside the inventory, so dropping a selected slot has to clear it as
        // well.
        last.SetSelected(true);

        foreach (ItemHolder holder in InventoryOperations.SetSize(inventory, 1))
        {
            Assert.Equal(0, InventoryOperations.AddHolder(other, holder));
        }

        Assert.Equal(("stone:3", "wood:2 axe:1"), (InventoryFixture.Describe(inventory), InventoryFixture.Describe(other)));
        Assert.Same(other.GetSlots()[1], other.GetSlots()[1].GetHolder().GetSlot());
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
        Assert.Null(last.GetInventory());
    }

    /// <summary>
    /// In the first row wood moves into the gap before the cut. Without that step it would be
    /// handed back and the check for an empty result would fail.
    /// </summary>
    [Theory]
    [InlineData("stone:3 _ wood:2", 2, "stone:3 wood:2")]
    [InlineData("stone:3", 3, "stone:3 _ _")]
    [InlineData("stone:3 _", 2, "stone:3 _")]
    public void Setting_the_size_compacts_before_shrinking_and_raises_no_size_event(string layout, int size, string expected)
    {
        Inventory inventory = fx.Inv(layout);
        var recorder = new EventRecorder(_ => "inventory");
        inventory.AddListener(recorder);
        inventory.AddObserver(recorder);

        Assert.Empty(InventoryOperations.SetSize(inventory, size));

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
        Assert.DoesNotContain(recorder.Events, e => e.EndsWith(Size, StringComparison.Ordinal));
    }

    [Fact]
    public void Growing_tells_listeners_first_and_shrinking_tells_observers_first_even_without_change()
    {
        Inventory inventory = fx.Inv("_ _");
        var recorder = new EventRecorder(_ => "observer");
        inventory.AddListener(recorder);
        inventory.AddObserver(recorder);

        // Two slots are already more than one, and three below is more than two, so neither call
        // alters the count, but both raise the event. The last argument turns the event on; the
        // following two calls pass false and really change the size in silence.
        InventoryOperations.GrowTo(inventory, 1, true);
        InventoryOperations.ShrinkTo(inventory, 3, true, true);
        InventoryOperations.GrowTo(inventory, 3, false);
        InventoryOperations.ShrinkTo(inventory, 2, false, false);

        Assert.Equal(new[] { "listener " + Size, "observer " + Size, "observer " + Size, "listener " + Size }, recorder.Events);
        Assert.Equal(2, inventory.GetSlotCount());
    }

    /// <summary>
    /// Four slots in rows of 3 grow to 6, compact to one stack and shrink to 3. Three axes in rows
    /// of 2 need both rows, so one free slot remains. The minimum keeps free rows, and a row length
    /// of 0 leaves the inventory alone. Nothing is handed back, since only free slots are dropped.
    /// </summary>
    [Theory]
    [InlineData("stone:1 _ stone:2 _ _ _ _", 3, 3, "stone:3 _ _")]
    [InlineData("stone:1 _ _ _ _ _", 3, 0, "stone:1 _ _")]
    [InlineData("stone:1 _ _ _ _ _", 3, 6, "stone:1 _ _ _ _ _")]
    [InlineData("_ stone:1 stone:2 stone:3", 3, 0, "stone:6 _ _")]
    [InlineData("axe:1 axe:1 _ axe:1", 2, 0, "axe:1 axe:1 axe:1 _")]
    [InlineData("stone:1 _", 0, 0, "stone:1 _")]
    public void Resizing_to_rows_keeps_whole_rows_and_drops_whole_rows_of_free_slots(string layout, int row, int minimum, string expected)
    {
        Inventory inventory = fx.Inv(layout);

        Assert.Empty(InventoryOperations.ResizeToRows(inventory, row, minimum));

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    [Fact]
    public void Resizing_seven_slots_to_rows_of_three_grows_to_nine_then_shrinks_to_three()
    {
        Inventory inventory = fx.Inv("stone:1 _ _ wood:1 _ _ _");
        var recorder = new EventRecorder(_ => "observer");
        inventory.AddListener(recorder);
        inventory.AddObserver(recorder);

        InventoryOperations.ResizeToRows(inventory, 3, 3);

        Assert.Equal("stone:1 wood:1 _", InventoryFixture.Describe(inventory));
        // Other events raised while stacks move are filtered out; one pair from growing and one
        // from shrinking remain.
        Assert.Equal(
            new[] { "listener " + Size, "observer " + Size, "observer " + Size, "listener " + Size },
            recorder.Events.Where(e => e.EndsWith(Size, StringComparison.Ordinal)));
    }

    /// <summary>
    /// A count above the number of slots activates them all, 0 deactivates them all, and contents
    /// stay where they are.
    /// </summary>
    [Theory]
    [InlineData("_ _ _ _", 2, "_ _ !_ !_")]
    [InlineData("!_ stone:1", 5, "_ stone:1")]
    [InlineData("_ _", 0, "!_ !_")]
    public void The_first_n_slots_are_active(string layout, int n, string expected)
    {
        Inventory inventory = fx.Inv(layout);

        InventoryOperations.SetActiveSlotCount(inventory, n);

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    /// <summary>
    /// Empty slots are left out first, as they have no item to group by.
    /// </summary>
    private static Dictionary<string, int> Totals(IEnumerable<ItemHolder> holders) =>
        holders.Where(h => !h.IsNull).GroupBy(h => h.GetItem().GetName()).ToDictionary(g => g.Key, g => g.Sum(h => h.GetAmount()));
}
