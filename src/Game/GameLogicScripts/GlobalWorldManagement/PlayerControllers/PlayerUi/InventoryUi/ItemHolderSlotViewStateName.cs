namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The touch states every slot view shares.</summary>
public enum ItemHolderSlotViewStateName
{
    Idle = 0,
    Pressed = 1,
    LongTap = 2,
    Drag = 3,
}
