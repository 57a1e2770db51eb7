using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The save part of every spawn zone: when it last spawned, what kind of placers it keeps and their records.</summary>
public sealed class SpawnZoneSaveModel : ComponentSaveModel
{
    public const string TypeKey = "SpawnZoneSaveModel";
    public const string ResourcePlacersType = "Resource";

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public string PlacersType { get; set; } = string.Empty;

    public bool Explored { get; set; }

    public List<SpawnZoneSlotSave> Placers { get; } = new();

    public override string GetTypeKey() => TypeKey;

    /// <summary>An empty record of the kind the zone's placers type asks for.</summary>
    public SpawnZoneSlotSave CreatePlacer() =>
        string.Equals(PlacersType, ResourcePlacersType, StringComparison.Ordinal) ? new ProductSpawnZoneSlotSave() : new SpawnZoneSlotSave();

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        PlacersType = body.GetString("PlacersType", string.Empty) ?? string.Empty;
        Explored = body.GetBool("is_explored");
        SpawnTime = DateTime.MinValue;
        if (body.Get("SpawnTimeBinary") is { IsNull: false } binary)
        {
            DateTime time = DateTime.FromBinary(binary.AsLong);
            DateTime now = GameTimeController.GetUtcNow();
            DateTime utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;

            // A clock moved back must not keep the zone from refilling until it catches up.
            SpawnTime = utc > now ? (time.Kind == DateTimeKind.Local ? now.ToLocalTime() : now) : time;
        }

        Placers.Clear();
        if (body.Get("Placers") is { IsArray: true } placers)
        {
            foreach (JsonValue element in placers.Values)
            {
                SpawnZoneSlotSave record = CreatePlacer();
                record.FromJson(element);
                Placers.Add(record);
            }
        }
    }

    public override JsonValue Save()
    {
        JsonValue json = JsonValue.NewObject()
            .Add("PlacersType", PlacersType)
            .Add("is_explored", Explored)
            .Add("SpawnTimeBinary", SpawnTime.ToBinary());
        if (Placers.Count > 0)
        {
            JsonValue placers = JsonValue.NewArray();
            foreach (SpawnZoneSlotSave record in Placers)
            {
                placers.Append(record.ToJson());
            }

            json.Add("Placers", placers);
        }

        return json;
    }
}
