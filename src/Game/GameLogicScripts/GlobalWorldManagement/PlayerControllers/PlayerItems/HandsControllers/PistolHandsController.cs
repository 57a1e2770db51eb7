/*
 * Maps gun animations to the pistol's animator triggers.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands holding a pistol.</summary>
public sealed class PistolHandsController : FireWeaponHandsController
{
    /// <summary>
    /// Attack uses "ShotSingle" here. Run, Aim and Show have no trigger, so playing them leaves the
    /// current animation alone.
    /// </summary>
    public override string GetTriggerName(FireWeaponHandsAnimationType animation) => animation switch
    {
        FireWeaponHandsAnimationType.Idle => "Idle",
        FireWeaponHandsAnimationType.Attack => "ShotSingle",
        FireWeaponHandsAnimationType.Reload => "Reload",
        _ => string.Empty,
    };
}
