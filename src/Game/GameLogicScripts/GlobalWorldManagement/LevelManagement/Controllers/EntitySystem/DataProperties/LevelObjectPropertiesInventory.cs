/*
 * Turns each member of the section into an InventoryConfig, with the member's name as the
 * inventory's name.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"inventory_properties": the entity's named inventories, in the data's order.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesInventory : LevelObjectProperties
{
    public const string Key = "inventory_properties";

    public LevelObjectPropertiesInventory(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        var configs = new List<InventoryConfig>();
        foreach (KeyValuePair<string, JsonValue> entry in section.Fields)
        {
            // The raw value is handed on unread, so this class checks nothing inside an inventory;
            // that is left to InventoryConfig.
            configs.Add(new InventoryConfig(entry.Key, entry.Value));
        }

        // A section without members gives an empty list, while a missing key leaves null.
        Inventories = configs;
    }

    public IReadOnlyList<InventoryConfig>? Inventories { get; }
}
