/*
 * Reads a map of names to whole prices for the derived records, which pass in their own key.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>A name → price section whose key's value is the map itself. Undefined, it holds an empty map.</summary>
public abstract class LevelObjectPropertiesPriceList : LevelObjectProperties
{
    protected LevelObjectPropertiesPriceList(JsonValue properties, string key)
    {
        var prices = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        // A key whose value is no object still makes the record defined, with an empty map.
        if (TakeSection(properties, key) is { IsObject: true } section)
        {
            foreach (KeyValuePair<string, JsonValue> entry in section.Fields)
            {
                // Prices pass through float, which holds whole numbers exactly up to 16,777,216.
                prices[entry.Key] = JsonExtensions.TruncateToInt(entry.Value.AsFloat);
            }
        }

        Prices = prices;
    }

    public IReadOnlyDictionary<string, int> Prices { get; }
}
