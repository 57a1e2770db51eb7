/*
 * Phases of the cabin's motion; the door view places doors closed in each but Stop.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

public enum HouseElevatorState
{
    MovingUp = 0,
    MovingDown = 1,
    MovingToFloor = 2,
    Stop = 3,
    Stopping = 4,
}
