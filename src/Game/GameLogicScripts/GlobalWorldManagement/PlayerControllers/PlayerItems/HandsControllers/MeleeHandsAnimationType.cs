/*
 * Keys that MeleeHandsController turns into animator trigger names.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

public enum MeleeHandsAnimationType
{
    Idle,
    Attack,
    Run,
    Show,
}
