using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's identity (the id of the world-level vehicle it stands for) and its flags.</summary>
public sealed class CarDataComponent : EntityDataComponent
{
    private CarDataSaveModel? savePart;

    public string VehicleId { get; set; } = string.Empty;

    public bool IsPlayerInside { get; set; }

    public bool IsHeadlightsOn { get; set; }

    /// <summary>-1..1; not saved.</summary>
    public float CurrentSteering { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<CarDataSaveModel>();
        if (savePart == null)
        {
            savePart = new CarDataSaveModel();
            Entity.SetSavePart(savePart);
        }

        VehicleId = savePart.Id;
        IsPlayerInside = savePart.IsPlayerInside;
        IsHeadlightsOn = savePart.IsHeadlightsOn;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.Id = VehicleId;
            savePart.IsPlayerInside = IsPlayerInside;
            savePart.IsHeadlightsOn = IsHeadlightsOn;
        }
    }
}
