using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The player's item containers taken as one inventory, so that counting, adding and removing act on all of them in
/// slot order. It is a view: it owns no slots, takes no new ones and tells no listeners. For now only what stations
/// and the repair bench need: the combined slots of the containers handed to it, the quick slots of the HUD row and
/// the amount tracker over them; the bag, pockets, clothing and the save record come with the player's inventories.
/// </summary>
public sealed class PlayerInventory : IInventory
{
    private readonly List<Inventory> containers = new();
    private readonly List<ItemHolderSlot> combined = new();

    public PlayerInventory() => ItemAmountTracker.WatchInventory(QuickSlotsController.GetInventory());

    /// <summary>Totals of the player's items for the ammunition counters.</summary>
    public InventoryItemAmountTracker ItemAmountTracker { get; } = new();

    public QuickSlotsController QuickSlotsController { get; } = new(new Inventory(QuickSlotsController.SlotCount));

    public IReadOnlyList<Inventory> Containers => containers;

    /// <summary>The player's inventory of the running world; none while no game runs.</summary>
    public static PlayerInventory? OfRunningWorld() => GlobalWorldController.Instance?.Player?.InventoryFacade.PlayerInventory;

    /// <summary>The container's slots join the combined list after those already there.</summary>
    public void AddContainer(Inventory container)
    {
        ArgumentNullException.ThrowIfNull(container);
        containers.Add(container);
        combined.AddRange(container.GetSlots());
    }

    public IReadOnlyList<ItemHolderSlot> GetSlots() => combined;

    /// <summary>The view takes no slots: the slot made belongs to no container and is not listed.</summary>
    public ItemHolderSlot AddSlot() => ItemHolderSlot.Create(null, null);

    public void RemoveSlotAt(int index)
    {
    }

    public void SetRequirementHandler(SlotRequirementHandler handler)
    {
    }

    public SlotRequirementHandler GetRequirementHandler() => SlotRequirementHandler.Default;

    public void RaiseInventoryEvent(string name)
    {
    }

    public void RaiseModelViewEvent(string name)
    {
    }

    public void AddListener(IInventoryListener listener)
    {
    }

    public void RemoveListener(IInventoryListener listener)
    {
    }

    /// <summary>Accepted and never called back: followers of the player's items use change listeners instead.</summary>
    public void AddInventoryListener(IInventoryListener listener)
    {
    }

    public void RemoveInventoryListener(IInventoryListener listener)
    {
    }
}
