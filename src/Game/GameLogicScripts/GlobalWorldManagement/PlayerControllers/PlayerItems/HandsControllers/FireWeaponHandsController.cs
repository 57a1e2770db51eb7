namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>Base of the gun views; on its own it has no trigger for any animation.</summary>
public class FireWeaponHandsController : AnimatedHandsController<FireWeaponHandsAnimationType>
{
    public override string GetTriggerName(FireWeaponHandsAnimationType animation) => string.Empty;
}
