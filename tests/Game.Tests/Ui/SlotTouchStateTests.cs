/*
 * Tests SlotInteractionController, the state machine that turns presses, drags and elapsed time on
 * a slot view into taps, tooltips and drags. Each test builds a FakeSlotView over a slot from the
 * inventory fixture, calls OnPress, Tick and OnDragStart by hand, and reads the state and the tap
 * count. Tooltips are seen from outside: TooltipListener is registered with the event dispatcher
 * and keeps what it receives. Time passes for the machine only through the seconds given to Tick.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.Ui;

/// <summary>The one touch machine of the slot views, fed as the views feed it.</summary>
public sealed class SlotTouchStateTests : IDisposable
{
    private readonly GameBoot boot = GameBoot.Start();
    private readonly InventoryFixture fx = new();
    private readonly SlotInteractionController machine = new();
    private readonly TooltipListener tooltips = new();

    /// <summary>
    /// The field initialisers, the game boot among them, have finished by the time this registers
    /// the listener.
    /// </summary>
    public SlotTouchStateTests() => UiEventDispatcher.GetInstance().AddListener(UiEventType.ShowTooltip, tooltips);

    public void Dispose()
    {
        // Releases in reverse order of creation: the inventory fixture goes while the game is
        // still up.
        fx.Dispose();
        boot.Dispose();
    }

    [Fact]
    public void A_press_released_before_the_long_tap_time_is_a_tap()
    {
        FakeSlotView view = View("stone:3");

        machine.OnPress(view, true);
        machine.Tick(0.3f);
        machine.OnPress(view, false);

        Assert.Equal((1, ItemHolderSlotViewStateName.Idle), (view.Taps, machine.CurrentState.Name));
        Assert.Empty(tooltips.Names);
    }

    [Fact]
    public void Holding_past_the_long_tap_time_shows_the_tooltip_until_release_without_a_tap()
    {
        FakeSlotView view = View("stone:3");
        machine.OnPress(view, true);

        machine.Tick(0.25f);
        // 0.25 is exact in binary, so the two ticks add up to exactly 0.5 seconds, which still
        // counts as pressed. The next hundredth crosses the limit.
        machine.Tick(0.25f);
        Assert.Equal(ItemHolderSlotViewStateName.Pressed, machine.CurrentState.Name);
        machine.Tick(0.01f);
        Assert.Equal(ItemHolderSlotViewStateName.LongTap, machine.CurrentState.Name);
        machine.OnPress(view, false);

        // Release sends the hide event, and the list holds these two names only, so the tooltip
        // was shown once.
        Assert.Equal(new[] { UiEvent.ShowItemHolderTooltipName, UiEvent.HideItemHolderTooltipName }, tooltips.Names);
        var shown = Assert.IsType<Dictionary<string, object>>(tooltips.Payloads[0]);
        // The tooltip gets the very holder of the slot, not an equal one, along with the position
        // of the view's root.
        Assert.Same(view.GetSlot()!.GetHolder(), shown[UiEvent.TooltipItemHolderKey]);
        Assert.Equal(view.GetRootTransform().Position, shown[UiEvent.TooltipParentLocalCornersKey]);
        Assert.Equal((0, ItemHolderSlotViewStateName.Idle), (view.Taps, machine.CurrentState.Name));
    }

    [Fact]
    public void A_long_press_on_an_empty_slot_shows_no_tooltip()
    {
        FakeSlotView view = View("_");
        machine.OnPress(view, true);
        machine.Tick(0.6f);

        // The state changes as it does for a filled slot; only the events are missing, including
        // the hide event on release.
        Assert.Equal(ItemHolderSlotViewStateName.LongTap, machine.CurrentState.Name);
        machine.OnPress(view, false);
        Assert.Empty(tooltips.Names);
    }

    [Fact]
    public void A_second_finger_ends_the_gesture_without_a_tap()
    {
        FakeSlotView view = View("stone:3");
        machine.OnPress(view, true);
        boot.Engine.Input.AddTouch(new Touch(1, Vector2.Zero, Vector2.Zero, TouchPhase.Began));
        // The press alone registers no touch with the input, so both fingers are added here. The
        // machine notices them at the next Tick and drops its view, which leaves the later release
        // without effect.
        boot.Engine.Input.AddTouch(new Touch(2, Vector2.One, Vector2.Zero, TouchPhase.Began));

        machine.Tick(0.1f);
        machine.OnPress(view, false);

        Assert.Equal((0, ItemHolderSlotViewStateName.Idle), (view.Taps, machine.CurrentState.Name));
        Assert.Null(machine.CurrentView);
    }

    [Fact]
    public void Pressing_another_slot_during_a_gesture_is_refused_with_a_warning()
    {
        FakeSlotView first = View("stone:3");
        FakeSlotView second = View("stone:1");
        machine.OnPress(first, true);
        // Drops earlier messages, so the warning found below belongs to the refused press.
        boot.ClearLog();

        // Neither the press nor the release of the second view may disturb the running gesture:
        // the first view still gets its tap at the end.
        machine.OnPress(second, true);
        machine.OnPress(second, false);
        machine.OnPress(first, false);

        Assert.Contains(("Slot Interaction Controller is busy Pressed", LogType.Warning), boot.Log);
        Assert.Equal((1, 0), (first.Taps, second.Taps));
    }

    /// <summary>
    /// A refused drag returns to Idle straight away, an accepted one stays in Drag until release.
    /// Neither ends in a tap, even though the finger was down only briefly.
    /// </summary>
    [Theory]
    [InlineData(false, ItemHolderSlotViewStateName.Idle)]
    [InlineData(true, ItemHolderSlotViewStateName.Drag)]
    public void A_drag_on_a_view_that_refuses_dragging_ends_at_once(bool draggable, ItemHolderSlotViewStateName after)
    {
        FakeSlotView view = View("stone:3");
        view.Draggable = draggable;
        machine.OnPress(view, true);

        machine.OnDragStart(view);
        Assert.Equal(after, machine.CurrentState.Name);
        machine.OnPress(view, false);

        Assert.Equal((0, ItemHolderSlotViewStateName.Idle), (view.Taps, machine.CurrentState.Name));
    }

    /// <summary>
    /// Makes a view on the first slot of a new inventory described by the cell text. The position
    /// is off the origin, so a tooltip payload with a default position would not pass.
    /// </summary>
    private FakeSlotView View(string cell)
    {
        var go = new GameObject("Cell");
        go.Transform.Position = new Vector3(3f, 4f, 0f);
        go.AddComponent<UiRectangle>();
        return new FakeSlotView(fx.Inv(cell).GetSlots()[0], go.Transform);
    }

    /// <summary>
    /// Counts taps and allows dragging unless a test turns it off. It has no scroll view and
    /// ignores one that is set.
    /// </summary>
    private sealed class FakeSlotView(ItemHolderSlot slot, Transform root) : IItemHolderSlotView
    {
        public int Taps { get; private set; }

        public bool Draggable { get; set; } = true;

        public ItemHolderSlot? GetSlot() => slot;

        public Transform GetRootTransform() => root;

        public UiScrollView? GetScrollView() => null;

        public void SetScrollView(UiScrollView? scrollView)
        {
        }

        public bool CanDrag() => Draggable;

        public void Tap() => Taps++;
    }

    /// <summary>
    /// Names and payloads are added in pairs, so the same index in both lists belongs to one event.
    /// </summary>
    private sealed class TooltipListener : IUiEventListener
    {
        public List<string?> Names { get; } = new();

        public List<object?> Payloads { get; } = new();

        public void OnUiEvent(UiEvent uiEvent)
        {
            Names.Add(uiEvent.Name);
            Payloads.Add(uiEvent.Payload);
        }
    }
}
