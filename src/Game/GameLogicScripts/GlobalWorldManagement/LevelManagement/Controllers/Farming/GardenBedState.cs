/*
 * Stages of a bed, from empty through growing to ripe.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

public enum GardenBedState
{
    Empty = 0,
    Planted = 1,
    ReadyToHarvest = 2,
}
