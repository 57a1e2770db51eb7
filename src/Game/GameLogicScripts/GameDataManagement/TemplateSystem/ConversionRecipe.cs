using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>One recipe of a station's recipe list: what one item costs, what it gives and how long it takes.</summary>
public sealed class ConversionRecipe
{
    public const int DefaultFullSkipPrice = 20;

    public ConversionRecipe(string name, JsonValue json)
    {
        Name = name;
        BlueprintRequirement = json.GetText("blueprint_requirement");
        LocalizedName = json.GetText("localized_name");
        Icon = json.GetText("icon");
        ConversionTime = json.GetFloat("conversion_time");
        FullSkipPrice = json.GetInt("full_skip_price", DefaultFullSkipPrice);
        ItemBaseManager items = ItemBaseManager.GetInstance();
        RequirementItems = items.ToItemCounts(json.GetIntDictionary("requirement_items"));
        ResultItems = items.ToItemCounts(json.GetIntDictionary("result_items"));
    }

    /// <summary>Unique within its list; the repair bench's recipes are named by the item they repair.</summary>
    public string Name { get; }

    /// <summary>Item that must be unlocked for the recipe to be offered; empty when it is always offered.</summary>
    [RecipeRef]
    public string BlueprintRequirement { get; }

    public string LocalizedName { get; }

    [SpriteRef]
    public string Icon { get; }

    /// <summary>Seconds to convert one item.</summary>
    public float ConversionTime { get; }

    /// <summary>Money price to finish one whole item at once.</summary>
    public int FullSkipPrice { get; }

    /// <summary>Resources per item, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> RequirementItems { get; }

    /// <summary>Results per item, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> ResultItems { get; }
}
