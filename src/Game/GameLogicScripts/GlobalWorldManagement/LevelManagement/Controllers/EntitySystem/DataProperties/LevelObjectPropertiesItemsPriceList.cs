using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"items_price_list_properties": item name → price.</summary>
public sealed class LevelObjectPropertiesItemsPriceList : LevelObjectPropertiesPriceList
{
    public const string Key = "items_price_list_properties";

    public LevelObjectPropertiesItemsPriceList(JsonValue properties)
        : base(properties, Key)
    {
    }

    public static bool IsDefinedIn(JsonValue properties) => properties.HasField(Key);
}
