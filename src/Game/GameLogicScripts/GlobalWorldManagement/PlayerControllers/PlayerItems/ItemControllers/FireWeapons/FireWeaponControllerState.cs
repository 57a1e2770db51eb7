namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>One state of a fire weapon in hand (drawing, idle, reloading, aiming); every operation does nothing
/// unless a state says so.</summary>
public abstract class FireWeaponControllerState
{
    protected FireWeaponControllerState(FireWeaponController controller) => Controller = controller;

    public FireWeaponController Controller { get; }

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void AttackPressed()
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

    public virtual void Exit()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Teardown()
    {
    }
}
