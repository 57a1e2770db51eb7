using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The player's item containers: backpack slot and bag, pockets, quick slots and clothing. As an inventory it is a
/// view over bag, pockets and quick slots in that order, so counting, adding and removing act on all of them; it
/// owns no slots of its own, takes no new ones and registers no inventory listeners. Followers of the player's
/// items use the change listeners, told "PlayerInventoryChanged" after every change of the three.
/// </summary>
public sealed class PlayerInventory : IInventory, IInventoryListener
{
    public const string PLAYER_INVENTORY_CHANGED = "PlayerInventoryChanged";

    private readonly List<ItemHolderSlot> combined = new();
    private readonly ObservableModel changeListeners = new();
    private readonly List<(ItemBase Item, int Count)> pendingDrops = new();

    public InventoryItemAmountTracker Tracker { get; private set; } = new();

    public BackpackController Backpack { get; } = new();

    public PocketsInventory Pockets { get; } = new();

    public QuickSlotsController QuickSlots { get; } = new();

    public ClothingEquipment Clothing { get; } = new();

    /// <summary>Stacks that did not fit while no player stood in a level; they go down in front of the player.</summary>
    public IReadOnlyList<(ItemBase Item, int Count)> PendingDrops => pendingDrops;

    /// <summary>The player's inventory of the running world; none while no game runs.</summary>
    public static PlayerInventory? OfRunningWorld() => GlobalWorldController.Instance?.Player?.InventoryFacade.PlayerInventory;

    public void InitNewGame(GameModeData? mode, ItemUseLogic itemUse)
    {
        Backpack.InitNewGame();
        Pockets.InitNewGame(mode?.Pockets);
        QuickSlots.InitNewGame(mode?.QuickSlots, itemUse);
        Clothing.InitNewGame();
        BindContainers();
    }

    public void Load(PlayerInventorySaveModel model, GameModeData? mode, ItemUseLogic itemUse)
    {
        ArgumentNullException.ThrowIfNull(model);
        Backpack.Load(model);
        QuickSlots.Load(model.QuickSlots, mode?.QuickSlots, itemUse);
        Pockets.Load(model.PocketsInventory);
        Clothing.Load(model.ClothingSlots);
        BindContainers();
    }

    public PlayerInventorySaveModel CreateSaveModel() => new()
    {
        BackpackSlotInventory = InventoryOperations.ToSaveModel(Backpack.GetBackpackSlotInventory()),
        BagInventory = InventoryOperations.ToSaveModel(Backpack.GetBagInventory()),
        PocketsInventory = InventoryOperations.ToSaveModel(Pockets.Inventory),
        ClothingSlots = Clothing.ToSaveModels(),
        QuickSlots = QuickSlots.WriteSaveModel(),
    };

    /// <summary>
    /// Adds what fits; the rest is dropped one metre in front of the player. While no player stands in a level the
    /// rest is kept and dropped as soon as one does (<see cref="DropPending"/>), so nothing is lost.
    /// </summary>
    public void AddOrDrop(ItemBase item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull || count <= 0)
        {
            return;
        }

        int remainder = InventoryOperations.AddItem(this, item, count);
        if (remainder <= 0)
        {
            return;
        }

        if (LevelManager.Instance?.PlayerView is not { } player)
        {
            pendingDrops.Add((item, remainder));
            return;
        }

        Drop(player, item, remainder);
    }

    /// <summary>A stack laid on the ground one metre in front of the level's player; while no player stands in a
    /// level the running world's inventory keeps it and drops it as soon as one does.</summary>
    public static void DropInFrontOfPlayer(ItemBase item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull || count <= 0)
        {
            return;
        }

        if (LevelManager.Instance?.PlayerView is { } player)
        {
            Drop(player, item, count);
        }
        else
        {
            OfRunningWorld()?.pendingDrops.Add((item, count));
        }
    }

    /// <summary>Drops the kept stacks once a player stands in a level; called every tick of the player entity.</summary>
    public void DropPending()
    {
        if (pendingDrops.Count == 0 || LevelManager.Instance?.PlayerView is not { } player)
        {
            return;
        }

        var drops = pendingDrops.ToList();
        pendingDrops.Clear();
        foreach (var (item, count) in drops)
        {
            Drop(player, item, count);
        }
    }

    /// <summary>Every stack, to hand over to a dropped bag; the containers are left empty.</summary>
    public List<ItemHolder> TakeAllItems()
    {
        var items = new List<ItemHolder>();
        items.AddRange(InventoryOperations.GetNonEmptyHolders(Backpack.GetBackpackSlotInventory()));
        items.AddRange(InventoryOperations.GetNonEmptyHolders(Backpack.GetBagInventory()));
        items.AddRange(InventoryOperations.GetNonEmptyHolders(Pockets.Inventory));
        items.AddRange(InventoryOperations.GetNonEmptyHolders(QuickSlots.Inventory));
        items.AddRange(Clothing.GetSlots().Where(static slot => !slot.IsEmpty()).Select(static slot => slot.GetHolder()));

        InventoryOperations.ClearAll(Backpack.GetBagInventory());
        InventoryOperations.ClearAll(Pockets.Inventory);
        Clothing.Clear();
        InventoryOperations.ClearAll(QuickSlots.Inventory);
        InventoryOperations.ClearAll(Backpack.GetBackpackSlotInventory());
        return items;
    }

    public void AddChangeListener(IModelObserver listener) => changeListeners.AddObserver(listener);

    public void RemoveChangeListener(IModelObserver listener) => changeListeners.RemoveObserver(listener);

    /// <summary>Accepted and never called back: followers of the player's items use change listeners instead.</summary>
    public void AddInventoryListener(IInventoryListener listener)
    {
    }

    public void RemoveInventoryListener(IInventoryListener listener)
    {
    }

    public void OnInventoryEvent(IInventory inventory, string name) =>
        changeListeners.NotifyObservers(PLAYER_INVENTORY_CHANGED, inventory, changeListeners);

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

    private static void Drop(PlayerViewController player, ItemBase item, int count) =>
        EventBus.GetInstance().Post(new EventBusMessage(
            Topic.WorldItemEvents,
            WorldItemsSpawnLogicComponent.DROP_ITEM_MESSAGE_NAME,
            new SpawnWorldItemByItemBaseMessage(item, count, DropSlot.InFrontOf(player))));

    private void BindContainers()
    {
        combined.Clear();
        Tracker = new InventoryItemAmountTracker();
        foreach (Inventory inventory in new[] { Backpack.GetBagInventory(), Pockets.Inventory, QuickSlots.Inventory })
        {
            combined.AddRange(inventory.GetSlots());
            Tracker.WatchInventory(inventory);
            inventory.AddListener(this);
        }
    }
}
