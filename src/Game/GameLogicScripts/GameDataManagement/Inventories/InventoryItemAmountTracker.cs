using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>The total count of an item over several inventories. For now only the watching and the total; the
/// receivers that are pushed each change come with the views that show counts.</summary>
public sealed class InventoryItemAmountTracker : IInventoryListener
{
    private readonly List<IInventory> watched = new();

    public IReadOnlyList<IInventory> Watched => watched;

    public void WatchInventory(IInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        if (!watched.Contains(inventory))
        {
            watched.Add(inventory);
            inventory.AddListener(this);
        }
    }

    public int GetTotalAmount(ItemBase item) => watched.Sum(inventory => InventoryOperations.CountItem(inventory, item));

    public void OnInventoryEvent(IInventory inventory, string name)
    {
    }
}
