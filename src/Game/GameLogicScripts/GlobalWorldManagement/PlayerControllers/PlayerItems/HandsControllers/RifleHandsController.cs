/*
 * Maps gun animations to the triggers of the view shared by the long guns.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Hands holding a rifle, shotgun, launcher or sniper rifle.</summary>
public sealed class RifleHandsController : FireWeaponHandsController
{
    /// <summary>
    /// Aim has a trigger here but Show has none, so Play with Show sets nothing and resets nothing.
    /// </summary>
    public override string GetTriggerName(FireWeaponHandsAnimationType animation) => animation switch
    {
        FireWeaponHandsAnimationType.Idle => "Idle",
        FireWeaponHandsAnimationType.Attack => "Attack",
        FireWeaponHandsAnimationType.Reload => "Reload",
        FireWeaponHandsAnimationType.Run => "Run",
        FireWeaponHandsAnimationType.Aim => "Aim",
        _ => string.Empty,
    };
}
