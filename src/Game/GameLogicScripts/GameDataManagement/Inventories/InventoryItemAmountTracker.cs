using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// Follows several inventories as their listener and, on any of their events, pushes the total of every tracked
/// item over all of them to the receivers registered for it. Totals are recounted each time, never cached.
/// </summary>
public sealed class InventoryItemAmountTracker : IInventoryListener
{
    // A list is kept once made, even when empty; the same receiver may be in it more than once.
    private readonly OrderedDictionary<ItemBase, List<IInventoryItemAmountReceiver>> receivers = new();
    private readonly List<IInventory> watched = new();

    public IReadOnlyList<IInventory> WatchedInventories => watched;

    public void WatchInventory(IInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        if (watched.Contains(inventory))
        {
            return;
        }

        watched.Add(inventory);
        inventory.AddListener(this);
    }

    public void UnwatchInventory(IInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        if (watched.Remove(inventory))
        {
            inventory.RemoveListener(this);
        }
    }

    /// <summary>Nothing is pushed now; a receiver that needs the current total asks <see cref="GetTotalAmount"/>.</summary>
    public void AddReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        ArgumentNullException.ThrowIfNull(item);
        if (!receivers.TryGetValue(item, out List<IInventoryItemAmountReceiver>? list))
        {
            list = new List<IInventoryItemAmountReceiver>();
            receivers.Add(item, list);
        }

        list.Add(receiver);
    }

    public void RemoveReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!receivers.TryGetValue(item, out List<IInventoryItemAmountReceiver>? list))
        {
            Debug.LogError("No Item and IInventoryItemAmountReceiver for " + item.GetName());
            return;
        }

        if (!list.Remove(receiver))
        {
            Debug.LogError("No IInventoryItemAmountReceiver for " + item.GetName());
        }
    }

    /// <summary>The item's count over every watched inventory, inactive slots included.</summary>
    public int GetTotalAmount(ItemBase item)
    {
        int total = 0;
        foreach (IInventory inventory in watched)
        {
            total += InventoryOperations.CountItem(inventory, item);
        }

        return total;
    }

    public void OnInventoryEvent(IInventory inventory, string name)
    {
        if (watched.Count == 0)
        {
            return;
        }

        // By index: a receiver may register or unregister while it is told.
        for (int i = 0; i < receivers.Count; i++)
        {
            (ItemBase item, List<IInventoryItemAmountReceiver> list) = receivers.GetAt(i);
            if (list.Count == 0 || item.IsNull)
            {
                continue;
            }

            int total = GetTotalAmount(item);
            for (int j = 0; j < list.Count; j++)
            {
                list[j].ReceiveAmount(total);
            }
        }
    }
}
