using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>What an item upgrades into, from "upgrade_data".</summary>
public sealed class UpgradeProperties
{
    private readonly ItemBase? itemToUpgrade;

    public UpgradeProperties(JsonValue entry)
    {
        if (entry.Get("upgrade_data") is not { } section)
        {
            return;
        }

        IsPresent = true;
        itemToUpgrade = ItemBaseManager.GetInstance().GetItem(section.GetText("item_to_upgrade"));
        UpgradeLevel = section.GetInt("upgrade_level");
    }

    public bool IsPresent { get; }

    /// <summary>The null item when the section names no registered item.</summary>
    // Read through the null item on demand: the null item's own groups are built while it is being created.
    public ItemBase ItemToUpgrade => itemToUpgrade ?? ItemBaseNull.Instance;

    public int UpgradeLevel { get; }
}
