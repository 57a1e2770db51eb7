/*
 * Supplies an endless scroll list with recipe rows, so that one row object can show different
 * recipes in turn. CreateCell builds a row and ties it to the scroll view and the parent view,
 * BindCell gives it the recipe at an index, and ShowCell and HideCell switch the row's object and
 * its IsVisible flag together. The adapter keeps no cells of its own: each call finds the row
 * component on the transform it is given.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>The rows of the all-recipes list, one recipe each.</summary>
public sealed class CraftRecipesListAdapter : EndlessScrollAdapter
{
    public const string ROW_ASSET_NAME = "CraftRecipesListItemView";

    /// <summary>
    /// Held by reference, so the count and the indexes follow the caller's list.
    /// </summary>
    private readonly IReadOnlyList<ConversionRecipe> recipes;
    private readonly UiAllCraftRecipesView parentView;

    public CraftRecipesListAdapter(IReadOnlyList<ConversionRecipe> recipes, UiAllCraftRecipesView parentView)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        ArgumentNullException.ThrowIfNull(parentView);
        this.recipes = recipes;
        this.parentView = parentView;
    }

    public override int GetItemCount() => recipes.Count;

    public override Transform? CreateCell(UiScrollView? scrollView, GameObject parent)
    {
        GameObject? cell = AssetResourcesManager.AddChildObject(parent, ROW_ASSET_NAME);
        // Catches both a cell that was not created and one without the row component; either way
        // the caller gets null.
        if (cell?.GetComponent<UiCraftRecipesListItemView>() is not { } row)
        {
            Debug.LogError("Recipe row asset " + ROW_ASSET_NAME + " has no UiCraftRecipesListItemView");
            return null;
        }

        // Set before InitWidget, so the row already has its scroll view while it initialises.
        row.ScrollView = scrollView;
        row.InitWidget(parentView, null);
        return cell.Transform;
    }

    public override void ShowCell(Transform cell)
    {
        cell.GameObject.SetActive(true);
        if (cell.GameObject.GetComponent<UiCraftRecipesListItemView>() is { } row)
        {
            row.IsVisible = true;
        }
    }

    /// <summary>
    /// The index must lie between 0 and GetItemCount() - 1, or the list lookup throws.
    /// </summary>
    public override void BindCell(Transform cell, int index) =>
        cell.GameObject.GetComponent<UiCraftRecipesListItemView>()?.SetRecipe(recipes[index]);

    public override void HideCell(Transform cell)
    {
        if (cell.GameObject.GetComponent<UiCraftRecipesListItemView>() is { } row)
        {
            // Cleared before the object is switched off, the reverse of ShowCell, so the flag
            // changes while the cell is still active.
            row.IsVisible = false;
        }

        cell.GameObject.SetActive(false);
    }
}
