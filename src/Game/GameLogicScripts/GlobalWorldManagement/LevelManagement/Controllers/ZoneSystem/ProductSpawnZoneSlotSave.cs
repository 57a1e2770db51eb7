using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The spawn place of a resource producer, with the products it has left.</summary>
public sealed class ProductSpawnZoneSlotSave : SpawnZoneSlotSave
{
    public ProductSpawnZoneSlotSave()
    {
    }

    public ProductSpawnZoneSlotSave(JsonValue? json)
        : base(json)
    {
        if (json != null && json.HasValue("Products"))
        {
            Products = json.GetIntDictionary("Products");
        }
    }

    /// <summary>Item name → amount left; none until the producer has been seen.</summary>
    public Dictionary<string, int>? Products { get; set; }

    public override JsonValue ToJson()
    {
        JsonValue json = base.ToJson();
        if (Products != null)
        {
            json.AddIntDictionary("Products", Products);
        }

        return json;
    }
}
