namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>Which buttons the inventory screen shows on its right side.</summary>
public enum PlayerInventoryRightButtonBlockState
{
    Empty = 0,
    EquipmentPanel = 1,
    InventoryPanel = 2,
    InboxPanel = 3,
}
