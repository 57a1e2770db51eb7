using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

// Active slots, size, compaction and moving stacks between inventories.
public static partial class InventoryOperations
{
    // ---- Slots and size ---------------------------------------------------------------------

    /// <summary>The first n slots active, every later one inactive.</summary>
    public static void SetActiveSlotCount(IInventory inventory, int n)
    {
        IReadOnlyList<ItemHolderSlot> slots = Slots(inventory);
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].SetActive(i < n);
        }
    }

    public static void SetRequirementHandler(IInventory inventory, SlotRequirementHandler handler)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        inventory.SetRequirementHandler(handler);
    }

    /// <summary>Appends empty slots up to the size; with the flag, listeners then observers hear of it, also when
    /// nothing was added.</summary>
    public static void GrowTo(IInventory inventory, int size, bool raise)
    {
        int add = size - Slots(inventory).Count;
        for (int i = 0; i < add; i++)
        {
            inventory.AddSlot();
        }

        if (raise)
        {
            inventory.RaiseInventoryEvent(Inventory.SizeChangedEventName);
            inventory.RaiseModelViewEvent(Inventory.SizeChangedEventName);
        }
    }

    /// <summary>
    /// Drops slots from the end down to the size, compacting first when asked. The stacks of dropped slots are taken
    /// out of them and handed back, in slot order, for the caller to re-add or drop: an inventory never destroys
    /// items by shrinking. With the flag, observers then listeners hear of it, also when nothing was removed.
    /// </summary>
    public static List<ItemHolder> ShrinkTo(IInventory inventory, int size, bool compact, bool raise)
    {
        var removed = new List<ItemHolder>();
        int k = Slots(inventory).Count - Math.Max(0, size);
        if (k > 0 && compact)
        {
            Compact(inventory);
        }

        for (int i = 0; i < k; i++)
        {
            IReadOnlyList<ItemHolderSlot> slots = inventory.GetSlots();
            if (slots.Count == 0)
            {
                break;
            }

            ItemHolderSlot slot = slots[^1];
            inventory.RemoveSlotAt(slots.Count - 1);
            if (!slot.IsEmpty())
            {
                ItemHolder holder = slot.GetHolder();

                // Taken out so the stack no longer points at a slot that has left the inventory.
                slot.SetHolder(ItemHolderNull.Instance);
                removed.Add(holder);
            }
        }

        removed.Reverse();
        if (raise)
        {
            inventory.RaiseModelViewEvent(Inventory.SizeChangedEventName);
            inventory.RaiseInventoryEvent(Inventory.SizeChangedEventName);
        }

        return removed;
    }

    /// <summary>Grows or shrinks without events, compacting before shrinking; returns the stacks of dropped slots.</summary>
    public static List<ItemHolder> SetSize(IInventory inventory, int size)
    {
        int count = Slots(inventory).Count;
        if (size < count)
        {
            return ShrinkTo(inventory, size, true, false);
        }

        if (size > count)
        {
            GrowTo(inventory, size, false);
        }

        return new List<ItemHolder>();
    }

    /// <summary>
    /// Moves stacks forward and merges partial stacks of one item, following the rooms ("is_stackable" is not
    /// tested, active flags are not looked at). No amount is lost.
    /// </summary>
    public static void Compact(IInventory inventory)
    {
        IReadOnlyList<ItemHolderSlot> slots = Slots(inventory);
        for (int i = 0; i < slots.Count; i++)
        {
            ItemHolderSlot target = slots[i];
            if (target.IsFull())
            {
                continue;
            }

            if (target.IsEmpty())
            {
                // The last stack of the inventory fills the hole.
                for (int j = slots.Count - 1; j > i; j--)
                {
                    if (!slots[j].IsEmpty())
                    {
                        ItemHolder stack = slots[j].GetHolder();
                        slots[j].SetHolder(ItemHolderNull.Instance);
                        target.SetHolder(stack);
                        break;
                    }
                }

                if (target.IsFull())
                {
                    continue;
                }
            }

            MergeInto(slots, i);
        }
    }

    /// <summary>
    /// Compacts, grows to a whole number of rows, then drops whole rows of free slots from the end, never below the
    /// minimum size. Returns the stacks of dropped slots, which compaction leaves empty.
    /// </summary>
    public static List<ItemHolder> ResizeToRows(IInventory inventory, int rowSize, int minimumSize)
    {
        if (rowSize <= 0)
        {
            return new List<ItemHolder>();
        }

        Compact(inventory);
        int count = Slots(inventory).Count;
        if (count % rowSize != 0)
        {
            GrowTo(inventory, count + rowSize - (count % rowSize), true);
        }

        count = inventory.GetSlots().Count;
        int free = CountFreeSlots(inventory);
        if (free >= rowSize)
        {
            return ShrinkTo(inventory, Math.Max(minimumSize, count + (free % rowSize) - free), false, true);
        }

        return new List<ItemHolder>();
    }

    // ---- Between inventories ----------------------------------------------------------------

    /// <summary>Every active source slot's stack into the target; what does not fit stays in its source slot.</summary>
    public static void MoveAllItems(IInventory target, IInventory source)
    {
        IReadOnlyList<ItemHolderSlot> slots = Slots(source);
        for (int i = 0; i < slots.Count; i++)
        {
            ItemHolderSlot slot = slots[i];
            if (!slot.IsActive)
            {
                continue;
            }

            ItemHolder holder = slot.GetHolder();
            slot.SetHolder(ItemHolderNull.Instance);
            if (AddHolder(target, holder) > 0)
            {
                PutHolderAt(source, holder, i);
            }
        }
    }

    /// <summary>
    /// Moves the slot's whole stack into the target when the target has room and neither the slot's rule nor the
    /// target's forbids it or asks for a confirmation. The target's item test is not applied.
    /// </summary>
    public static void MoveSlotInto(IInventory target, ItemHolderSlot source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsEmpty() || Contains(target, source))
        {
            return;
        }

        ItemHolder holder = source.GetHolder();
        SlotRequirementHandler from = source.GetRequirementHandler();
        SlotRequirementHandler to = target.GetRequirementHandler();
        if (!HasRoomFor(target, holder.GetItem(), holder.GetAmount())
            || !from.IsDragAllowed() || from.GetConfirmRequirement() != TransferConfirmRequirement.None
            || !to.IsDropAllowed() || to.GetConfirmRequirement() != TransferConfirmRequirement.None)
        {
            return;
        }

        source.SetHolder(ItemHolderNull.Instance);

        // The room test makes a remainder impossible unless a listener filled the target meanwhile; it goes back.
        if (AddHolder(target, holder) > 0)
        {
            source.SetHolder(holder);
        }
    }

    /// <summary>Fills slot i from the later stacks of its item until it is full.</summary>
    private static void MergeInto(IReadOnlyList<ItemHolderSlot> slots, int i)
    {
        ItemHolder target = slots[i].GetHolder();
        ItemBase item = target.GetItem();
        int room = ItemHolderOperations.GetRoomFor(target, item);
        for (int j = i + 1; room > 0 && j < slots.Count; j++)
        {
            int have = slots[j].GetItemAmount(item);
            if (have <= 0)
            {
                continue;
            }

            if (have < room)
            {
                ItemHolderOperations.AddAmount(target, have);
                slots[j].SetHolder(ItemHolderNull.Instance);
                room -= have;
            }
            else
            {
                ItemHolderOperations.RemoveAmount(slots[j].GetHolder(), room);
                ItemHolderOperations.AddAmount(target, room);
                room = 0;
            }
        }
    }
}
