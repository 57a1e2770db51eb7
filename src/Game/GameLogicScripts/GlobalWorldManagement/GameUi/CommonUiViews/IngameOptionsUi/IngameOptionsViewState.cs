/*
 * Records which options action ran this frame; guarded actions wait for None.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.IngameOptionsUi;

public enum IngameOptionsViewState
{
    None,
    SaveGame,
    OpenSettings,
    ExitToMainMenu,
    RespawnPlayer,
}
