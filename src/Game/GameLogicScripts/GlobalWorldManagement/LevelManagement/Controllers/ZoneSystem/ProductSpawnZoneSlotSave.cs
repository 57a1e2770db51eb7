using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A resource placer's record: the base keys and what its producer has left ("Products").</summary>
public sealed class ProductSpawnZoneSlotSave : SpawnZoneSlotSave
{
    /// <summary>Item name → remaining count; none until the producer was shown once.</summary>
    public Dictionary<string, int>? Products { get; set; }

    public override void FromJson(JsonValue? json)
    {
        base.FromJson(json);
        Products = null;
        if (json?.Get("Products") is { IsObject: true } products)
        {
            Products = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var (name, count) in products.Fields)
            {
                Products[name] = (int)count.AsLong;
            }
        }
    }

    public override JsonValue ToJson()
    {
        JsonValue json = base.ToJson();
        if (Products != null)
        {
            JsonValue products = JsonValue.NewObject();
            foreach ((string name, int count) in Products)
            {
                products.Add(name, count);
            }

            json.Add("Products", products);
        }

        return json;
    }
}
