using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// The one touch machine of every slot view: turns presses and drags on a slot into a tap, a long tap or a drag.
/// Only one view can be in a gesture at a time; only the inventory screen ticks it, so long taps happen only there.
/// </summary>
public sealed class SlotInteractionController
{
    private readonly Dictionary<ItemHolderSlotViewStateName, SlotInteractionState> states;

    public SlotInteractionController()
    {
        Idle = new IdleSlotState(this);
        Pressed = new PressedSlotState(this);
        LongTap = new LongTapSlotState(this);
        Drag = new DragSlotState(this);
        states = new Dictionary<ItemHolderSlotViewStateName, SlotInteractionState>
        {
            [ItemHolderSlotViewStateName.Idle] = Idle,
            [ItemHolderSlotViewStateName.Pressed] = Pressed,
            [ItemHolderSlotViewStateName.LongTap] = LongTap,
            [ItemHolderSlotViewStateName.Drag] = Drag,
        };
        CurrentState = Idle;
    }

    public IdleSlotState Idle { get; }

    public PressedSlotState Pressed { get; }

    public LongTapSlotState LongTap { get; }

    public DragSlotState Drag { get; }

    public SlotInteractionState CurrentState { get; private set; }

    /// <summary>The captured view, or none.</summary>
    public IItemHolderSlotView? CurrentView { get; private set; }

    public void OnPress(IItemHolderSlotView view, bool pressed)
    {
        if (pressed)
        {
            Capture(view);
        }

        if (ReferenceEquals(view, CurrentView))
        {
            CurrentState.OnPress(pressed);
        }
    }

    public void OnDragStart(IItemHolderSlotView view)
    {
        if (ReferenceEquals(view, CurrentView))
        {
            CurrentState.OnDragStart();
        }
    }

    public void OnDrag(IItemHolderSlotView view, Vector2 delta)
    {
        if (ReferenceEquals(view, CurrentView))
        {
            CurrentState.OnDrag(delta);
        }
    }

    public void OnDragEnd(IItemHolderSlotView view)
    {
        if (ReferenceEquals(view, CurrentView))
        {
            CurrentState.OnDragEnd();
        }
    }

    /// <summary>A second finger on the screen ends any gesture without a tap.</summary>
    public void Tick(float dt)
    {
        CurrentState.Tick(dt);
        if (Input.TouchCount > 1)
        {
            Reset();
        }
    }

    public void Reset()
    {
        if (CurrentState == Drag)
        {
            Drag.Abort();
        }
        else if (CurrentState == Pressed)
        {
            SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
        else if (CurrentState == LongTap)
        {
            LongTap.HideTooltip();
            SwitchTo(ItemHolderSlotViewStateName.Idle);
        }

        Capture(null);
    }

    /// <summary>Takes the view when no gesture runs; otherwise the view is refused and a running drag ends.</summary>
    public void Capture(IItemHolderSlotView? view)
    {
        if (CurrentState == Idle)
        {
            CurrentView = view;
            return;
        }

        Debug.LogWarning("Slot Interaction Controller is busy " + CurrentState);
        if (CurrentState == Drag)
        {
            Drag.Abort();
        }
    }

    public void TapCurrentView() => CurrentView?.Tap();

    /// <summary>Nothing when the state is already current.</summary>
    public void SwitchTo(ItemHolderSlotViewStateName name)
    {
        SlotInteractionState next = states[name];
        if (next != CurrentState)
        {
            SetState(next);
        }
    }

    public void SetState(SlotInteractionState next)
    {
        ArgumentNullException.ThrowIfNull(next);
        SlotInteractionState previous = CurrentState;
        previous.Exit();

        // Current before Enter: a state may move on at once from its own Enter.
        CurrentState = next;
        next.Enter();
    }
}
