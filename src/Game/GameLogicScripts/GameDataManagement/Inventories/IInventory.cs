using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>An ordered list of slots; what <see cref="InventoryOperations"/> and every feature work against.</summary>
public interface IInventory
{
    /// <summary>The live list, not a copy.</summary>
    IReadOnlyList<ItemHolderSlot> GetSlots();

    /// <summary>Appends a new empty, active slot.</summary>
    ItemHolderSlot AddSlot();

    void RemoveSlotAt(int index);

    void SetRequirementHandler(SlotRequirementHandler handler);

    SlotRequirementHandler GetRequirementHandler();

    /// <summary>Tells the inventory listeners.</summary>
    void RaiseInventoryEvent(string name);

    /// <summary>Tells the model observers.</summary>
    void RaiseModelViewEvent(string name);

    void AddListener(IInventoryListener listener);

    void RemoveListener(IInventoryListener listener);
}
