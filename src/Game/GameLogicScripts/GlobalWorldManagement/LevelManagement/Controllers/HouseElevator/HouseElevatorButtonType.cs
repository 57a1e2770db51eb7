/*
 * Selects the request and the hint that a cabin button gives.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

public enum HouseElevatorButtonType
{
    Up = 0,
    Down = 1,
    Stop = 2,
}
