/*
 * Names the driver's commands, which BoatDrivingControls.OnControlButton turns into actions or
 * held directions.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

public enum BoatControlButtonType
{
    Exit = 0,
    GlobalMap = 1,
    RotateToNormal = 2,
    ForwardMove = 3,
    BackwardMove = 4,
    LeftTurn = 5,
    RightTurn = 6,
    LocalMap = 7,
}
