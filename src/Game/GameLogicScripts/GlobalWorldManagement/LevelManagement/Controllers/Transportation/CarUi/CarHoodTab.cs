/*
 * Names the three hood tabs, of which UiCarInteractionView shows one at a time.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

public enum CarHoodTab
{
    Engine = 0,
    Chassis = 1,
    Body = 2,
}
