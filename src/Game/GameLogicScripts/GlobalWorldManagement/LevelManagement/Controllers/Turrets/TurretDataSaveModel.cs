/*
 * Holds the part of a turret that is written to a save: its grade and four target switches. The
 * strings in the attributes are the stored keys, so changing one cuts the link to existing saves.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>A turret's grade (never below 0) and the kinds of creature it shoots at; its state and target start
/// afresh.</summary>
[ComponentRecord(TypeKey)]
public sealed class TurretDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "turret_data_save_model";

    [SaveField("current_grade_level")]
    public int CurrentGradeLevel { get; set; }

    [SaveField("kill_animal")]
    public bool KillAnimal { get; set; }

    [SaveField("kill_predator_animal")]
    public bool KillPredatorAnimal { get; set; }

    [SaveField("kill_humanoid")]
    public bool KillHumanoid { get; set; }

    [SaveField("kill_enemy_humanoid")]
    public bool KillEnemyHumanoid { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        base.LoadBody(body);
        // Runs after the base load so that it corrects the loaded value: a stored -2 becomes 0,
        // while 3 stays 3.
        CurrentGradeLevel = Math.Max(0, CurrentGradeLevel);
    }
}
