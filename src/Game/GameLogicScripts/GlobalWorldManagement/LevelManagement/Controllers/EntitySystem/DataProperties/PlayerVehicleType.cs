/*
 * Player vehicle kinds with explicit numbers; an unset value is None.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

public enum PlayerVehicleType
{
    None = 0,
    Car = 1,
    Boat = 2,
}
