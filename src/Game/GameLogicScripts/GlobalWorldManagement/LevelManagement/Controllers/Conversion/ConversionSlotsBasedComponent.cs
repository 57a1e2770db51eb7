using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>A conversion fed from the station's own "source_inventory": item by item it converts the first recipe
/// whose resources lie there, for as long as there are any.</summary>
public sealed class ConversionSlotsBasedComponent : ConversionLogicComponent
{
    public override bool TryBegin() => EnsureRecipe();

    /// <summary>Delivers the item, then goes on with the next startable recipe; over when there is none.</summary>
    public override bool OnItemFinished()
    {
        ConversionDataComponent data = ConversionData;
        DeliverResults(data.CurrentRecipeTemplate!);
        data.CurrentRecipeTemplate = null;
        if (EnsureRecipe())
        {
            SendEvent(CONVERSION_RESTARTED);
            return false;
        }

        return true;
    }

    /// <summary>True when a recipe is current, or one could be started and its resources were taken.</summary>
    public bool EnsureRecipe()
    {
        ConversionDataComponent data = ConversionData;
        if (data.CurrentRecipeTemplate != null)
        {
            return true;
        }

        Inventory? source = Source;
        ConversionRecipe? recipe = FindStartableRecipe();
        if (recipe == null || source == null)
        {
            return false;
        }

        TakeResources(source, recipe);
        data.CurrentRecipeTemplate = recipe;
        data.ConversionTimeLeft = recipe.ConversionTime;
        return true;
    }

    /// <summary>The first recipe in list order whose per-item resources all lie in the source; blueprints play no
    /// part here.</summary>
    public ConversionRecipe? FindStartableRecipe()
    {
        Inventory? source = Source;
        if (source == null || ConversionData.GetRecipes() is not { } recipes)
        {
            return null;
        }

        foreach (ConversionRecipe recipe in recipes)
        {
            if (InventoryOperations.HasRecipeItems(source, recipe.RequirementItems, 1))
            {
                return recipe;
            }
        }

        return null;
    }

    private Inventory? Source => InventoryData?.GetInventory(InventoryDataComponent.SourceInventory);

    private static void TakeResources(Inventory source, ConversionRecipe recipe)
    {
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            InventoryOperations.TryRemoveItem(source, item, amount);
        }
    }
}
