namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>Told the new total of the item it registered for with an <see cref="InventoryItemAmountTracker"/>.</summary>
public interface IInventoryItemAmountReceiver
{
    void ReceiveAmount(int total);
}
