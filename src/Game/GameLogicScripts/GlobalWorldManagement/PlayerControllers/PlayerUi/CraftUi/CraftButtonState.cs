/*
 * Decides whether a press on the craft button crafts, unlocks or does nothing.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

public enum CraftButtonState
{
    Craft = 0,
    Unlock = 1,
    Error = 2,
}
