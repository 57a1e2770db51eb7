/*
 * Tells CraftController whether to accept a selection or time a craft.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;

public enum CraftControllerState
{
    CraftSettings = 0,
    CraftInProgress = 1,
}
