/*
 * Base for the touch states: the controller keeps one instance per name and forwards events to the
 * current one, which moves the gesture on by calling SwitchTo. The instances are reused, so data
 * of a single gesture must be reset in Enter, as PressedSlotState does with Elapsed.
 */
using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>One state of the <see cref="SlotInteractionController"/>; every event does nothing unless overridden.</summary>
public abstract class SlotInteractionState
{
    protected SlotInteractionState(SlotInteractionController controller, ItemHolderSlotViewStateName name)
    {
        Controller = controller;
        Name = name;
    }

    public ItemHolderSlotViewStateName Name { get; }

    protected SlotInteractionController Controller { get; }

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnPress(bool pressed)
    {
    }

    public virtual void OnDragStart()
    {
    }

    public virtual void OnDrag(Vector2 delta)
    {
    }

    public virtual void OnDragEnd()
    {
    }

    /// <summary>
    /// Lets the controller's busy warning name the state, as in "busy Drag".
    /// </summary>
    public override string ToString() => Name.ToString();
}
