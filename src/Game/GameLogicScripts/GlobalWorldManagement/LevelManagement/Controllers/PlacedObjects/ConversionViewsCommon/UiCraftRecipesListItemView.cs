/*
 * Draws one recipe as a row and reports a tap on it to the dialog above it in the hierarchy.
 * Initialisation makes the resource cells, finds the dialog and hooks the tap; SetRecipe then
 * fills the row. It has to run in that order, since without cells the grid has nowhere to show the
 * requirements.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>One row of the all-recipes dialog: the recipe's icon, name and what one unit needs; a tap chooses it.</summary>
public sealed class UiCraftRecipesListItemView : UiBaseWidgetView
{
    public const string CellAssetName = "SmallConversionRecipeItemView";
    public const float IconSize = 96f;

    private UiAllCraftRecipesView? dialog;

    public UiSprite? ItemIconSprite { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiRecipeItemsGridView? RecipeItemsGridView { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public ConversionRecipe? Recipe { get; private set; }

    public bool IsVisible { get; set; }

    /// <summary>
    /// Can be called again to show another recipe in the same row. An empty icon name leaves the
    /// sprite as it was.
    /// </summary>
    public void SetRecipe(ConversionRecipe recipe)
    {
        Recipe = recipe;
        if (ItemIconSprite != null && recipe.Icon.Length > 0)
        {
            SpriteHelpers.SetSprite(ItemIconSprite, recipe.Icon);
            SpriteHelpers.FitSpriteSize(ItemIconSprite, IconSize, IconSize);
        }

        if (ItemNameLabel != null)
        {
            ItemNameLabel.Text = Localization.Get(recipe.LocalizedName).ToUpperInvariant();
        }

        RecipeItemsGridView?.ShowRecipe(recipe);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        RecipeItemsGridView?.InitWidget(this, null);
        RecipeItemsGridView?.CreateCells(CellAssetName);
        // Looked up in the parents, so the row must already sit under the dialog when it is
        // initialised; otherwise a tap does nothing.
        dialog = GetComponentInParent<UiAllCraftRecipesView>();
        if (GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = ScrollView;
        }

        // Reads Recipe when the tap comes, not when the handler is added, so the one handler
        // serves whatever recipe the row then holds.
        UiEventListener.Get(GameObject).Click += _ =>
        {
            if (Recipe != null)
            {
                dialog?.ChooseRecipe(Recipe);
            }
        };
    }
}
