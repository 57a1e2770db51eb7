using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

/// <summary>One item the player can craft by hand: its craft properties, the amount chosen in the panel and whether
/// it is unlocked.</summary>
public sealed class CraftableItem
{
    public const int MaxPanelAmount = 50;

    public CraftableItem(ItemBase item, CraftPropertiesTemplate properties)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(properties);
        Item = item;
        Properties = properties;
        Unlocked = properties.UnlockedByDefault;
    }

    public ItemBase Item { get; }

    public CraftPropertiesTemplate Properties { get; }

    /// <summary>The item's key in the craft table, which the record stores.</summary>
    public string Name => Properties.Name;

    public int Amount { get; set; } = 1;

    public int LevelRequirement => Properties.PlayerLevelRequirement;

    public int SkillPointsToUnlock => Properties.SkillPointsToUnlock;

    public bool Unlocked { get; set; }

    public string GetCategory() => Properties.CraftCategory;

    /// <summary>A bench is named and the hand recipe is empty: only a station makes it.</summary>
    public bool NeedsBenchOnly => Properties.BenchRequirement.Length > 0 && Properties.Recipe.Count == 0;
}
