using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>A conversion of the recipe and count the player selected, paid at the start from the player's inventory
/// for the whole count.</summary>
public sealed class ConversionPlayerInventoryBasedComponent : ConversionLogicComponent
{
    public const string NotEnoughResourcesNotification = "not_enough_resources";
    public const string NotEnoughResourcesTextKey = "ui-not_enough_resources_to_craft";

    /// <summary>The player's inventory of the running world, taken at restore; none while no game runs.</summary>
    public IInventory? PlayerInventory { get; private set; }

    public override void Restore()
    {
        base.Restore();
        PlayerInventory = PlayerControllers.PlayerInventoryManagement.PlayerInventory.OfRunningWorld();
        if (ConversionData.ConversionState is ConversionState.Paused or ConversionState.Working)
        {
            SendEvent(CONVERSION_RESTORED);
        }
    }

    /// <summary>One line per requirement in recipe order: count × the per-item amount against the player's amount.</summary>
    public List<ResourceCheckoutData> BuildResourceCheckout(ConversionRecipe recipe, int count)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var lines = new List<ResourceCheckoutData>();
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            int required = count * amount;
            int available = PlayerInventory == null ? 0 : InventoryOperations.CountItem(PlayerInventory, item);
            lines.Add(new ResourceCheckoutData(item, available >= required, required, available));
        }

        return lines;
    }

    public bool CanStartSelectedRecipe()
    {
        ConversionDataComponent data = ConversionData;
        if (data.TempRecipeItemsCount == 0 || data.TempRecipeTemplate == null)
        {
            return false;
        }

        return HasAllResources(BuildResourceCheckout(data.TempRecipeTemplate, data.TempRecipeItemsCount));
    }

    /// <summary>How many items the player's resources pay for; a requirement of 0 per item allows none, a recipe
    /// without requirements any number.</summary>
    public int GetMaxCraftableCount(ConversionRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        int max = int.MaxValue;
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            int have = PlayerInventory == null ? 0 : InventoryOperations.CountItem(PlayerInventory, item);
            max = Math.Min(max, amount == 0 ? 0 : have / amount);
        }

        return max;
    }

    /// <summary>Pays the skip price from the money wallet; the current item then finishes at the next tick.</summary>
    public void SkipWithCurrency()
    {
        if (MoneyWallet.GetInstance().TrySpend(ConversionData.SkipCurrentItemPrice))
        {
            ConversionData.ConversionTimeLeft = 0f;
        }
    }

    public override bool TryBegin()
    {
        if (!CanStartSelectedRecipe())
        {
            EventBus.GetInstance().Post(new EventBusMessage(
                Topic.NotificationEvents,
                NotEnoughResourcesNotification,
                ResourceIncomeNotification.FromText(Localization.Get(NotEnoughResourcesTextKey))));
            return false;
        }

        ConversionDataComponent data = ConversionData;
        ConversionRecipe recipe = data.TempRecipeTemplate!;
        data.CurrentRecipeTemplate = recipe;
        data.CurrentRecipeItemsCount = data.TempRecipeItemsCount;
        data.ConversionTimeLeft = recipe.ConversionTime;
        TakeResources(recipe, data.CurrentRecipeItemsCount);
        return true;
    }

    /// <summary>Delivers one item; the run is over when no item is left, and keeps its recipe.</summary>
    public override bool OnItemFinished()
    {
        ConversionDataComponent data = ConversionData;
        ConversionRecipe recipe = data.CurrentRecipeTemplate!;
        DeliverResults(recipe);
        if (data.CurrentRecipeItemsCount > 0)
        {
            data.CurrentRecipeItemsCount--;
        }

        if (data.CurrentRecipeItemsCount <= 0)
        {
            return true;
        }

        data.ConversionTimeLeft = recipe.ConversionTime;
        SendEvent(CONVERSION_RESTARTED);
        return false;
    }

    /// <summary>The resources of the whole run at once.</summary>
    private void TakeResources(ConversionRecipe recipe, int count)
    {
        if (PlayerInventory == null)
        {
            return;
        }

        foreach (var (item, amount) in recipe.RequirementItems)
        {
            InventoryOperations.RemoveItem(PlayerInventory, item, count * amount);
        }
    }
}
