/*
 * Names a sale's stages; SellBoxWorkStateNames gives their saved texts.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

public enum SellBoxWorkState
{
    NotStarted = 0,
    InProgress = 1,
    Finished = 2,
}
