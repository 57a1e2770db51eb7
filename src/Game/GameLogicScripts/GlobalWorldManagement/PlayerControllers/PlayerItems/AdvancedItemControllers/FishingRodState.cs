namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;

/// <summary>One state of the rod's hands; the states only animate, the rod view decides catches.</summary>
public abstract class FishingRodState
{
    protected FishingRodState(FishingRodController controller) => Controller = controller;

    public FishingRodController Controller { get; }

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
