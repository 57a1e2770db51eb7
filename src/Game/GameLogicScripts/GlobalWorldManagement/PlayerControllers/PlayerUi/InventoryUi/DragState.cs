namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>What a drag on a slot turned out to be.</summary>
public enum DragState
{
    None = 0,
    OnScrollViewDrag = 1,
    OnDrag = 2,
}
