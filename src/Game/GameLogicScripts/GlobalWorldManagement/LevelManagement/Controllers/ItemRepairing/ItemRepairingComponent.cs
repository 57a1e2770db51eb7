using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;

/// <summary>
/// The repair bench at work: the worn stack in the first slot of "source_inventory" is chosen whenever that inventory
/// changes, its cost is the recipe named after the item scaled by the wear, and a repair pays the cost from the
/// player's inventory, restores the stack to full condition and moves it to the first slot of
/// "destination_inventory". A repair is refused while that slot still holds a stack, so no stack is overwritten.
/// </summary>
public sealed class ItemRepairingComponent : EntityLogicComponent, IInventoryListener
{
    public const string UpdateViewNotification = "update_view";
    public const string NotEnoughResourceToRepairEvent = "not_enough_resource_to_repair";

    /// <summary>The repaired stack of an earlier repair still lies in the destination's first slot.</summary>
    public const string RepairDestinationOccupiedEvent = "repair_destination_occupied";

    private readonly ObservableModel viewListeners = new();
    private ItemRepairingDataComponent? repairData;

    public InventoryDataComponent? InventoryData { get; private set; }

    public Inventory? SourceInventory { get; private set; }

    public Inventory? DestinationInventory { get; private set; }

    /// <summary>The player's inventory of the running world, taken at restore; none while no game runs.</summary>
    public PlayerInventory? PlayerInventory { get; private set; }

    private ItemRepairingDataComponent Data =>
        repairData ?? throw new InvalidOperationException("ItemRepairingComponent on " + Name + " has no ItemRepairingDataComponent.");

    public override void Restore()
    {
        EntityController entity = GetEntity();
        repairData = entity.GetDataComponent<ItemRepairingDataComponent>();
        InventoryData = entity.GetDataComponent<InventoryDataComponent>();
        SourceInventory = InventoryData?.GetInventory(InventoryDataComponent.SourceInventory);
        DestinationInventory = InventoryData?.GetInventory(InventoryDataComponent.DestinationInventory);
        if (SourceInventory == null || DestinationInventory == null)
        {
            Debug.LogError("Repair bench needs " + InventoryDataComponent.SourceInventory + " and " + InventoryDataComponent.DestinationInventory + " on " + entity.Name);
        }

        PlayerInventory = PlayerControllers.PlayerInventoryManagement.PlayerInventory.OfRunningWorld();
        PlayerInventory?.AddInventoryListener(this);
        SourceInventory?.AddListener(this);
        Refresh();
    }

    public override void OnEntityDestroyed()
    {
        SourceInventory?.RemoveListener(this);
        PlayerInventory?.RemoveInventoryListener(this);
    }

    public void AddViewListener(IModelObserver observer) => viewListeners.AddObserver(observer);

    public void RemoveViewListener(IModelObserver observer) => viewListeners.RemoveObserver(observer);

    public void OnInventoryEvent(IInventory inventory, string name)
    {
        if (ReferenceEquals(inventory, SourceInventory))
        {
            Refresh();
        }
    }

    /// <summary>Chooses the worn stack of the source's first slot when a recipe repairs it and works out its cost;
    /// otherwise nothing is chosen and the cost list keeps what it held. Views hear "update_view" either way.</summary>
    public void Refresh()
    {
        ItemRepairingDataComponent data = Data;
        ItemHolder stack = SourceInventory == null ? ItemHolderNull.Instance : InventoryOperations.GetHolderAt(SourceInventory, 0) ?? ItemHolderNull.Instance;
        ConversionRecipe? recipe = stack.IsNull ? null : FindRecipe(stack.GetItem());
        if (recipe == null || stack.GetConditionState().GetValue() >= 1f)
        {
            data.ItemHolderToRepair = ItemHolderNull.Instance;
        }
        else
        {
            data.ItemHolderToRepair = stack;
            BuildCheckout(recipe.RequirementItems, stack.GetConditionState().GetValue());
        }

        viewListeners.NotifyObservers(UpdateViewNotification, null, null);
    }

    /// <summary>The first recipe, in list order, named as the item's primary name.</summary>
    public ConversionRecipe? FindRecipe(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (Data.GetRepairRecipes() is not { } recipes)
        {
            return null;
        }

        string name = item.GetName();
        foreach (ConversionRecipe recipe in recipes)
        {
            if (string.Equals(recipe.Name, name, StringComparison.Ordinal))
            {
                return recipe;
            }
        }

        return null;
    }

    /// <summary>The cost of a full repair scaled by the wear: ceil((1 − condition) × amount) of each resource,
    /// against what the player holds.</summary>
    public void BuildCheckout(IReadOnlyDictionary<ItemBase, int> fullCost, float condition)
    {
        ArgumentNullException.ThrowIfNull(fullCost);
        List<ResourceCheckoutData> lines = Data.CurrentReceiptCheckoutData;
        lines.Clear();
        foreach (var (item, amount) in fullCost)
        {
            int needed = (int)MathF.Ceiling((1f - condition) * amount);
            int have = PlayerInventory == null ? 0 : InventoryOperations.CountItem(PlayerInventory, item);
            lines.Add(new ResourceCheckoutData(item, have >= needed, needed, have));
        }
    }

    public bool HasAllResources() => ConversionLogicComponent.HasAllResources(Data.CurrentReceiptCheckoutData);

    /// <summary>The repair button. Refused, changing nothing, when nothing is chosen, while the destination's first
    /// slot holds a stack, or when the player lacks a resource.</summary>
    public void RepairItem()
    {
        Refresh();
        ItemRepairingDataComponent data = Data;
        ItemHolder stack = data.ItemHolderToRepair;
        if (stack.IsNull)
        {
            Debug.Log("Nothing to repair");
            return;
        }

        if (DestinationInventory == null || InventoryOperations.GetHolderAt(DestinationInventory, 0) is not { IsNull: true })
        {
            SendEvent(RepairDestinationOccupiedEvent);
            return;
        }

        if (!HasAllResources())
        {
            SendEvent(NotEnoughResourceToRepairEvent);
            return;
        }

        TakeResources();
        ItemHolderOperations.SetCondition(stack, 1f, false);
        InventoryOperations.PutHolderAt(SourceInventory!, ItemHolderNull.Instance, 0);
        InventoryOperations.PutHolderAt(DestinationInventory, stack, 0);
        data.ItemHolderToRepair = ItemHolderNull.Instance;
        viewListeners.NotifyObservers(UpdateViewNotification, null, null);
    }

    /// <summary>Pays every line of the cost from the player's inventory, unregistered from it meanwhile.</summary>
    public void TakeResources()
    {
        if (PlayerInventory == null)
        {
            return;
        }

        PlayerInventory.RemoveInventoryListener(this);
        foreach (ResourceCheckoutData line in Data.CurrentReceiptCheckoutData)
        {
            InventoryOperations.RemoveItem(PlayerInventory, line.Item, line.RequiredAmount);
        }

        PlayerInventory.AddInventoryListener(this);
    }
}
