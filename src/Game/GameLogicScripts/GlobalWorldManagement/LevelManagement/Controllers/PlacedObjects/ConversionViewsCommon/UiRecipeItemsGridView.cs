/*
 * Shows a recipe's resources in a set of cells that is made once and then reused. CreateCells has
 * to run first, since the two show methods only fill cells that exist. ShowCheckout takes prepared
 * lines for a chosen count, while ShowRecipe takes the bare requirements of one unit.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>A fixed row of resource cells, made once and rebound for every recipe.</summary>
public sealed class UiRecipeItemsGridView : UiBaseWidgetView
{
    public const string CellAssetName = "ConversionRecipeItemView";

    private readonly List<ResourceListItemView> cells = new();

    /// <summary>
    /// Read only by CreateCells, so a change after that call has no effect on the row.
    /// </summary>
    public int MaxRecipeItemsCount { get; set; } = 4;

    public UiGrid? RecipeItemsViewsGrid { get; set; }

    public IReadOnlyList<ResourceListItemView> Cells => cells;

    /// <summary>
    /// Adds the cells to the list without clearing it, so it is meant to run once per grid. The
    /// asset name lets the caller choose the look of the cells.
    /// </summary>
    public void CreateCells(string assetKey)
    {
        GameObject parent = RecipeItemsViewsGrid?.GameObject ?? GameObject;
        for (int i = 0; i < MaxRecipeItemsCount; i++)
        {
            GameObject? cell = AssetResourcesManager.AddChildObject(parent, assetKey);
            // The first cell that cannot be made ends the loop, as the same asset would fail for
            // the rest too; cells made before it stay in use.
            if (cell?.GetComponent<ResourceListItemView>() is not { } view)
            {
                Debug.LogError("Resource cell asset " + assetKey + " has no ResourceListItemView");
                return;
            }

            cell.Name = "Cell_" + i;
            cells.Add(view);
        }

        RecipeItemsViewsGrid?.Reposition();
    }

    public void ShowCheckout(IReadOnlyList<ResourceCheckoutData> checkout)
    {
        ArgumentNullException.ThrowIfNull(checkout);
        for (int i = 0; i < cells.Count; i++)
        {
            // Cells past the last line are emptied so that nothing is left from a longer recipe:
            // with 4 cells and 2 lines, the last two are cleared.
            if (i < checkout.Count)
            {
                cells[i].ShowCheckout(checkout[i]);
            }
            else
            {
                cells[i].ShowEmpty();
            }
        }
    }

    public void ShowRecipe(ConversionRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // Emptying all the cells first spares the loop below from clearing those a short recipe
        // does not reach.
        foreach (ResourceListItemView cell in cells)
        {
            cell.ShowEmpty();
        }

        int i = 0;
        foreach (KeyValuePair<GameDataManagement.TemplateSystem.Items.ItemBase, int> item in recipe.RequirementItems)
        {
            if (i >= cells.Count)
            {
                break;
            }

            cells[i++].ShowRequirement(item.Key, item.Value);
        }
    }
}
