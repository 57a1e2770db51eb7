/*
 * Selects which half of the craft description shows: settings or progress.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

public enum CraftPanelState
{
    CraftSettings = 0,
    CraftInProgress = 1,
}
