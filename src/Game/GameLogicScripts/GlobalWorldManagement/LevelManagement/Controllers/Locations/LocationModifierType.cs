/*
 * Location kinds, by which LevelEventsDirector picks the modifier to remove.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

public enum LocationModifierType
{
    None = 0,
    RebelBase = 1,
    Forest = 2,
}
