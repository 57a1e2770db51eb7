namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>A feature following an inventory: "OnSlotChange" and "InventorySizeChanged".</summary>
public interface IInventoryListener
{
    void OnInventoryEvent(IInventory inventory, string name);
}
