/*
 * Vehicle kinds; Unknown is zero, hence the default value.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

public enum VehicleType
{
    Unknown = 0,
    Car = 1,
    Boat = 2,
}
