using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// A drag that began on a slot: a near-vertical one inside a scroll list scrolls it, any other lifts the stack and
/// drops it on the slot under the finger. Leaving the state any other way than by the drop (the finger lifted before
/// the drag ended, a reset, the screen closing) puts a lifted stack back, so no stack is ever left in no slot.
/// </summary>
public sealed class DragSlotState : SlotInteractionState
{
    /// <summary>Within this many degrees of straight up or down a drag in a list scrolls it.</summary>
    public const float ScrollAngle = 15f;

    public DragSlotState(SlotInteractionController controller)
        : base(controller, ItemHolderSlotViewStateName.Drag)
    {
    }

    public DragState Mode { get; private set; }

    public UiScrollView? ScrollView { get; private set; }

    public IItemHolderSlotView? SourceView { get; private set; }

    /// <summary>Where the hovered object at the drop comes from; the UI toolkit's by default.</summary>
    public Func<GameObject?>? HoveredObjectSource { get; set; }

    private static ItemTransferController Transfer => ItemHolderSlot.GetTransferController();

    public override void Enter()
    {
        ScrollView = null;
        SourceView = null;
        Mode = DragState.None;
        if (Controller.CurrentView?.CanDrag() != true)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    public override void Exit() => Release();

    public override void OnDrag(Vector2 delta)
    {
        if (Mode == DragState.None)
        {
            DecideDrag(delta);
        }

        switch (Mode)
        {
            case DragState.OnScrollViewDrag:
                ScrollView?.Drag(delta);
                break;
            case DragState.OnDrag:
                UiItemHolderDragObject.GetInstance()?.MoveBy(delta);
                break;
        }
    }

    public void DecideDrag(Vector2 delta)
    {
        SourceView = Controller.CurrentView;
        ScrollView = SourceView?.GetScrollView();
        float angle = AngleFromUp(delta);
        if (ScrollView != null && (angle <= ScrollAngle || angle >= 180f - ScrollAngle))
        {
            Mode = DragState.OnScrollViewDrag;
            ScrollView.Press(true);
            ScrollView.StartDrag();
            return;
        }

        if (SourceView != null && CanStartTransfer(SourceView.GetSlot()))
        {
            Mode = DragState.OnDrag;
            ItemHolder lifted = Transfer.GetLiftedHolder();
            UiItemHolderDragObject.GetInstance()?.ShowFor(lifted.GetItem(), lifted.GetAmount(), SourceView.GetRootTransform());
        }
    }

    /// <summary>The angle between the movement and straight up, in degrees; 0 for no movement.</summary>
    public static float AngleFromUp(Vector2 delta)
    {
        float lengths = delta.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(delta.Y / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    public override void OnDragEnd()
    {
        switch (Mode)
        {
            case DragState.OnScrollViewDrag:
                ReleaseScrollView();
                break;
            case DragState.OnDrag:
                Mode = DragState.None;
                UiItemHolderDragObject.GetInstance()?.Hide();
                ItemHolderSlot? target = FindSlotView(HoveredObject())?.GetSlot();
                if (target != null)
                {
                    Transfer.EndTransfer(target);
                }
                else
                {
                    Transfer.CancelTransfer();
                }

                break;
        }
    }

    public override void OnPress(bool pressed)
    {
        if (!pressed)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    /// <summary>A second press elsewhere, a reset or more touches end the drag; a lifted stack goes back.</summary>
    public void Abort() => Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);

    /// <summary>The slot view on the object or the nearest one above it.</summary>
    public static IItemHolderSlotView? FindSlotView(GameObject? hovered)
    {
        for (Transform? t = hovered?.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.GameObject.Components)
            {
                if (c is IItemHolderSlotView view && !c.IsDestroyed)
                {
                    return view;
                }
            }
        }

        return null;
    }

    private static bool CanStartTransfer(ItemHolderSlot? slot) =>
        slot != null && (!slot.IsEmpty() || slot.IsActive) && Transfer.BeginTransfer(slot);

    private GameObject? HoveredObject()
    {
        if (HoveredObjectSource != null)
        {
            return HoveredObjectSource();
        }

        Engine? engine = Engine.Current;
        return engine == null ? null : UiInput.For(engine).HoveredObject;
    }

    private void Release()
    {
        switch (Mode)
        {
            case DragState.OnScrollViewDrag:
                ReleaseScrollView();
                break;
            case DragState.OnDrag:
                UiItemHolderDragObject.GetInstance(create: false)?.Hide();
                Transfer.CancelTransfer();
                break;
        }

        Mode = DragState.None;
        ScrollView = null;
        SourceView = null;
    }

    private void ReleaseScrollView()
    {
        if (ScrollView != null && !ScrollView.IsDestroyed)
        {
            if (ScrollView.IsDragging)
            {
                ScrollView.EndDrag();
            }

            ScrollView.Press(false);
        }

        Mode = DragState.None;
    }
}
