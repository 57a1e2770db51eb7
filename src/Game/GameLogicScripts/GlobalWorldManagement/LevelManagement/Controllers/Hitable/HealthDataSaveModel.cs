using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>An entity's saved health: {"current_health": float}.</summary>
[ComponentRecord(TypeKey)]
public sealed class HealthDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "health_data_save_model";

    public float CurrentHealth { get; set; } = 1f;

    protected override void LoadBody(JsonValue body) => CurrentHealth = body.GetFloat("current_health", 1f);

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("current_health", CurrentHealth);
}
