/*
 * The resting state of the slot gestures: a press hands over to the Pressed state, and a release
 * is ignored because no gesture is under way.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>No gesture: a press starts one.</summary>
public sealed class IdleSlotState : SlotInteractionState
{
    public IdleSlotState(SlotInteractionController controller)
        : base(controller, ItemHolderSlotViewStateName.Idle)
    {
    }

    public override void OnPress(bool pressed)
    {
        if (pressed)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.Pressed);
        }
    }
}
