namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

/// <summary>One state of an item in hand; every operation does nothing unless a state says so.</summary>
public abstract class HandItemState<TController>
{
    protected HandItemState(TController controller) => Controller = controller;

    public TController Controller { get; }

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
