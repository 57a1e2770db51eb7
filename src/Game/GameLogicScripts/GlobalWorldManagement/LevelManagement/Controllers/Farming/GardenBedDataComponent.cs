/*
 * Holds one garden bed's crop in memory and moves it between the live component and its save part.
 * Only the plant's name and the grown seconds are stored; the state and the full time are worked
 * out again on restore from the plant's template.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>The crop of a garden bed: which plant, how long it has grown and how long it needs.</summary>
public sealed class GardenBedDataComponent : EntityDataComponent
{
    private GardenBedDataSaveModel? savePart;

    public PlantTemplate? CurrentPlant { get; set; }

    public GardenBedState CurrentState { get; set; }

    public float FullGrowTime { get; set; }

    public float CurrentGrowTime { get; set; }

    public override void RestoreFromSaveModel()
    {
        CurrentPlant = null;
        CurrentState = GardenBedState.Empty;
        FullGrowTime = 0f;
        CurrentGrowTime = 0f;
        savePart = Entity.GetSavePart<GardenBedDataSaveModel>();
        if (savePart == null)
        {
            savePart = new GardenBedDataSaveModel();
            Entity.SetSavePart(savePart);
            return;
        }

        // With no name, or one the registry lacks, the bed keeps the empty values set above.
        if (savePart.PlantModelName.Length == 0 || !GameDataRegistry.PlantTemplates.TryGetValue(savePart.PlantModelName, out PlantTemplate? plant))
        {
            return;
        }

        CurrentPlant = plant;
        FullGrowTime = plant.HoursToGrow * 3600f;
        CurrentGrowTime = savePart.CurrentGrowTime;
        // The state follows from the times: a plant of 2 hours needs 7200 seconds, so 7199 saved
        // seconds give Planted and 7200 give ReadyToHarvest.
        CurrentState = FullGrowTime > CurrentGrowTime ? GardenBedState.Planted : GardenBedState.ReadyToHarvest;
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.PlantModelName = CurrentPlant?.Name ?? string.Empty;
        // An empty bed stores 0 whatever time is left in the property.
        savePart.CurrentGrowTime = CurrentPlant == null ? 0f : CurrentGrowTime;
    }
}
