using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's identity (the id of the world-level boat it stands for) and whether the player is aboard.</summary>
public sealed class BoatDataComponent : EntityDataComponent
{
    private BoatDataSaveModel? savePart;

    public string VehicleId { get; set; } = string.Empty;

    public bool IsPlayerInside { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<BoatDataSaveModel>();
        if (savePart == null)
        {
            savePart = new BoatDataSaveModel();
            Entity.SetSavePart(savePart);
        }

        VehicleId = savePart.Id;
        IsPlayerInside = savePart.IsPlayerInside;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.Id = VehicleId;
            savePart.IsPlayerInside = IsPlayerInside;
        }
    }
}
