using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>A garden bed's crop: {"plant_model_name": the plant, empty for an empty bed; "current_grow_time": seconds}.</summary>
[ComponentRecord(TypeKey)]
public sealed class GardenBedDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "GardenBedDataSaveModel";

    [SaveField("plant_model_name")]
    public string PlantModelName { get; set; } = string.Empty;

    [SaveField("current_grow_time")]
    public float CurrentGrowTime { get; set; }
}
