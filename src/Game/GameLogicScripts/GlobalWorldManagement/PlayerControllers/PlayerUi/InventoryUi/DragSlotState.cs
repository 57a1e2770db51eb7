namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// A drag that began on a slot. Views that refuse dragging (the HUD quick slots) end it at once; lifting and
/// dropping stacks comes with drag and drop on the inventory screen.
/// </summary>
public sealed class DragSlotState : SlotInteractionState
{
    public DragSlotState(SlotInteractionController controller)
        : base(controller, ItemHolderSlotViewStateName.Drag)
    {
    }

    public override void Enter()
    {
        if (Controller.CurrentView?.CanDrag() != true)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    public override void OnPress(bool pressed)
    {
        if (!pressed)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    /// <summary>A second press elsewhere, a reset or more touches end the drag.</summary>
    public void Abort() => Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
}
