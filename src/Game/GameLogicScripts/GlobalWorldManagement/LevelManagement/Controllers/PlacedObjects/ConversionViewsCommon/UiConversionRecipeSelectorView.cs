/*
 * Lets the player pick a recipe and an amount, and passes each choice on to the bound station.
 * Whichever way the recipe changes, by arrow or from the dialog, the index is set first and
 * RefreshRecipe then derives the count, the cost and the station's selection from it. Moving the
 * slider skips the recipe part and updates only the count, the cost and the selection. Bind must
 * come before RefreshRecipe, which does nothing without a station or a recipe.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>
/// Choosing what a player-fed station makes: the recipe (stepped with the arrows), how many (the slider, which
/// starts at the most the player can pay for), and the resources with what the player holds of each.
/// </summary>
public sealed class UiConversionRecipeSelectorView : UiBaseWidgetView, IRecipeSelectionListener
{
    private ConversionPlayerInventoryBasedComponent? conversion;
    private List<ConversionRecipe> recipes = new();

    public GameObject? SwitchReceiptLeftButton { get; set; }

    public GameObject? SwitchReceiptRightButton { get; set; }

    public GameObject? ShowAllRecipesButton { get; set; }

    public UiSprite? RecipeIcon { get; set; }

    public UiLabel? RecipeTitle { get; set; }

    public CountSliderWidget? CountSliderWidget { get; set; }

    public UiRecipeItemsGridView? RecipeItemsView { get; set; }

    public IReadOnlyList<ConversionRecipe> Recipes => recipes;

    public int CurrentIndex { get; private set; }

    public int CurrentCount { get; private set; } = 1;

    public IReadOnlyList<ResourceCheckoutData> Checkout { get; private set; } = Array.Empty<ResourceCheckoutData>();

    /// <summary>
    /// Null when the station offers no recipes. Only the upper bound needs a check, as the code
    /// that sets the index keeps it at zero or above.
    /// </summary>
    public ConversionRecipe? CurrentRecipe => CurrentIndex < recipes.Count ? recipes[CurrentIndex] : null;

    public void Bind(ConversionPlayerInventoryBasedComponent station)
    {
        conversion = station;
        recipes = station.GetAvailableRecipes();
    }

    /// <summary>
    /// Redraws the recipe at CurrentIndex and selects it in the station. The amount goes back to
    /// the most that can be made, so a count set on the slider for the previous recipe is not
    /// carried over.
    /// </summary>
    public void RefreshRecipe()
    {
        if (conversion == null || CurrentRecipe is not { } recipe)
        {
            return;
        }

        // Must run first: it sets CurrentCount, which both the cost and the station's selection
        // below use.
        ConfigureCountSlider(recipe, conversion.GetMaxCraftableCount(recipe));
        if (RecipeTitle != null)
        {
            RecipeTitle.Text = Localization.Get(recipe.LocalizedName).ToUpperInvariant();
        }

        if (RecipeIcon != null && recipe.Icon.Length > 0)
        {
            SpriteHelpers.SetSprite(RecipeIcon, recipe.Icon);
        }

        RefreshResources();
        conversion.SelectRecipe(recipe, CurrentCount);
    }

    public void ShowNextRecipe()
    {
        // Stops at the last recipe instead of wrapping round. With an empty list the bound is -1,
        // so nothing happens.
        if (CurrentIndex < recipes.Count - 1)
        {
            CurrentIndex++;
            RefreshRecipe();
        }
    }

    public void ShowPreviousRecipe()
    {
        if (CurrentIndex > 0)
        {
            CurrentIndex--;
            RefreshRecipe();
        }
    }

    /// <summary>
    /// IndexOf gives -1 for a recipe that is not in the list, and Max turns that into 0.
    /// </summary>
    public int IndexOfRecipe(ConversionRecipe recipe) => Math.Max(0, recipes.IndexOf(recipe));

    /// <summary>A recipe the selector does not offer selects the first.</summary>
    public void OnRecipeSelected(ConversionRecipe recipe)
    {
        CurrentIndex = IndexOfRecipe(recipe);
        RefreshRecipe();
    }

    /// <summary>
    /// Passes this selector to the dialog as the listener, so a tap there comes back through
    /// OnRecipeSelected. Returns null without a display manager or when the opened dialog is of
    /// another type.
    /// </summary>
    public UiAllCraftRecipesView? OpenAllRecipesDialog() =>
        DisplayManager.Instance?.OpenDialog(UiAllCraftRecipesView.DIALOG_NAME, new Dictionary<string, object>
        {
            [UiAllCraftRecipesView.ALL_CRAFT_RECIPES_PARAMETER] = recipes,
            [UiAllCraftRecipesView.RECIPE_TEMPLATE_SELECTOR_PARAMETER] = this,
        }) as UiAllCraftRecipesView;

    /// <summary>
    /// Called by the slider. The count is stored first because RefreshResources reads it to work
    /// out the cost.
    /// </summary>
    public void OnCountChanged(int count)
    {
        CurrentCount = count;
        RefreshResources();
        conversion?.SelectRecipe(CurrentRecipe, count);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // The cells are made once here; later recipes and counts only rebind them through
        // ShowCheckout.
        RecipeItemsView?.InitWidget(this, null);
        RecipeItemsView?.CreateCells(UiRecipeItemsGridView.CellAssetName);
        CountSliderWidget?.InitWidget(this, null);
        if (CountSliderWidget != null)
        {
            CountSliderWidget.OnChanged = OnCountChanged;
        }

        if (SwitchReceiptLeftButton != null)
        {
            UiEventListener.Get(SwitchReceiptLeftButton).Click += _ => ShowPreviousRecipe();
        }

        if (SwitchReceiptRightButton != null)
        {
            UiEventListener.Get(SwitchReceiptRightButton).Click += _ => ShowNextRecipe();
        }

        if (ShowAllRecipesButton != null)
        {
            UiEventListener.Get(ShowAllRecipesButton).Click += _ => OpenAllRecipesDialog();
        }
    }

    /// <summary>Recipes unlocked meanwhile appear each time the selector shows.</summary>
    protected override void OnShow()
    {
        if (conversion != null)
        {
            recipes = conversion.GetAvailableRecipes();
            // The list may be shorter than before, so the index is pulled back to the last entry:
            // index 5 with 3 recipes becomes 2. An empty list gives 0, where CurrentRecipe is
            // null.
            CurrentIndex = Math.Min(CurrentIndex, Math.Max(0, recipes.Count - 1));
        }
    }

    /// <summary>
    /// Sets CurrentCount and the slider's range from what the player can pay for and what a slot
    /// holds. With results that stack to 20 and 5 and resources for 8, the limit is 5, so the range
    /// is 1 to 5 and starts at 5.
    /// </summary>
    private void ConfigureCountSlider(ConversionRecipe recipe, int maxCraftable)
    {
        int limit = int.MaxValue;
        foreach (ItemBase result in recipe.ResultItems.Keys)
        {
            // One result that does not stack is enough to fix the count at 1, whatever the other
            // results allow, and the slider is hidden as there is nothing to choose.
            if (!result.CommonProperties.IsStackable)
            {
                CurrentCount = 1;
                CountSliderWidget?.SetRange(1, 1, 1);
                CountSliderWidget?.RootObject.SetActive(false);
                return;
            }

            // The tightest stack size among the results wins; a size of zero or less counts as 1
            // so that the clamp below keeps a valid range.
            limit = Math.Min(limit, Math.Max(1, result.CommonProperties.MaxInSlot));
        }

        // With resources for none the count is still 1, so the cost of one unit can be shown.
        CurrentCount = Math.Clamp(maxCraftable, 1, limit);
        CountSliderWidget?.RootObject.SetActive(true);
        CountSliderWidget?.SetRange(1, CurrentCount, CurrentCount);
    }

    private void RefreshResources()
    {
        if (conversion == null || CurrentRecipe is not { } recipe)
        {
            return;
        }

        Checkout = conversion.BuildResourceCheckout(recipe, CurrentCount);
        RecipeItemsView?.ShowCheckout(Checkout);
    }
}
