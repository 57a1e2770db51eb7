/*
 * Holds the one health value that is written to and read from an entity's save record.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>An entity's saved health: {"current_health": float}.</summary>
[ComponentRecord(TypeKey)]
public sealed class HealthDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "health_data_save_model";

    /// <summary>
    /// A model whose field is left unset holds 1, which counts as alive, where 0 would count as
    /// dead.
    /// </summary>
    [SaveField("current_health")]
    public float CurrentHealth { get; set; } = 1f;
}
