/*
 * Binds the price list reader of LevelObjectPropertiesPriceList to the item prices' key.
 */
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"items_price_list_properties": item name → price.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesItemsPriceList : LevelObjectPropertiesPriceList
{
    public const string Key = "items_price_list_properties";

    /// <summary>
    /// Hands its key to the base constructor, which fills Prices.
    /// </summary>
    public LevelObjectPropertiesItemsPriceList(JsonValue properties)
        : base(properties, Key)
    {
    }
}
