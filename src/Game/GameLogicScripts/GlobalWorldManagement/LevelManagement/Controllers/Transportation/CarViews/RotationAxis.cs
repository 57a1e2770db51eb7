/*
 * Names the local axis about which SteeringWheelView turns its wheel.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

public enum RotationAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
