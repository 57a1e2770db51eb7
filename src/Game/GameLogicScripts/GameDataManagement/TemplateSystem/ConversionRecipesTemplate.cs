using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>A recipe list of ConversionRecipesData.json, offered by a station or the repair bench.</summary>
public sealed class ConversionRecipesTemplate
{
    public ConversionRecipesTemplate(string name, JsonValue json)
    {
        Name = name;
        Recipes = json.GetObjectDictionary("conversion_recipes_properties")
            .Select(static entry => new ConversionRecipe(entry.Key, entry.Value))
            .ToList();
    }

    public string Name { get; }

    /// <summary>The recipes in file order.</summary>
    public List<ConversionRecipe> Recipes { get; set; }
}
