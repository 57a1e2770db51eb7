namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>One state of the bow in hand; every operation does nothing unless a state says so.</summary>
public abstract class BowState
{
    protected BowState(BowController controller) => Controller = controller;

    public BowController Controller { get; }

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
