namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>One state of a fire weapon in hand (drawing, idle, reloading, aiming); every operation does nothing
/// unless a state says so.</summary>
public abstract class FireWeaponControllerState : HandItemState<FireWeaponController>
{
    protected FireWeaponControllerState(FireWeaponController controller)
        : base(controller)
    {
    }

    public virtual void AttackReleased()
    {
    }

    public virtual void ReloadPressed()
    {
    }

    public virtual void AimOn()
    {
    }

    public virtual void AimOff()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Teardown()
    {
    }
}
