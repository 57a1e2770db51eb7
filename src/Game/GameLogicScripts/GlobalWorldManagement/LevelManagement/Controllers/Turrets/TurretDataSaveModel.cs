using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>A turret's grade and the kinds of creature it shoots at; its state and target start afresh.</summary>
[ComponentRecord(TypeKey)]
public sealed class TurretDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "turret_data_save_model";
    public const string GradeKey = "current_grade_level";
    public const string AnimalKey = "kill_animal";
    public const string PredatorKey = "kill_predator_animal";
    public const string HumanoidKey = "kill_humanoid";
    public const string EnemyHumanoidKey = "kill_enemy_humanoid";

    public int CurrentGradeLevel { get; set; }

    public bool KillAnimal { get; set; }

    public bool KillPredatorAnimal { get; set; }

    public bool KillHumanoid { get; set; }

    public bool KillEnemyHumanoid { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        CurrentGradeLevel = Math.Max(0, body.GetInt(GradeKey));
        KillAnimal = body.GetBool(AnimalKey);
        KillPredatorAnimal = body.GetBool(PredatorKey);
        KillHumanoid = body.GetBool(HumanoidKey);
        KillEnemyHumanoid = body.GetBool(EnemyHumanoidKey);
    }

    protected override JsonValue SaveBody() =>
        JsonValue.NewObject().Add(GradeKey, CurrentGradeLevel).Add(AnimalKey, KillAnimal).Add(PredatorKey, KillPredatorAnimal)
            .Add(HumanoidKey, KillHumanoid).Add(EnemyHumanoidKey, KillEnemyHumanoid);
}
