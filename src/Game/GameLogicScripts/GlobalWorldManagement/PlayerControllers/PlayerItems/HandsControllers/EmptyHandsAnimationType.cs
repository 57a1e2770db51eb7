/*
 * Keys that EmptyHandsController turns into animator trigger names.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

public enum EmptyHandsAnimationType
{
    Idle,
    Attack,
    Run,
}
