using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>
/// "AllRecipesView": every recipe a station offers the player, each with what it needs; a tap on one selects it in
/// the station's selector and closes the dialog. A new dialog is made on each opening.
/// </summary>
public sealed class UiAllCraftRecipesView : UiBaseDialogView
{
    public const string DIALOG_NAME = "AllRecipesView";
    public const string ALL_CRAFT_RECIPES_PARAMETER = "all_craft_recipes";
    public const string RECIPE_TEMPLATE_SELECTOR_PARAMETER = "recipe_template_selector";

    private IRecipeSelectionListener? listener;

    public GameObject? CloseButton { get; set; }

    public UiScrollableCraftRecipesListPanel? ScrollableCraftRecipesListPanel { get; set; }

    public IReadOnlyList<ConversionRecipe> Recipes { get; private set; } = Array.Empty<ConversionRecipe>();

    public void ChooseRecipe(ConversionRecipe recipe)
    {
        listener?.OnRecipeSelected(recipe);
        Close();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }

        Recipes = parameters?.GetValueOrDefault(ALL_CRAFT_RECIPES_PARAMETER) as IReadOnlyList<ConversionRecipe> ?? Array.Empty<ConversionRecipe>();
        listener = parameters?.GetValueOrDefault(RECIPE_TEMPLATE_SELECTOR_PARAMETER) as IRecipeSelectionListener;
        ScrollableCraftRecipesListPanel?.InitWidget(this, new Dictionary<string, object>
        {
            [UiScrollableCraftRecipesListPanel.RECIPES_LIST_PARAMETER] = Recipes,
            [UiScrollableCraftRecipesListPanel.ADAPTER_PARAMETER] = new CraftRecipesListAdapter(Recipes, this),
        });
    }
}
