using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>A camp's saved state: {"last_spawn_time": 64-bit binary date-time, "available_units_count": int}.</summary>
[ComponentRecord(TypeKey)]
public sealed class RebelBaseSaveModel : ComponentSaveModel
{
    public const string TypeKey = "rebel_base_save_model";

    /// <summary>The local time of the last spawn; none when the part never had one.</summary>
    public DateTime? LastSpawnTime { get; set; }

    public int AvailableUnitsCount { get; set; }

    // Stored in the binary form: a text date would be read back differently under another culture.
    protected override void LoadBody(JsonValue body)
    {
        LastSpawnTime = body.ContainsKey("last_spawn_time") ? DateTime.FromBinary(body.GetLong("last_spawn_time")) : null;
        AvailableUnitsCount = body.GetInt("available_units_count");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject();
        if (LastSpawnTime is DateTime time)
        {
            json.Add("last_spawn_time", time.ToBinary());
        }

        return json.Add("available_units_count", AvailableUnitsCount);
    }
}
