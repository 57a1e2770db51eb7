/*
 * Sets up a scrolling recipe list from the parameter map it is opened with: OnInit keeps the
 * recipes, limits scrolling to the vertical and hands the opener's adapter to the list wrapper.
 * The recipes and the adapter arrive as separate entries, and nothing here checks that they match.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>The recycling list of the all-recipes dialog: a few rows, rebound as the list scrolls.</summary>
public sealed class UiScrollableCraftRecipesListPanel : UiBaseWidgetView
{
    public const string RECIPES_LIST_PARAMETER = "recipes_list";
    public const string ADAPTER_PARAMETER = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public IReadOnlyList<ConversionRecipe> Recipes { get; private set; } = Array.Empty<ConversionRecipe>();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // A missing map, a missing key or a value of another type gives an empty list, so Recipes
        // is never null.
        Recipes = parameters?.GetValueOrDefault(RECIPES_LIST_PARAMETER) as IReadOnlyList<ConversionRecipe> ?? Array.Empty<ConversionRecipe>();
        if (ScrollView != null)
        {
            ScrollView.Movement = UiScrollMovement.Vertical;
        }

        if (ScrollListWrapper != null && parameters?.GetValueOrDefault(ADAPTER_PARAMETER) is CraftRecipesListAdapter adapter)
        {
            // Without an adapter in the map neither call is made.
            ScrollListWrapper.Init();
            ScrollListWrapper.SetAdapter(adapter);
        }
    }
}
