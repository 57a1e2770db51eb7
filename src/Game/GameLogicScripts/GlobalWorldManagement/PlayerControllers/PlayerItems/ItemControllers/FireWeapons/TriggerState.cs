namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>One state of the trigger over the magazine; every operation does nothing unless a state says so.</summary>
public abstract class TriggerState
{
    protected TriggerState(FireWeaponTriggerModel model) => Model = model;

    public FireWeaponTriggerModel Model { get; }

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void TriggerPressed()
    {
    }

    public virtual void ReloadFinished()
    {
    }
}
