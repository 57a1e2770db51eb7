/*
 * Reads a preplaced box's fixed stacks from the template's JSON in the constructor and exposes
 * them as a read-only list. PreplacedLootLogicComponent walks that list both to fill the box and
 * to top up quest items.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>"preplaced_loot_properties": the fixed stacks of a pre-placed box, in the data's order.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesPreplacedLoot : LevelObjectProperties
{
    public const string Key = "preplaced_loot_properties";

    public LevelObjectPropertiesPreplacedLoot(JsonValue properties)
    {
        // Without the section Items stays null rather than empty, so readers must allow for null.
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        var items = new List<PreplacedLootItem>();
        foreach (JsonValue item in section.GetObjectList("items"))
        {
            // The defaults turn a bare entry into one ItemBaseNull at condition 1.
            items.Add(new PreplacedLootItem(
                item.GetString("item_name", "ItemBaseNull") ?? string.Empty,
                item.GetInt("item_amount", 1),
                item.GetFloat("item_condition", 1f),
                item.GetString("sync_quest_id", string.Empty) ?? string.Empty));
        }

        Items = items;
    }

    public IReadOnlyList<PreplacedLootItem>? Items { get; }
}
