using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// The general container of items: an ordered list of slots sharing one requirement handler. Features listen to it
/// as <see cref="IInventoryListener"/>, views observe it as a model.
/// </summary>
public sealed class Inventory : IObservableModel, IInventory
{
    public const string SlotChangeEventName = "OnSlotChange";
    public const string SizeChangedEventName = "InventorySizeChanged";

    private readonly List<ItemHolderSlot> slots = new();
    private readonly List<IInventoryListener> listeners = new();
    private readonly ObservableModel observers = new();
    private SlotRequirementHandler requirementHandler = SlotRequirementHandler.Default;

    /// <summary>That many empty active slots; none for 0 or less.</summary>
    public Inventory(int slotCount)
    {
        for (int i = 0; i < slotCount; i++)
        {
            AddSlot();
        }
    }

    /// <summary>One slot per record; a model without records gives one empty active slot.</summary>
    public Inventory(InventorySaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (InventorySlotSaveModel record in model.Slots)
        {
            ItemHolderSlot slot = ItemHolderSlot.Create(this, record);
            slot.SetRequirementHandler(requirementHandler);
            slots.Add(slot);
        }

        if (slots.Count == 0)
        {
            AddSlot();
        }
    }

    public void AddObserver(IModelObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => observers.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => observers.NotifyObservers(name, value, sender);

    public IReadOnlyList<ItemHolderSlot> GetSlots() => slots;

    public int GetSlotCount() => slots.Count;

    public ItemHolderSlot AddSlot()
    {
        ItemHolderSlot slot = ItemHolderSlot.Create(this, null);
        slot.SetRequirementHandler(requirementHandler);
        slots.Add(slot);
        return slot;
    }

    /// <summary>Detaches the slot; its stack stays in the detached slot. A missing index is ignored.</summary>
    public void RemoveSlotAt(int index)
    {
        if (index < 0 || index >= slots.Count)
        {
            return;
        }

        ItemHolderSlot slot = slots[index];
        slots.RemoveAt(index);
        slot.SetInventory(null);
    }

    /// <summary>Stored and set on every present slot, replacing their own handlers.</summary>
    public void SetRequirementHandler(SlotRequirementHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        requirementHandler = handler;
        foreach (ItemHolderSlot slot in slots)
        {
            slot.SetRequirementHandler(handler);
        }
    }

    public SlotRequirementHandler GetRequirementHandler() => requirementHandler;

    /// <summary>Last listener first; one added meanwhile waits for the next event, one may remove itself.</summary>
    public void RaiseInventoryEvent(string name)
    {
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count)
            {
                i = listeners.Count - 1;
                if (i < 0)
                {
                    return;
                }
            }

            listeners[i].OnInventoryEvent(this, name);
        }
    }

    public void RaiseModelViewEvent(string name) => observers.NotifyObservers(name, this, this);

    public void AddListener(IInventoryListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IInventoryListener listener) => listeners.Remove(listener);

    /// <summary>Any slot got a new stack or a changed one.</summary>
    public void OnSlotChanged(ItemHolderSlot slot) => RaiseInventoryEvent(SlotChangeEventName);

    /// <summary>Takes the config's slot rule when it names a known template; otherwise the handler stays.</summary>
    public void ApplyConfig(InventoryConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.SlotsRequirement.Length > 0 && SlotRequirementTemplate.Find(config.SlotsRequirement) is { } template)
        {
            SetRequirementHandler(SlotRequirementHandler.Create(template));
        }
    }
}
