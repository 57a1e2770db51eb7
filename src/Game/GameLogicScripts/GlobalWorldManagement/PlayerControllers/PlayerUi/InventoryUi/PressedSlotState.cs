namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A finger rests on a slot: released it is a tap, held past the long-tap time a long tap, moved a drag.</summary>
public sealed class PressedSlotState : SlotInteractionState
{
    public const float LongTapSeconds = 0.5f;

    public PressedSlotState(SlotInteractionController controller)
        : base(controller, ItemHolderSlotViewStateName.Pressed)
    {
    }

    public float Elapsed { get; private set; }

    public override void Enter() => Elapsed = 0f;

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Elapsed > LongTapSeconds)
        {
            Controller.SwitchTo(ItemHolderSlotViewStateName.LongTap);
        }
    }

    public override void OnPress(bool pressed)
    {
        if (!pressed)
        {
            Controller.TapCurrentView();
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    public override void OnDragStart() => Controller.SwitchTo(ItemHolderSlotViewStateName.Drag);
}
