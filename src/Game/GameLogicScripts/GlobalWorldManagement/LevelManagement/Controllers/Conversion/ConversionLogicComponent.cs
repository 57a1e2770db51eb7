using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>
/// One conversion at a station: the state machine, the per-frame countdown, the skip price, result delivery into
/// "destination_inventory" and offline catch-up. The variants decide where resources come from; the station's own
/// logic starts, pauses and resumes it. Results are never thrown away: an item whose results do not fit holds the
/// conversion (<see cref="ConversionDataComponent.IsWaitingForRoom"/>) until the destination has room for them.
/// </summary>
public abstract class ConversionLogicComponent : EntityLogicComponent, IUpdatable, IInventoryListener
{
    public const string CONVERSION_RECIPE_TEMPLATE_CHANGED = "conversion_recipe_template_changed";
    public const string CONVERSION_STARTED = "conversion_started";
    public const string CONVERSION_PAUSED = "conversion_paused";
    public const string CONVERSION_RESUMED = "conversion_resumed";
    public const string CONVERSION_ITEM_SPAWNED = "conversion_item_spawned";
    public const string CONVERSION_RESTARTED = "conversion_restarted";
    public const string CONVERSION_FINISHED = "conversion_finished";
    public const string CONVERSION_RESTORED = "conversion_restored";

    /// <summary>An item is done but its results (the payload, the recipe's result map) wait for room.</summary>
    public const string CONVERSION_WAITING_FOR_ROOM = "conversion_waiting_for_room";

    private ConversionDataComponent? conversionData;
    private Inventory? destination;

    public ConversionDataComponent ConversionData =>
        conversionData ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " has no ConversionDataComponent.");

    public InventoryDataComponent? InventoryData { get; private set; }

    public override void Init()
    {
        conversionData = GetEntity().GetDataComponent<ConversionDataComponent>();
        InventoryData = GetEntity().GetDataComponent<InventoryDataComponent>();
    }

    /// <summary>Joins the entity's update list for good and follows the destination, where room for held results
    /// appears.</summary>
    public override void Restore()
    {
        GetEntity().AddUpdatable(this);
        destination = InventoryData?.GetInventory(InventoryDataComponent.DestinationInventory);
        if (destination == null)
        {
            Debug.LogError("Conversion has no " + InventoryDataComponent.DestinationInventory + " on " + GetEntity().Name);
            return;
        }

        destination.AddListener(this);
    }

    public override void OnEntityDestroyed() => destination?.RemoveListener(this);

    public virtual void Tick(float deltaTime)
    {
        if (ConversionData.ConversionState == ConversionState.Working)
        {
            AdvanceTime(deltaTime);
        }
    }

    /// <summary>Offline progress: a paused run advances too and is paused again afterwards, unless it ended. Sends
    /// the item events of live play but no pause or resume events; a held item stops the catch-up.</summary>
    public virtual void CatchUp(double seconds)
    {
        ConversionDataComponent data = ConversionData;
        bool wasPaused = data.ConversionState == ConversionState.Paused;
        if (wasPaused)
        {
            data.ConversionState = ConversionState.Working;
        }

        while (seconds > 0 && data.ConversionState == ConversionState.Working && !data.IsWaitingForRoom)
        {
            float left = data.ConversionTimeLeft;
            if (seconds < left)
            {
                data.ConversionTimeLeft = (float)(left - seconds);
                seconds = 0;
            }
            else
            {
                FinishItem();
                seconds -= Math.Max(0f, left);
            }
        }

        if (wasPaused && data.ConversionState == ConversionState.Working)
        {
            data.ConversionState = ConversionState.Paused;
        }
    }

    /// <summary>Prepares a run; true when it may start.</summary>
    public virtual bool TryBegin() => true;

    /// <summary>Called when the current item is done and its results fit; true when the run is over.</summary>
    public virtual bool OnItemFinished() => true;

    public void SelectRecipe(ConversionRecipe? recipe, int count)
    {
        ConversionData.TempRecipeTemplate = recipe;
        ConversionData.TempRecipeItemsCount = count;
        SendEvent(CONVERSION_RECIPE_TEMPLATE_CHANGED);
    }

    /// <summary>Callers start only a conversion that is not running; one whose item waits for room is refused, so
    /// its results are not replaced.</summary>
    public void StartConversion()
    {
        if (ConversionData.IsWaitingForRoom || !TryBegin())
        {
            return;
        }

        ConversionData.ConversionState = ConversionState.Working;
        SendEvent(CONVERSION_STARTED, ConversionState.Working);
    }

    public void PauseConversion()
    {
        if (ConversionData.ConversionState == ConversionState.Working)
        {
            ConversionData.ConversionState = ConversionState.Paused;
            SendEvent(CONVERSION_PAUSED, ConversionState.Paused);
        }
    }

    public void ResumeConversion()
    {
        if (ConversionData.ConversionState == ConversionState.Paused)
        {
            ConversionData.ConversionState = ConversionState.Working;
            SendEvent(CONVERSION_RESUMED, ConversionState.Working);
        }
    }

    public ConversionState GetCurrentState() => ConversionData.ConversionState;

    public ConversionState GetState() => ConversionData.ConversionState;

    public ConversionRecipe? GetCurrentRecipe() => ConversionData.CurrentRecipeTemplate;

    /// <summary>The template's recipes in list order that need no blueprint or whose blueprint the player has
    /// unlocked.</summary>
    public List<ConversionRecipe> GetAvailableRecipes()
    {
        var available = new List<ConversionRecipe>();
        if (ConversionData.GetRecipes() is not { } recipes)
        {
            return available;
        }

        CraftController? craft = CraftController.OfRunningWorld();
        foreach (ConversionRecipe recipe in recipes)
        {
            if (recipe.BlueprintRequirement.Length == 0 || craft?.IsItemUnlocked(recipe.BlueprintRequirement) == true)
            {
                available.Add(recipe);
            }
        }

        return available;
    }

    /// <summary>True when every line is enough; an empty list is enough.</summary>
    public static bool HasAllResources(IEnumerable<ResourceCheckoutData> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (ResourceCheckoutData line in lines)
        {
            if (!line.IsEnough)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A held item whose results now fit is delivered, and its run goes on (or ends) as if it had just
    /// finished; the state the station set stays.</summary>
    public void OnInventoryEvent(IInventory inventory, string name)
    {
        ConversionDataComponent data = ConversionData;
        if (!data.IsWaitingForRoom || !ReferenceEquals(inventory, destination) || !ResultsFit(data.CurrentRecipeTemplate))
        {
            return;
        }

        data.IsWaitingForRoom = false;
        CompleteItem();
    }

    /// <summary>Counts down the current item, recomputes the skip price and finishes the item at 0; the overshoot is
    /// dropped. A held item does not count.</summary>
    protected void AdvanceTime(float deltaTime)
    {
        ConversionDataComponent data = ConversionData;
        if (data.IsWaitingForRoom)
        {
            return;
        }

        data.ConversionTimeLeft -= deltaTime;
        data.SkipCurrentItemPrice = SkipPriceOf(data.CurrentRecipeTemplate, data.ConversionTimeLeft);
        if (data.ConversionTimeLeft <= 0f)
        {
            FinishItem();
        }
    }

    /// <summary>Only while working. Results that do not fit hold the conversion instead of being lost.</summary>
    protected void FinishItem()
    {
        ConversionDataComponent data = ConversionData;
        if (data.ConversionState != ConversionState.Working)
        {
            return;
        }

        if (!ResultsFit(data.CurrentRecipeTemplate))
        {
            data.IsWaitingForRoom = true;
            data.ConversionTimeLeft = 0f;
            data.SkipCurrentItemPrice = 0;
            SendEvent(CONVERSION_WAITING_FOR_ROOM, data.CurrentRecipeTemplate!.ResultItems);
            return;
        }

        CompleteItem();
    }

    /// <summary>One recipe's worth of results into the destination, stacking first, then "conversion_item_spawned".</summary>
    protected void DeliverResults(ConversionRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (destination != null)
        {
            foreach (var (item, amount) in recipe.ResultItems)
            {
                ItemHolder stack = ItemHolderFactory.GetInstance().Create(item);
                stack.SetAmount(amount);
                InventoryOperations.AddHolder(destination, stack);
            }
        }

        SendEvent(CONVERSION_ITEM_SPAWNED, recipe.ResultItems);
    }

    /// <summary>The price of the time left: a whole item costs the recipe's full skip price, rounded up; 0 without
    /// a recipe or for a recipe that takes no time.</summary>
    public static int SkipPriceOf(ConversionRecipe? recipe, float timeLeft)
    {
        if (recipe == null || recipe.ConversionTime <= 0f)
        {
            return 0;
        }

        return (int)MathF.Ceiling(timeLeft / recipe.ConversionTime * recipe.FullSkipPrice);
    }

    private void CompleteItem()
    {
        if (OnItemFinished())
        {
            ConversionData.ConversionState = ConversionState.None;
            SendEvent(CONVERSION_FINISHED, ConversionState.None);
        }
    }

    /// <summary>A recipe's results fit when the destination takes them whole; without a destination only a recipe
    /// without results fits, so nothing is delivered into nowhere.</summary>
    private bool ResultsFit(ConversionRecipe? recipe) =>
        recipe == null || (destination != null
            ? InventoryOperations.HasRoomForStacks(destination, recipe.ResultItems)
            : recipe.ResultItems.Count == 0);
}
