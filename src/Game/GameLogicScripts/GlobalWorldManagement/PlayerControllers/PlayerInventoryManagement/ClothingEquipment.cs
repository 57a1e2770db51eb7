/*
 * Holds four standalone item slots and merges their item changes into one equipment event.
 * InitNewGame and Load both go through Bind, which builds new slots, gives each the rule at its
 * index in RequirementNames and observes it. Observers of this object stay registered across a
 * rebind, but slots fetched earlier are then stale and must be fetched again.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>What the player wears: hat, vest, pants and boots, four slots of no inventory, each taking only its
/// wear point.</summary>
public sealed class ClothingEquipment : IObservableModel, IModelObserver
{
    public const string ON_EQUIPMENT_CHANGE = "OnEquipmentChange";

    /// <summary>The slot rules in slot order: hat, vest, pants, boots.</summary>
    public static readonly string[] RequirementNames =
    {
        "head_slot_requirement", "body_slot_requirement", "legs_slot_requirement", "feet_slot_requirement",
    };

    private readonly ObservableModel observers = new();
    /// <summary>
    /// Empty until the first Bind, so the four named getters throw an index error before
    /// InitNewGame or Load.
    /// </summary>
    private ItemHolderSlot[] slots = Array.Empty<ItemHolderSlot>();

    public IReadOnlyList<ItemHolderSlot> GetSlots() => slots;

    public ItemHolderSlot GetHatSlot() => slots[0];

    public ItemHolderSlot GetVestSlot() => slots[1];

    public ItemHolderSlot GetPantsSlot() => slots[2];

    public ItemHolderSlot GetBootsSlot() => slots[3];

    public void InitNewGame() => Bind(new InventorySlotSaveModel?[RequirementNames.Length]);

    /// <summary>Records in slot order; a missing one is an empty active slot.</summary>
    public void Load(IReadOnlyList<InventorySlotSaveModel?> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        Bind(records);
    }

    public void Clear()
    {
        foreach (ItemHolderSlot slot in slots)
        {
            slot.SetHolder(ItemHolderNull.Instance);
        }
    }

    /// <summary>
    /// Same order as RequirementNames, which Load relies on when it matches records to slots by
    /// index.
    /// </summary>
    public InventorySlotSaveModel[] ToSaveModels() => slots.Select(static slot => slot.ToSaveModel()).ToArray();

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        // Other slot events are dropped here and never reach the equipment's observers.
        if (name == ItemHolderSlot.ItemChangeEventName)
        {
            NotifyObservers(ON_EQUIPMENT_CHANGE, null, this);
        }
    }

    public void AddObserver(IModelObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => observers.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => observers.NotifyObservers(name, value, sender ?? this);

    private void Bind(IReadOnlyList<InventorySlotSaveModel?> records)
    {
        // Detaches from the outgoing slots, so a later change to one still held elsewhere is not
        // reported as a change of the current equipment.
        foreach (ItemHolderSlot old in slots)
        {
            old.RemoveObserver(this);
        }

        slots = new ItemHolderSlot[RequirementNames.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            // A short list is allowed: with 2 records, hat and vest are loaded while pants and
            // boots get null. Records past the fourth are ignored.
            ItemHolderSlot slot = ItemHolderSlot.Create(null, i < records.Count ? records[i] : null);
            slot.SetRequirementHandler(SlotRequirementHandler.Create(SlotRequirementTemplate.Find(RequirementNames[i])));
            // Attached after the slot has its record and rule, so filling it during a load raises
            // no equipment event.
            slot.AddObserver(this);
            slots[i] = slot;
        }
    }
}
