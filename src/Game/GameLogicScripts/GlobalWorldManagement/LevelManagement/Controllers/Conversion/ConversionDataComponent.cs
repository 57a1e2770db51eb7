using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>The state of a station's one conversion: the recipe list of its template, the selection, the running
/// recipe with its count and time left, and the skip price. Saved as <see cref="ConversionComponentSaveModel"/>.</summary>
public sealed class ConversionDataComponent : RecordDataComponent<ConversionComponentSaveModel>
{
    public LevelObjectPropertiesConversionRecipes? RecipesProperties { get; private set; }

    public ConversionState ConversionState
    {
        get => Record.State;
        set => Record.State = value;
    }

    /// <summary>The recipe the player has selected; never saved.</summary>
    public ConversionRecipe? TempRecipeTemplate { get; set; }

    /// <summary>The count the player has selected; never saved.</summary>
    public int TempRecipeItemsCount { get; set; }

    public ConversionRecipe? CurrentRecipeTemplate { get; set; }

    /// <summary>Items still to convert, the current one included.</summary>
    public int CurrentRecipeItemsCount
    {
        get => Record.ItemsCount;
        set => Record.ItemsCount = value;
    }

    /// <summary>Seconds left on the current item.</summary>
    public float ConversionTimeLeft
    {
        get => Record.TimeLeft;
        set => Record.TimeLeft = value;
    }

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

    protected override void OnRestored()
    {
        IsWaitingForRoom = false;
        CurrentRecipeTemplate = FindRecipe(Record.RecipeTemplateName);

        // Until the next tick recomputes it from the time left.
        SkipCurrentItemPrice = CurrentRecipeTemplate?.FullSkipPrice ?? 0;
    }

    protected override void OnFresh()
    {
        IsWaitingForRoom = false;
        CurrentRecipeTemplate = null;
        SkipCurrentItemPrice = 0;
    }

    // The running recipe is a template of the list: its name is taken at each save.
    public override void WriteToSaveModel() => Record.RecipeTemplateName = CurrentRecipeTemplate?.Name ?? string.Empty;
}
