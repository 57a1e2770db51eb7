namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>What the right-hand area of the inventory screen shows.</summary>
public enum PlayerInventoryPanelMode
{
    Inbox = 0,
    CustomPanel = 1,
}
