using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>What the touch states and the drop need of anything that stands for a slot on screen.</summary>
public interface IItemHolderSlotView
{
    ItemHolderSlot? GetSlot();

    Transform GetRootTransform();

    /// <summary>The scroll list the cell sits in, or none.</summary>
    UiScrollView? GetScrollView();

    void SetScrollView(UiScrollView? scrollView);

    bool CanDrag();

    void Tap();
}
