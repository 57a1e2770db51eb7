/*
 * Keeps a one-slot backpack inventory and a bag inventory consistent with each other. InitNewGame
 * or Load replaces both inventories and then calls BindHandlers, which listens to them and runs
 * UpdateState; from then on each event from either inventory runs UpdateState again. That method
 * derives the bag's active slots, the rule on the backpack slot and the State from what the two
 * inventories hold, and tells observers when the State differs. Inventories fetched before a new
 * game or a load are no longer the ones in use afterwards.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The backpack slot and the bag it opens: the worn backpack's "slots_amount" decides how many bag slots are active,
/// and while the bag holds anything the backpack cannot be taken off.
/// </summary>
public sealed class BackpackController : IInventoryListener, IObservableModel
{
    public const string BACKPACK_SLOT_REQUIREMENT = "backpack_slot_requirement";
    public const string BACKPACK_SLOT_REQUIREMENT_ON_NOT_EMPTY_BACKPACK = "backpack_slot_requirement_on_not_empty_backpack";
    public const string CONTROLLER_STATE_CHANGED = "ControllerStateChanged";
    public const int BagSlotCount = 10;

    private readonly ObservableModel observers = new();
    private readonly SlotRequirementTemplate? emptyBackpackTemplate;
    private readonly SlotRequirementTemplate? notEmptyBackpackTemplate;
    private SlotRequirementHandler emptyBackpackHandler = SlotRequirementHandler.Default;
    private SlotRequirementHandler notEmptyBackpackHandler = SlotRequirementHandler.Default;
    private Inventory backpackSlotInventory = new(1);
    private Inventory bagInventory = new(BagSlotCount);
    /// <summary>
    /// True while UpdateState runs, so that the inventory events it causes itself do not start a
    /// nested update.
    /// </summary>
    private bool updating;

    public BackpackController()
    {
        emptyBackpackTemplate = SlotRequirementTemplate.Find(BACKPACK_SLOT_REQUIREMENT);
        notEmptyBackpackTemplate = SlotRequirementTemplate.Find(BACKPACK_SLOT_REQUIREMENT_ON_NOT_EMPTY_BACKPACK);
    }

    public BackpackControllerState State { get; private set; } = BackpackControllerState.NoBackpack;

    public Inventory GetBackpackSlotInventory() => backpackSlotInventory;

    public Inventory GetBagInventory() => bagInventory;

    public BackpackControllerState GetState() => State;

    public ItemHolderSlot GetBackpackSlot() => backpackSlotInventory.GetSlots()[0];

    public void InitNewGame()
    {
        backpackSlotInventory = new Inventory(1);
        bagInventory = new Inventory(BagSlotCount);
        BindHandlers();
    }

    public void Load(PlayerInventorySaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        backpackSlotInventory = new Inventory(model.BackpackSlotInventory);
        bagInventory = new Inventory(model.BagInventory);
        // Must come before BindHandlers: its UpdateState sets the bag to 0 active slots when no
        // backpack is worn, which would wipe out the count used here to find the missing one.
        RestoreMissingBackpack();
        BindHandlers();
    }

    /// <summary>A bag with active slots but no backpack gets back the first backpack of that many slots.</summary>
    public void RestoreMissingBackpack()
    {
        int active = InventoryOperations.CountActiveSlots(bagInventory);
        // No active slots means no backpack is missing, and a filled slot must not be overwritten.
        if (active == 0 || !GetBackpackSlot().IsEmpty())
        {
            return;
        }

        ItemBaseManager.GetInstance();
        foreach (ItemBase item in ItemBaseManager.AllItems)
        {
            InventoryExpandProperties expand = item.InventoryExpandProperties;
            // The count must match exactly: with 6 active slots, an item of 5 or 8 is passed over.
            // If no item matches, the backpack slot stays empty.
            if (expand.IsPresent && expand.SlotsAmount == active)
            {
                GetBackpackSlot().SetHolder(ItemHolderFactory.GetInstance().Create(item));
                return;
            }
        }
    }

    /// <summary>
    /// Needed after every replacement of the inventories, since the listeners belong to the
    /// inventory objects. The closing UpdateState brings slots, rule and State in line with the
    /// contents at once, without waiting for a first event.
    /// </summary>
    public void BindHandlers()
    {
        emptyBackpackHandler = SlotRequirementHandler.Create(emptyBackpackTemplate);
        notEmptyBackpackHandler = SlotRequirementHandler.Create(notEmptyBackpackTemplate);
        backpackSlotInventory.AddListener(this);
        bagInventory.AddListener(this);
        UpdateState();
    }

    public void UpdateState()
    {
        // Compaction below changes bag slots, whose events come back here; the outer call finishes the state.
        if (updating)
        {
            return;
        }

        updating = true;
        BackpackControllerState before = State;
        ItemHolder backpack = GetBackpackSlot().GetHolder();
        if (backpack.IsNull)
        {
            InventoryOperations.SetActiveSlotCount(bagInventory, 0);
            backpackSlotInventory.SetRequirementHandler(emptyBackpackHandler);
            State = BackpackControllerState.NoBackpack;
        }
        else
        {
            // Set before the bag is examined, because the check for items in inactive slots below
            // depends on the new count.
            InventoryOperations.SetActiveSlotCount(bagInventory, backpack.GetItem().InventoryExpandProperties.SlotsAmount);
            if (InventoryOperations.IsEmpty(bagInventory))
            {
                backpackSlotInventory.SetRequirementHandler(emptyBackpackHandler);
                State = BackpackControllerState.BackpackOnly;
            }
            else
            {
                // The stricter rule applies as long as the bag holds something; emptying the bag
                // raises an event that brings the other rule back.
                backpackSlotInventory.SetRequirementHandler(notEmptyBackpackHandler);
                if (InventoryOperations.HasItemsInInactiveSlots(bagInventory))
                {
                    InventoryOperations.Compact(bagInventory);
                }

                State = BackpackControllerState.BackpackAndItems;
            }
        }

        updating = false;
        // Compared only after the flag is cleared, so an observer that changes an inventory gets a
        // full update of its own. Swapping one backpack for another with the State unchanged
        // notifies nobody.
        if (State != before)
        {
            NotifyObservers(CONTROLLER_STATE_CHANGED, null, this);
        }
    }

    public void OnInventoryEvent(IInventory inventory, string name) => UpdateState();

    public void AddObserver(IModelObserver observer) => observers.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => observers.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => observers.NotifyObservers(name, value, sender ?? this);
}
