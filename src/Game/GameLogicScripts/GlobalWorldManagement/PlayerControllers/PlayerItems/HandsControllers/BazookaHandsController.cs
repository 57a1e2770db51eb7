/*
 * Maps gun animations to the rocket launcher's animator triggers, which have the same names.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands holding a rocket launcher.</summary>
public sealed class BazookaHandsController : FireWeaponHandsController
{
    /// <summary>
    /// Aim falls to the empty text, so Play leaves the animator as it is for it.
    /// </summary>
    public override string GetTriggerName(FireWeaponHandsAnimationType animation) => animation switch
    {
        FireWeaponHandsAnimationType.Idle => "Idle",
        FireWeaponHandsAnimationType.Attack => "Attack",
        FireWeaponHandsAnimationType.Reload => "Reload",
        FireWeaponHandsAnimationType.Run => "Run",
        FireWeaponHandsAnimationType.Show => "Show",
        _ => string.Empty,
    };
}
