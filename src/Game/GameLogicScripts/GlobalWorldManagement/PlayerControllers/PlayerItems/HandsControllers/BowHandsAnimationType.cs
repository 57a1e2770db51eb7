/*
 * Keys that BowHandsController turns into animator trigger names.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

public enum BowHandsAnimationType
{
    Idle,
    Attack,
    Run,
    Reload,
    Show,
}
