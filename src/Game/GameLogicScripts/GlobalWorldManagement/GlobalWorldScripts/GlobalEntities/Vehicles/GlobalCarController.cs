/*
 * Makes a vehicle a car by type alone, which files it under Cars.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

public sealed class GlobalCarController : GlobalVehicleController
{
    public GlobalCarController(GlobalWorldController owner)
        : base(owner)
    {
    }
}
