using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>A camp's saved state: {"last_spawn_time": 64-bit binary date-time, "available_units_count": int}.</summary>
[ComponentRecord(TypeKey)]
public sealed class RebelBaseSaveModel : ComponentSaveModel
{
    public const string TypeKey = "rebel_base_save_model";

    /// <summary>The local time of the last spawn; none (and no key) when the part never had one. Stored in the binary
    /// form: a text date would be read back differently under another culture.</summary>
    [SaveField("last_spawn_time")]
    public DateTime? LastSpawnTime { get; set; }

    [SaveField("available_units_count")]
    public int AvailableUnitsCount { get; set; }
}
