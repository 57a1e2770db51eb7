using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The player's inbox, where bought packs are delivered. For now only what a purchase needs: the items and counts
/// it received, merged per item in the order they first came; slots, growth and its save entry come with the
/// player's inventories.
/// </summary>
public sealed class InboxInventory
{
    private readonly OrderedDictionary<ItemBase, int> items = new();

    /// <summary>Item to count, in arrival order.</summary>
    public IReadOnlyDictionary<ItemBase, int> Items => items;

    /// <summary>Adds each item and count; it cannot refuse. The flag asks for size events once the inbox has slots.</summary>
    public void AddItems(IReadOnlyDictionary<ItemBase, int> added, bool raiseSizeChanged)
    {
        ArgumentNullException.ThrowIfNull(added);
        foreach (var (item, count) in added)
        {
            items[item] = items.TryGetValue(item, out int held) ? held + count : count;
        }
    }

    public int GetCount(ItemBase item) => items.TryGetValue(item, out int count) ? count : 0;
}
