/*
 * Keys that each gun view maps to its own triggers.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

public enum FireWeaponHandsAnimationType
{
    Idle,
    Attack,
    Reload,
    Run,
    Aim,
    Show,
}
