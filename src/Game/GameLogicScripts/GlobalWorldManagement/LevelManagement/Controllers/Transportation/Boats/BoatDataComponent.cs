/*
 * Adds the aboard flag to the state the vehicle base class saves and restores, so a boat saved
 * with its player inside comes back that way.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's identity and whether the player is aboard.</summary>
public sealed class BoatDataComponent : VehicleDataComponent<BoatDataSaveModel>
{
    protected override void Restore(BoatDataSaveModel save)
    {
        base.Restore(save);
        IsPlayerInside = save.IsPlayerInside;
    }

    protected override void Write(BoatDataSaveModel save)
    {
        base.Write(save);
        save.IsPlayerInside = IsPlayerInside;
    }
}
