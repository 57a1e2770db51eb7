/*
 * Reads what an entity spawns and resolves the item names through ItemBaseManager while the record
 * is built, so the items must be registered before that.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"item_holder_spawn_properties": which items an entity spawns and how many per spawn.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesItemHolderSpawn : LevelObjectProperties
{
    public const string Key = "item_holder_spawn_properties";

    public LevelObjectPropertiesItemHolderSpawn(JsonValue properties)
    {
        // A key holding JSON null counts as absent here, so the record stays undefined.
        if (TakeSectionWithValue(properties, Key) is not { } section)
        {
            return;
        }

        Type = section.GetString("type", string.Empty);
        // Keyed by item, not by name: if two names resolve to equal items, the later range
        // replaces the earlier one.
        var items = new OrderedDictionary<ItemBase, IntRange>();
        JsonValue spawn = section.GetObject("items_to_spawn");
        // Without an object to walk, the registry is not asked and ItemsToSpawn becomes an empty
        // table, not null.
        if (spawn.IsObject)
        {
            ItemBaseManager registry = ItemBaseManager.GetInstance();
            foreach (KeyValuePair<string, JsonValue> entry in spawn.Fields)
            {
                // A name that is no item keeps its entry under the null item, with the registry's warning.
                items[registry.GetItem(entry.Key)] = entry.Value.ToIntRange(0, 1);
            }
        }

        ItemsToSpawn = items;
        ProducePerSpawn = section.GetIntRange("produce_per_spawn", 1, 1);
    }

    public string? Type { get; }

    public IReadOnlyDictionary<ItemBase, IntRange>? ItemsToSpawn { get; }

    public IntRange? ProducePerSpawn { get; }
}
