using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>
/// One slot of a container, holding one stack (<see cref="ItemHolderNull"/> when empty). Views observe it; its
/// inventory hears of every change. At most one slot of the whole game is selected, announced on InventoryEvents.
/// </summary>
public sealed class ItemHolderSlot : IObservableModel
{
    public const string SetItemEventName = "OnSetItem";
    public const string ItemChangeEventName = "OnItemChange";
    public const string ActivityStateChangeEventName = "OnActivityStateChange";
    public const string SelectionStateChangeEventName = "OnSelectionStateChange";
    public const string SlotSelectedMessageName = "ItemHolderSlotSelected";
    public const string SlotUnselectedMessageName = "ItemHolderSlotUnselected";

    private readonly InventorySlotSaveModel saveModel;
    private readonly ObservableModel observers = new();
    private bool active;
    private bool selected;
    private ItemHolder holder = ItemHolderNull.Instance;
    private Inventory? inventory;
    private SlotRequirementHandler requirementHandler = SlotRequirementHandler.Default;

    private ItemHolderSlot(InventorySlotSaveModel saveModel, bool active)
    {
        this.saveModel = saveModel;
        this.active = active;
    }

    public bool IsActive => active;

    public bool IsSelected => selected;

    /// <summary>A slot restored from its record (kept for later saves), or an empty active one; no owner yet.</summary>
    private static SelectionState Shared => ServiceTable.Current.GetOrAdd<SelectionState>();

    public static ItemHolderSlot FromSaveModel(InventorySlotSaveModel? record)
    {
        if (record is null)
        {
            return new ItemHolderSlot(new InventorySlotSaveModel(), true);
        }

        var slot = new ItemHolderSlot(record, record.IsActive);
        if (record.ItemHolder is { } holderRecord)
        {
            slot.Store(ItemHolderFactory.GetInstance().CreateFromSaveModel(holderRecord));
        }

        return slot;
    }

    public static ItemHolderSlot Create(Inventory? owner, InventorySlotSaveModel? record)
    {
        ItemHolderSlot slot = FromSaveModel(record);
        slot.inventory = owner;
        return slot;
    }

    /// <summary>The game's one selected slot, or none.</summary>
    public static ItemHolderSlot? GetSelectedSlot() => Shared.SelectedSlot;

    /// <summary>The game's one hand transfer of stacks between slots, kept for the run.</summary>
    public static ItemTransferController GetTransferController() => Shared.TransferController;

    /// <summary>Moves the reference only: no flag changes and no messages.</summary>
    public static void SetSelectedSlot(ItemHolderSlot? slot) => Shared.SelectedSlot = slot;

    /// <summary>Active, dropping allowed, and the slot's rule takes the item.</summary>
    public static bool CanAccept(ItemHolderSlot slot, ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return slot.active && slot.requirementHandler.IsDropAllowed() && slot.requirementHandler.AcceptsItem(item);
    }

    /// <summary>Holds a stack, dragging allowed, and active.</summary>
    public static bool CanDrag(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return !slot.IsEmpty() && slot.requirementHandler.IsDragAllowed() && slot.active;
    }

    public ItemHolder GetHolder() => holder;

    public Inventory? GetInventory() => inventory;

    public SlotRequirementHandler GetRequirementHandler() => requirementHandler;

    public void SetRequirementHandler(SlotRequirementHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        requirementHandler = handler;
    }

    public bool IsEmpty() => holder.IsNull;

    public bool IsFull() => !holder.IsNull && holder.GetAmount() == holder.GetItem().CommonProperties.MaxInSlot;

    /// <summary>The amount when the slot holds a stack of the item, else 0.</summary>
    public int GetItemAmount(ItemBase item) => holder.GetItem().IsSameItem(item) ? holder.GetAmount() : 0;

    /// <summary>"max_in_slot" when empty, what is left of it for the same item (may be negative), else 0.</summary>
    public int GetRoomFor(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (holder.IsNull)
        {
            return item.CommonProperties.MaxInSlot;
        }

        return holder.GetItem().IsSameItem(item) ? item.CommonProperties.MaxInSlot - holder.GetAmount() : 0;
    }

    public bool RemoveAmount(int n) => ItemHolderOperations.RemoveAmount(holder, n);

    public bool AddAmount(int n) => ItemHolderOperations.AddAmount(holder, n);

    /// <summary>Puts a stack in (the empty stack empties the slot); a selected slot is deselected first.</summary>
    public void SetHolder(ItemHolder newHolder)
    {
        ArgumentNullException.ThrowIfNull(newHolder);
        if (ReferenceEquals(Shared.SelectedSlot, this))
        {
            SetSelected(false);
        }

        Store(newHolder);
        inventory?.OnSlotChanged(this);
        RaiseModelViewEvent(SetItemEventName);
    }

    /// <summary>Called by the stack after it changed; an exhausted stack leaves the slot by itself.</summary>
    public void NotifyItemChanged()
    {
        if (!holder.IsNull && holder.GetAmount() <= 0)
        {
            SetHolder(ItemHolderNull.Instance);
            return;
        }

        inventory?.OnSlotChanged(this);
        RaiseModelViewEvent(ItemChangeEventName);
    }

    /// <summary>Raises its event even when the flag does not change.</summary>
    public void SetActive(bool value)
    {
        active = value;
        RaiseModelViewEvent(ActivityStateChangeEventName);
    }

    /// <summary>Selecting first deselects the game's selected slot (this one too); inactive slots ignore both.</summary>
    public void SetSelected(bool value)
    {
        if (!active)
        {
            return;
        }

        if (value)
        {
            Shared.SelectedSlot?.SetSelected(false);
            Shared.SelectedSlot = this;
            selected = true;
            Post(SlotSelectedMessageName, this);
        }
        else
        {
            ItemHolderSlot? previous = Shared.SelectedSlot;
            if (ReferenceEquals(previous, this))
            {
                Shared.SelectedSlot = null;
            }

            selected = false;
            Post(SlotUnselectedMessageName, previous);
        }

        RaiseModelViewEvent(SelectionStateChangeEventName);
    }

    /// <summary>The kept record refreshed with the stack and the active flag; the same object every time.</summary>
    public InventorySlotSaveModel ToSaveModel()
    {
        saveModel.ItemHolder = holder.ToSaveModel();
        saveModel.IsActive = active;
        return saveModel;
    }

    public void RaiseModelViewEvent(string name) => observers.NotifyObservers(name, this, this);

    public void AddObserver(IModelObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => observers.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => observers.NotifyObservers(name, value, sender);

    internal void SetInventory(Inventory? owner) => inventory = owner;

    private static void Post(string name, ItemHolderSlot? slot) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.InventoryEvents, name, slot));

    private void Store(ItemHolder newHolder)
    {
        if (!holder.IsNull)
        {
            holder.SetSlot(null);
        }

        holder = newHolder;
        if (!newHolder.IsNull)
        {
            newHolder.SetSlot(this);
        }
    }

    // The running game's selected slot and its transfer controller.
    private sealed class SelectionState
    {
        public ItemHolderSlot? SelectedSlot { get; set; }

        public ItemTransferController TransferController { get; } = new();
    }
}
