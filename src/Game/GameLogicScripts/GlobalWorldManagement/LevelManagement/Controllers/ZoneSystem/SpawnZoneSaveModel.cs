using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The saved state every spawn zone keeps in its entity: when it last spawned, the kind of its placers,
/// whether the player has explored it, and one record per placer.</summary>
[ComponentRecord(TypeKey)]
public sealed class SpawnZoneSaveModel : ComponentSaveModel
{
    public const string TypeKey = "SpawnZoneSaveModel";
    public const string ResourcePlacers = "Resource";
    public const string AnimalPlacers = "Animal";

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public string PlacersType { get; set; } = string.Empty;

    public bool Explored { get; set; }

    public List<SpawnZoneSlotSave> Placers { get; } = new();

    /// <summary>A placer record of the zone's kind, read from the JSON (its defaults for none).</summary>
    public SpawnZoneSlotSave CreatePlacer(JsonValue? json = null) => PlacersType switch
    {
        ResourcePlacers => new ProductSpawnZoneSlotSave(json),
        AnimalPlacers => new LifeFormZoneSave(json),
        _ => new SpawnZoneSlotSave(json),
    };

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        PlacersType = body.GetString("PlacersType", string.Empty) ?? string.Empty;
        Explored = body.GetBool("is_explored");
        SpawnTime = DateTime.MinValue;
        if (body.Get("SpawnTimeBinary") is { IsNull: false } binary)
        {
            // A clock moved back must not hold the zone empty until it catches up again.
            SpawnTime = GameTimeController.NoLaterThanNow(DateTime.FromBinary(binary.AsLong));
        }

        if (body.Get("Placers") is { IsNull: false } placers)
        {
            Placers.Clear();
            foreach (JsonValue element in placers.Elements)
            {
                Placers.Add(CreatePlacer(element));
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
            foreach (SpawnZoneSlotSave placer in Placers)
            {
                placers.Append(placer.ToJson());
            }

            json.Add("Placers", placers);
        }

        return json;
    }
}
