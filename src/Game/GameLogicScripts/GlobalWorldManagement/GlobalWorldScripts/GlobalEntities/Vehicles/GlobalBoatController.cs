/*
 * Makes a vehicle a boat by type alone, which files it under Boats.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

public sealed class GlobalBoatController : GlobalVehicleController
{
    public GlobalBoatController(GlobalWorldController owner)
        : base(owner)
    {
    }
}
