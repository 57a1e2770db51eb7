namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>A reusable state of the melee controller; every operation is empty here.</summary>
public abstract class MeleeWeaponState
{
    protected MeleeWeaponState(MeleeWeaponController controller) => Controller = controller;

    protected MeleeWeaponController Controller { get; }

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void AttackPressed()
    {
    }

    public virtual void Exit()
    {
    }
}
