/*
 * Gives the boat's record its type key; the VehicleDataSaveModel base loads and saves the flag,
 * and a boat adds none of its own.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's identity and flag: {"is_player_inside", "Id"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class BoatDataSaveModel : VehicleDataSaveModel
{
    public const string TypeKey = "boat_data";
}
