/*
 * Lists the actions a car control button can stand for, from driving to the map.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

public enum CarControlButtonType
{
    Exit = 0,
    SwitchHeadlights = 1,
    ForwardMove = 2,
    BackwardMove = 3,
    LeftTurn = 4,
    RightTurn = 5,
    HandBrake = 6,
    Refuel = 7,
    Map = 8,
}
