using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The drop area of the inventory screen: a stack dropped here lands on the ground in front of the player.</summary>
public sealed class UiDropItemView : UiBaseWidgetView, IItemHolderSlotView
{
    private ItemHolderSlot? slot;

    public ItemHolderSlot? GetSlot() => slot;

    public Transform GetRootTransform() => Transform;

    public UiScrollView? GetScrollView() => null;

    public void SetScrollView(UiScrollView? scrollView)
    {
    }

    public bool CanDrag() => false;

    public void Tap()
    {
    }

    protected override void OnInit(Dictionary<string, object>? parameters) =>
        slot = GlobalWorldController.Instance?.Player?.InventoryFacade.DropSlot.Slot;
}
