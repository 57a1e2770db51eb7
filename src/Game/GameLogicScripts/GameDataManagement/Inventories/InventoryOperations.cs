using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// How items go into and out of any container: topping up stacks, where new stacks go, what is left when full,
/// removal, growing, shrinking and compaction. Slots are changed only through <see cref="ItemHolderSlot.SetHolder"/>
/// and <see cref="ItemHolderOperations"/>, so every change raises the slot and inventory events. Slots are walked in
/// list order, inactive ones included; a free slot is an empty, active one.
/// </summary>
public static partial class InventoryOperations
{
    // ---- Queries ----------------------------------------------------------------------------

    public static int CountItem(IInventory inventory, ItemBase item)
    {
        int count = 0;
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            count += slot.GetItemAmount(item);
        }

        return count;
    }

    public static bool IsEmpty(IInventory inventory)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (!slot.IsEmpty())
            {
                return false;
            }
        }

        return true;
    }

    public static ItemHolderSlot? GetSlotAt(IInventory inventory, int index)
    {
        IReadOnlyList<ItemHolderSlot> slots = Slots(inventory);
        return index >= 0 && index < slots.Count ? slots[index] : null;
    }

    public static ItemHolder? GetHolderAt(IInventory inventory, int index) => GetSlotAt(inventory, index)?.GetHolder();

    public static int CountActiveSlots(IInventory inventory)
    {
        int count = 0;
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (slot.IsActive)
            {
                count++;
            }
        }

        return count;
    }

    public static int CountFreeSlots(IInventory inventory)
    {
        int count = 0;
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (IsFree(slot))
            {
                count++;
            }
        }

        return count;
    }

    public static bool HasItemsInInactiveSlots(IInventory inventory)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (!slot.IsActive && !slot.IsEmpty())
            {
                return true;
            }
        }

        return false;
    }

    public static ItemHolderSlot? FindFreeSlot(IInventory inventory)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (IsFree(slot))
            {
                return slot;
            }
        }

        return null;
    }

    public static List<ItemHolder> GetNonEmptyHolders(IInventory inventory) => FindHolders(inventory, static h => !h.IsNull);

    /// <summary>The holders of every slot, the empty stack included, that satisfy the predicate.</summary>
    public static List<ItemHolder> FindHolders(IInventory inventory, Predicate<ItemHolder> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var result = new List<ItemHolder>();
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (predicate(slot.GetHolder()))
            {
                result.Add(slot.GetHolder());
            }
        }

        return result;
    }

    public static List<ItemHolderSlot> FindSlotsWithItem(IInventory inventory, ItemBase item)
    {
        var result = new List<ItemHolderSlot>();
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (slot.GetHolder().GetItem().IsSameItem(item))
            {
                result.Add(slot);
            }
        }

        return result;
    }

    /// <summary>The first stack holding at least n of the item, else the empty stack.</summary>
    public static ItemHolder FindHolderWithAmount(IInventory inventory, ItemBase item, int n)
    {
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (slot.GetItemAmount(item) >= n)
            {
                return slot.GetHolder();
            }
        }

        return ItemHolderNull.Instance;
    }

    public static int CountSlotsNeeded(ItemBase item, int n)
    {
        ArgumentNullException.ThrowIfNull(item);
        int max = item.CommonProperties.MaxInSlot;
        return (n / max) + (n % max > 0 ? 1 : 0);
    }

    /// <summary>Room left in the item's stacks, summed until it reaches n (so it may exceed n).</summary>
    public static int CountStackRoom(IInventory inventory, ItemBase item, int n)
    {
        int room = 0;
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            if (room >= n)
            {
                break;
            }

            room += ItemHolderOperations.GetRoomFor(slot.GetHolder(), item);
        }

        return room;
    }

    /// <summary>Stacks in inactive slots count as room; new stacks need free slots.</summary>
    public static bool HasRoomFor(IInventory inventory, ItemBase item, int n)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull)
        {
            return false;
        }

        if (item.CommonProperties.IsStackable)
        {
            int room = CountStackRoom(inventory, item, n);
            if (room >= n)
            {
                return true;
            }

            n -= room;
        }

        return CountFreeSlots(inventory) >= CountSlotsNeeded(item, n);
    }

    /// <summary>Whether <see cref="AddHolder"/> of one new stack per entry, in order, would place every entry whole:
    /// what the item's stacks cannot take needs one free slot per entry.</summary>
    public static bool HasRoomForStacks(IInventory inventory, IEnumerable<KeyValuePair<ItemBase, int>> stacks)
    {
        ArgumentNullException.ThrowIfNull(stacks);
        int freeSlots = CountFreeSlots(inventory);
        foreach (var (item, n) in stacks)
        {
            if (item.IsNull || n <= 0)
            {
                continue;
            }

            int rest = item.CommonProperties.IsStackable ? n - CountStackRoom(inventory, item, n) : n;
            if (rest > 0 && --freeSlots < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True for an empty recipe.</summary>
    public static bool HasRecipeItems(IInventory inventory, IEnumerable<KeyValuePair<ItemBase, int>> recipe, int multiplier)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        foreach (var (item, count) in recipe)
        {
            if (CountItem(inventory, item) < count * multiplier)
            {
                return false;
            }
        }

        return true;
    }

    public static InventorySaveModel ToSaveModel(IInventory inventory)
    {
        var model = new InventorySaveModel();
        foreach (ItemHolderSlot slot in Slots(inventory))
        {
            model.Slots.Add(slot.ToSaveModel());
        }

        return model;
    }

    // ---- Helpers ----------------------------------------------------------------------------

    private static IReadOnlyList<ItemHolderSlot> Slots(IInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        return inventory.GetSlots();
    }

    private static bool IsFree(ItemHolderSlot slot) => slot.IsEmpty() && slot.IsActive;

    private static bool Contains(IInventory inventory, ItemHolderSlot slot)
    {
        foreach (ItemHolderSlot own in Slots(inventory))
        {
            if (ReferenceEquals(own, slot))
            {
                return true;
            }
        }

        return false;
    }
}
