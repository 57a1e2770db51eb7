using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>A garden bed's crop: {"plant_model_name": the plant, empty for an empty bed; "current_grow_time": seconds}.</summary>
[ComponentRecord(TypeKey)]
public sealed class GardenBedDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "GardenBedDataSaveModel";
    public const string PlantKey = "plant_model_name";
    public const string GrowTimeKey = "current_grow_time";

    public string PlantModelName { get; set; } = string.Empty;

    public float CurrentGrowTime { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        PlantModelName = body.GetString(PlantKey, string.Empty) ?? string.Empty;
        CurrentGrowTime = body.GetFloat(GrowTimeKey);
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add(PlantKey, PlantModelName).Add(GrowTimeKey, CurrentGrowTime);
}
