/*
 * Binds the price list reader of LevelObjectPropertiesPriceList to the conversion prices' key.
 */
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"conversion_price_list_properties": conversion name → price.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesConversionPriceList : LevelObjectPropertiesPriceList
{
    public const string Key = "conversion_price_list_properties";

    /// <summary>
    /// The base constructor takes the section and fills Prices, so nothing is left to do here.
    /// </summary>
    public LevelObjectPropertiesConversionPriceList(JsonValue properties)
        : base(properties, Key)
    {
    }
}
