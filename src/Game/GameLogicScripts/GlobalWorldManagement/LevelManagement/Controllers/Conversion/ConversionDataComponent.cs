using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>The state of a station's one conversion: the recipe list of its template, the selection, the running
/// recipe with its count and time left, and the skip price. Saved as <see cref="ConversionComponentSaveModel"/>.</summary>
public sealed class ConversionDataComponent : EntityDataComponent
{
    private ConversionComponentSaveModel? savePart;

    public LevelObjectPropertiesConversionRecipes? RecipesProperties { get; private set; }

    public ConversionState ConversionState { get; set; }

    /// <summary>The recipe the player has selected; never saved.</summary>
    public ConversionRecipe? TempRecipeTemplate { get; set; }

    /// <summary>The count the player has selected; never saved.</summary>
    public int TempRecipeItemsCount { get; set; }

    public ConversionRecipe? CurrentRecipeTemplate { get; set; }

    /// <summary>Items still to convert, the current one included.</summary>
    public int CurrentRecipeItemsCount { get; set; }

    /// <summary>Seconds left on the current item.</summary>
    public float ConversionTimeLeft { get; set; }

    /// <summary>Money to finish the current item at once.</summary>
    public int SkipCurrentItemPrice { get; set; }

    /// <summary>The current item is done but its results do not fit into "destination_inventory"; the conversion
    /// holds until room is made. Not saved: a held item restores with no time left and is tried again.</summary>
    public bool IsWaitingForRoom { get; set; }

    public override void InitFromTemplate() => RecipesProperties = Template?.GetProperty<LevelObjectPropertiesConversionRecipes>();

    /// <summary>The template's recipes in list order; none when the template names no recipe list.</summary>
    public IReadOnlyList<ConversionRecipe>? GetRecipes() =>
        RecipesProperties is { IsDefined: true, Template: { } list } ? list.Recipes : null;

    /// <summary>The first recipe of the list with that name; none for an empty name or one the list lacks.</summary>
    public ConversionRecipe? FindRecipe(string? name)
    {
        if (string.IsNullOrEmpty(name) || GetRecipes() is not { } recipes)
        {
            return null;
        }

        foreach (ConversionRecipe recipe in recipes)
        {
            if (string.Equals(recipe.Name, name, StringComparison.Ordinal))
            {
                return recipe;
            }
        }

        return null;
    }

    public override void RestoreFromSaveModel()
    {
        IsWaitingForRoom = false;
        savePart = Entity.GetSavePart<ConversionComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new ConversionComponentSaveModel();
            Entity.SetSavePart(savePart);
            ConversionState = ConversionState.None;
            CurrentRecipeTemplate = null;
            CurrentRecipeItemsCount = 0;
            ConversionTimeLeft = 0f;
            SkipCurrentItemPrice = 0;
            return;
        }

        ConversionState = savePart.State;
        CurrentRecipeTemplate = FindRecipe(savePart.RecipeTemplateName);
        ConversionTimeLeft = savePart.TimeLeft;
        CurrentRecipeItemsCount = savePart.ItemsCount;

        // Until the next tick recomputes it from the time left.
        SkipCurrentItemPrice = CurrentRecipeTemplate?.FullSkipPrice ?? 0;
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.RecipeTemplateName = CurrentRecipeTemplate?.Name ?? string.Empty;
        savePart.State = ConversionState;
        savePart.TimeLeft = ConversionTimeLeft;
        savePart.ItemsCount = CurrentRecipeItemsCount;
    }
}
