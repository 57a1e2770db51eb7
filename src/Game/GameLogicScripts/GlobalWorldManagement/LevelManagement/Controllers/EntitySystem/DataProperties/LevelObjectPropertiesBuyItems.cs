/*
 * Reads the item an entity sells and its price in the constructor; both stay fixed for the
 * record's life.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"buy_items_properties": the item an entity sells and its price.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesBuyItems : LevelObjectProperties
{
    public const string Key = "buy_items_properties";

    public LevelObjectPropertiesBuyItems(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            // Leaves ItemToBuy null and Price 0, so a price of 0 alone does not prove that the
            // template set one.
            return;
        }

        ItemToBuy = section.GetString("item_to_buy", string.Empty);
        Price = section.GetInt("price");
    }

    public string? ItemToBuy { get; }

    public int Price { get; }
}
