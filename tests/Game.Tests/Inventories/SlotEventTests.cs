/*
 * Fixes which events a slot raises, and in what order, when its stack, activity or selection
 * changes. An EventRecorder writes them into one list: "bus" for the global selection events,
 * "listener" for the inventory's listeners and the slot's label for its observers, so the order
 * across all three can be compared. Selection is one value shared by all slots, which is why
 * selecting or emptying a slot can raise events about deselection. The last tests cover the order
 * of listeners and the rules for accepting, dragging and room.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

public sealed class SlotEventTests : IDisposable
{
    private readonly InventoryFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The rows start from "stone:5". Removing all 5 replaces the stack and gives OnSetItem, while
    /// removing 2 only changes it. Adding 6 would pass 10, so nothing is raised. Setting the active
    /// state is told to observers but not to inventory listeners, even if the slot was active
    /// already.
    /// </summary>
    public static TheoryData<string, Action<ItemHolderSlot>, string[]> SlotChanges => new()
    {
        { "remove the last units", s => ItemHolderOperations.RemoveAmount(s.GetHolder(), 5), new[] { "listener OnSlotChange", "A OnSetItem" } },
        { "remove a part", s => ItemHolderOperations.RemoveAmount(s.GetHolder(), 2), new[] { "listener OnSlotChange", "A OnItemChange" } },
        { "add", s => s.AddAmount(1), new[] { "listener OnSlotChange", "A OnItemChange" } },
        { "refused add", s => s.AddAmount(6), Array.Empty<string>() },
        { "new stack", s => s.SetHolder(ItemHolderFactory.GetInstance().CreateFromName("axe")), new[] { "listener OnSlotChange", "A OnSetItem" } },
        { "deactivate", s => s.SetActive(false), new[] { "A OnActivityStateChange" } },
        { "activate again", s => s.SetActive(true), new[] { "A OnActivityStateChange" } },
        { "quiet condition change", s => ItemHolderOperations.SetCondition(s.GetHolder(), 0.5f, false), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(SlotChanges))]
    public void Each_change_of_a_slot_tells_its_inventory_and_its_observers_in_order(string what, Action<ItemHolderSlot> change, string[] expected)
    {
        Inventory inventory = fx.Inv("stone:5");
        ItemHolderSlot slot = inventory.GetSlots()[0];
        var recorder = new EventRecorder(_ => "A");
        // Watching starts after the layout is built, so filling the slots is not recorded.
        recorder.Watch(inventory);

        change(slot);

        // The row's label and the recorded events go into the failure message, because a bare
        // true/false check would not show which order came out.
        Assert.True(expected.SequenceEqual(recorder.Events), what + ": " + string.Join(", ", recorder.Events));
    }

    [Fact]
    public void A_stack_that_reaches_zero_leaves_its_slot_by_itself()
    {
        Inventory inventory = fx.Inv("axe:1");
        ItemHolder axe = inventory.GetSlots()[0].GetHolder();

        ItemHolderOperations.RemoveAmount(axe, 1);

        // The link is cut on both sides: the slot is empty and the used-up holder no longer points
        // to it.
        Assert.True(inventory.GetSlots()[0].IsEmpty());
        Assert.Null(axe.GetSlot());
    }

    [Fact]
    public void Selecting_B_while_A_is_selected_deselects_A_first()
    {
        Inventory inventory = fx.Inv("stone:1 stone:2");
        ItemHolderSlot a = inventory.GetSlots()[0];
        ItemHolderSlot b = inventory.GetSlots()[1];
        var recorder = new EventRecorder(o => ReferenceEquals(o, a) ? "A" : ReferenceEquals(o, b) ? "B" : "none");
        recorder.Watch(inventory);

        a.SetSelected(true);
        // Drops the events from selecting A, so the list holds only the change from A to B.
        recorder.Events.Clear();
        b.SetSelected(true);

        // A's pair is complete before B's begins, and within a pair the bus comes before the
        // observers. A bus handler therefore hears that A was deselected before B is announced.
        Assert.Equal(
            new[] { "bus ItemHolderSlotUnselected A", "A OnSelectionStateChange", "bus ItemHolderSlotSelected B", "B OnSelectionStateChange" },
            recorder.Events);
        Assert.Equal((false, true), (a.IsSelected, b.IsSelected));
        Assert.Same(b, ItemHolderSlot.GetSelectedSlot());
    }

    [Fact]
    public void Deselecting_a_slot_that_holds_no_selection_names_the_one_that_does()
    {
        Inventory inventory = fx.Inv("_ _");
        ItemHolderSlot a = inventory.GetSlots()[0];
        ItemHolderSlot b = inventory.GetSlots()[1];
        var recorder = new EventRecorder(o => ReferenceEquals(o, a) ? "A" : ReferenceEquals(o, b) ? "B" : "none");

        // Nothing is selected yet, so the event carries no slot. The later call on B names A, the
        // slot that is selected, and A stays selected. No inventory is watched here, so only bus
        // events are listed.
        b.SetSelected(false);
        a.SetSelected(true);
        b.SetSelected(false);

        Assert.Equal(
            new[] { "bus ItemHolderSlotUnselected none", "bus ItemHolderSlotSelected A", "bus ItemHolderSlotUnselected A" },
            recorder.Events);
        Assert.Same(a, ItemHolderSlot.GetSelectedSlot());
    }

    [Fact]
    public void An_inactive_slot_cannot_be_selected()
    {
        Inventory inventory = fx.Inv("!stone:1");
        var recorder = new EventRecorder(_ => "A");
        recorder.Watch(inventory);

        // The request is ignored without an exception or an event, and the selection stays empty.
        inventory.GetSlots()[0].SetSelected(true);

        Assert.Empty(recorder.Events);
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
    }

    [Fact]
    public void Taking_the_stack_out_of_the_selected_slot_deselects_it()
    {
        Inventory inventory = fx.Inv("stone:4");
        ItemHolderSlot slot = inventory.GetSlots()[0];
        // The slot is selected before the recorder exists, so only the events of the removal are
        // listed.
        slot.SetSelected(true);
        var recorder = new EventRecorder(_ => "A");
        recorder.Watch(inventory);

        InventoryOperations.RemoveItem(inventory, fx.Item("stone"), 4);

        // The deselection is reported before the inventory hears of the change, so a listener
        // reacting to OnSlotChange no longer finds the emptied slot selected.
        Assert.Equal(new[] { "bus ItemHolderSlotUnselected A", "A OnSelectionStateChange", "listener OnSlotChange", "A OnSetItem" }, recorder.Events);
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
    }

    [Fact]
    public void Listeners_are_called_last_first_may_remove_themselves_and_join_only_for_the_next_event()
    {
        var inventory = new Inventory(1);
        var calls = new List<string>();
        var late = new Listener("late", calls);
        var first = new Listener("first", calls);
        var second = new Listener("second", calls, (inv, self) => inv.RemoveListener(self));
        var third = new Listener("third", calls, (inv, _) => inv.AddListener(late));
        inventory.AddListener(first);
        inventory.AddListener(second);
        inventory.AddListener(third);
        // Adding a listener twice has no effect: "first" is still called once per event, and last.
        inventory.AddListener(first);

        inventory.RaiseInventoryEvent("x");
        inventory.RaiseInventoryEvent("y");

        // During "x", third adds late and second removes itself, yet first is still reached and
        // late is not called. At "y" late comes first as the newest, second is gone, and third's
        // repeated adding of late changes nothing.
        Assert.Equal(new[] { "third x", "second x", "first x", "late y", "third y", "first y" }, calls);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    public void Accepting_and_dragging_need_an_active_slot_and_an_allowing_rule(bool active, bool empty, bool accepts, bool drags)
    {
        ItemHolderSlot slot = ItemHolderSlot.FromSaveModel(null);
        if (!empty)
        {
            slot.SetHolder(fx.Holder("stone", 2));
        }

        slot.SetActive(active);

        // An empty active slot accepts stone but has nothing to drag; an inactive slot refuses
        // both, even with a stack in it.
        Assert.Equal((accepts, drags), (ItemHolderSlot.CanAccept(slot, fx.Item("stone")), ItemHolderSlot.CanDrag(slot)));
    }

    [Theory]
    [InlineData("_", "stone", 10)]
    [InlineData("stone:4", "stone", 6)]
    [InlineData("stone:12", "stone", -2)]
    [InlineData("stone:4", "wood", 0)]
    public void Room_of_a_slot_is_max_in_slot_when_empty_and_unbounded_below_for_its_item(string layout, string item, int room)
    {
        // Unlike the room of a stack, this is not held at 0: 12 stone give 10 - 12 = -2. A
        // different item gives 0.
        Assert.Equal(room, fx.Inv(layout).GetSlots()[0].GetRoomFor(fx.Item(item)));
    }

    private sealed class Listener(string name, List<string> calls, Action<IInventory, Listener>? onEvent = null) : IInventoryListener
    {
        public void OnInventoryEvent(IInventory inventory, string eventName)
        {
            // The call is noted before the callback runs, so a listener that removes itself still
            // shows up for that event.
            calls.Add(name + " " + eventName);
            onEvent?.Invoke(inventory, this);
        }
    }
}
