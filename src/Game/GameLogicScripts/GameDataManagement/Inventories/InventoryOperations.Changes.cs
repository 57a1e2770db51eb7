using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

// Adding and removing items.
public static partial class InventoryOperations
{
    // ---- Adding -----------------------------------------------------------------------------

    /// <summary>Tops up the item's existing stacks, inactive slots included; returns what did not fit.</summary>
    public static int TopUpStacks(IInventory inventory, ItemBase item, int n)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull || !item.CommonProperties.IsStackable)
        {
            return n;
        }

        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            ItemHolder holder = slot.GetHolder();
            if (holder.IsNull)
            {
                continue;
            }

            int room = ItemHolderOperations.GetRoomFor(holder, item);
            if (room <= 0)
            {
                continue;
            }

            if (room >= n)
            {
                ItemHolderOperations.AddAmount(holder, n);
                return 0;
            }

            ItemHolderOperations.AddAmount(holder, room);
            n -= room;
        }

        return n;
    }

    /// <summary>
    /// Tops up existing stacks, then puts this very holder with all that is left into the first free slot, even
    /// above "max_in_slot". Without a free slot the holder is placed nowhere and keeps what did not fit, which is
    /// returned.
    /// </summary>
    public static int AddHolder(IInventory inventory, ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (holder.IsNull)
        {
            return 0;
        }

        int rest = TopUpStacks(inventory, holder.GetItem(), holder.GetAmount());
        holder.SetAmount(rest);
        if (rest > 0 && FindFreeSlot(inventory) is { } slot)
        {
            slot.SetHolder(holder);
            return 0;
        }

        return rest;
    }

    /// <summary>Tops up existing stacks, then fills free slots with new stacks of at most "max_in_slot"; returns
    /// what did not fit.</summary>
    public static int AddItem(IInventory inventory, ItemBase item, int n)
    {
        int rest = TopUpStacks(inventory, item, n);
        while (rest > 0 && FindFreeSlot(inventory) is { } slot)
        {
            ItemHolder stack = CreateCappedHolder(item, rest);
            slot.SetHolder(stack);
            rest -= stack.GetAmount();
        }

        return rest;
    }

    public static ItemHolder CreateCappedHolder(ItemBase item, int n)
    {
        ArgumentNullException.ThrowIfNull(item);
        ItemHolder holder = ItemHolderFactory.GetInstance().Create(item);
        holder.SetAmount(Math.Min(n, item.CommonProperties.MaxInSlot));
        return holder;
    }

    public static void PutHolderAt(IInventory inventory, ItemHolder holder, int index) => GetSlotAt(inventory, index)?.SetHolder(holder);

    // ---- Removing ---------------------------------------------------------------------------

    public static void ClearSlotAt(IInventory inventory, int index) => GetSlotAt(inventory, index)?.SetHolder(ItemHolderNull.Instance);

    public static void ClearAll(IInventory inventory)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            slot.SetHolder(ItemHolderNull.Instance);
        }
    }

    /// <summary>Empties the first slot holding this very stack.</summary>
    public static bool RemoveHolder(IInventory inventory, ItemHolder holder)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (ReferenceEquals(slot.GetHolder(), holder))
            {
                slot.SetHolder(ItemHolderNull.Instance);
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes n from the stacks in slot order; when the inventory held less, all of it is taken and the
    /// shortfall returned.</summary>
    public static int RemoveItem(IInventory inventory, ItemBase item, int n)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            int have = slot.GetItemAmount(item);
            if (have <= 0)
            {
                continue;
            }

            if (n < have)
            {
                ItemHolderOperations.RemoveAmount(slot.GetHolder(), n);
                return 0;
            }

            slot.SetHolder(ItemHolderNull.Instance);
            n -= have;
            if (n == 0)
            {
                return 0;
            }
        }

        return n;
    }

    /// <summary>All of n or nothing.</summary>
    public static bool TryRemoveItem(IInventory inventory, ItemBase item, int n)
    {
        if (CountItem(inventory, item) < n)
        {
            return false;
        }

        RemoveItem(inventory, item, n);
        return true;
    }

    /// <summary>Removes count × multiplier of every entry in order; shortfalls are not reported, so callers test
    /// <see cref="HasRecipeItems"/> first.</summary>
    public static void RemoveRecipeItems(IInventory inventory, IEnumerable<KeyValuePair<ItemBase, int>> recipe, int multiplier)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        foreach (var (item, count) in recipe)
        {
            RemoveItem(inventory, item, count * multiplier);
        }
    }
}
