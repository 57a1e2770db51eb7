using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>One hand-craft recipe of CraftProperties.json, keyed by the crafted item's name. An entry without
/// "craft_properties" holds only its name.</summary>
public sealed class CraftPropertiesTemplate
{
    private static readonly OrderedDictionary<ItemBase, int> NoRecipe = new();

    public CraftPropertiesTemplate(string name, JsonValue entry)
    {
        Name = name;
        if (entry.Get("craft_properties") is not { } craft)
        {
            return;
        }

        CraftCategory = craft.GetText("craft_category", "common");
        CategoryOrder = craft.GetInt("craft_category_order");
        PlayerLevelRequirement = craft.GetInt("player_level_requirement", 1);
        SkillPointsToUnlock = craft.GetInt("skill_points_to_unlock");
        UnlockedByDefault = craft.GetBool("unlocked_by_default");
        CraftTime = craft.GetFloat("craft_time");
        ItemColor = craft.GetColor("item_color");
        Recipe = ItemBaseManager.GetInstance().ToItemCounts(craft.GetIntDictionary("recipe"));
        BenchRequirement = craft.GetText("bench_requirement");
        IsPresent = true;
    }

    /// <summary>The crafted item's name.</summary>
    [ItemRef]
    public string Name { get; }

    public string CraftCategory { get; } = string.Empty;

    public int CategoryOrder { get; }

    public int PlayerLevelRequirement { get; }

    public int SkillPointsToUnlock { get; }

    public bool UnlockedByDefault { get; }

    /// <summary>Seconds to craft one.</summary>
    public float CraftTime { get; }

    public Color ItemColor { get; }

    /// <summary>Ingredients in file order; empty for an entry without "craft_properties".</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> Recipe { get; } = NoRecipe;

    /// <summary>The station that must be near for crafting; empty when none is needed.</summary>
    public string BenchRequirement { get; } = string.Empty;

    public bool IsPresent { get; }
}
