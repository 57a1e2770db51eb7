/*
 * Posts a tooltip event when a hold begins and another when it ends. PressedSlotState switches
 * here once the press outlasts its limit; a release then leads to Idle and a drag start to Drag,
 * while the controller's Reset calls HideTooltip itself before it leaves this state.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A slot held long: its stack's tooltip shows until the finger lifts or starts dragging.</summary>
public sealed class LongTapSlotState : SlotInteractionState
{
    public LongTapSlotState(SlotInteractionController controller)
        : base(controller, ItemHolderSlotViewStateName.LongTap)
    {
    }

    public override void Enter() => ShowTooltip();

    public override void OnPress(bool pressed)
    {
        // A release here only closes the tooltip; unlike in PressedSlotState it does not count as
        // a tap.
        if (!pressed)
        {
            HideTooltip();
            Controller.SwitchTo(ItemHolderSlotViewStateName.Idle);
        }
    }

    public override void OnDragStart()
    {
        // Hidden before the switch, since HideTooltip posts nothing once the slot is empty.
        HideTooltip();
        Controller.SwitchTo(ItemHolderSlotViewStateName.Drag);
    }

    /// <summary>Only for a stack on a view drawn by a UI widget.</summary>
    public void ShowTooltip()
    {
        ItemHolderSlot? slot = Controller.CurrentView?.GetSlot();
        if (slot == null || slot.IsEmpty())
        {
            return;
        }

        Transform root = Controller.CurrentView!.GetRootTransform();
        if (root.GameObject.GetComponent<UiWidget>() == null)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            [UiEvent.TooltipItemHolderKey] = slot.GetHolder(),
            [UiEvent.TooltipParentLocalCornersKey] = root.Position,
        };
        UiEventDispatcher.GetInstance().Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.ShowItemHolderTooltipName, parameters));
    }

    public void HideTooltip()
    {
        ItemHolderSlot? slot = Controller.CurrentView?.GetSlot();
        if (slot == null || slot.IsEmpty())
        {
            return;
        }

        // Hiding goes out under the same event type as showing; the event's name tells the two
        // apart.
        UiEventDispatcher.GetInstance().Post(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEvent.HideItemHolderTooltipName, null));
    }
}
