using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"fire_conversion_power_properties": the fuels a station's fire burns, with burn seconds per item.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesFireConversionPower : LevelObjectProperties
{
    public const string Key = "fire_conversion_power_properties";

    public LevelObjectPropertiesFireConversionPower(JsonValue properties)
    {
        if (TakeSectionWithValue(properties, Key) is { } section)
        {
            AvailableFuels = ToFuelTable(section.Get("available_fuels"));
        }
    }

    /// <summary>Fuel item → burn seconds per item, in the data's order.</summary>
    public IReadOnlyDictionary<ItemBase, float>? AvailableFuels { get; }

    /// <summary>Item name → seconds as item → seconds; a name that is no item is logged and skipped.</summary>
    public static OrderedDictionary<ItemBase, float> ToFuelTable(JsonValue? fuels)
    {
        var table = new OrderedDictionary<ItemBase, float>();
        if (fuels is not { IsObject: true })
        {
            return table;
        }

        ItemBaseManager registry = ItemBaseManager.GetInstance();
        foreach (KeyValuePair<string, JsonValue> entry in fuels.Fields)
        {
            ItemBase item = registry.GetItem(entry.Key);
            if (item.IsNull)
            {
                Debug.LogError("Fuel Item is Null: " + entry.Key);
                continue;
            }

            table[item] = entry.Value.AsFloat;
        }

        return table;
    }
}
