using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"conversion_price_list_properties": conversion name → price, the key's value being the map itself. Undefined, it holds an empty map.</summary>
public sealed class LevelObjectPropertiesConversionPriceList : LevelObjectProperties
{
    public const string Key = "conversion_price_list_properties";

    public LevelObjectPropertiesConversionPriceList(JsonValue properties)
    {
        var prices = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        if (TakeSection(properties, Key) is { IsObject: true } section)
        {
            foreach (KeyValuePair<string, JsonValue> entry in section.Fields)
            {
                prices[entry.Key] = JsonExtensions.TruncateToInt(entry.Value.AsFloat);
            }
        }

        Prices = prices;
    }

    public IReadOnlyDictionary<string, int> Prices { get; }

    public static bool IsDefinedIn(JsonValue properties) => properties.HasField(Key);
}
