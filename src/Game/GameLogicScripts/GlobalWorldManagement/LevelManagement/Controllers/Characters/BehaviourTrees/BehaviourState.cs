namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A state a behaviour runs through an <see cref="ActionStateNode"/>: checked, entered, stepped, exited.</summary>
public class BehaviourState
{
    /// <summary>Running means the state may start; anything else is the node's answer without entering.</summary>
    public virtual BehaviourTreeStatus Precondition() => BehaviourTreeStatus.Running;

    public virtual void Enter()
    {
    }

    public virtual BehaviourTreeStatus Step(float dt) => BehaviourTreeStatus.Failure;

    public virtual void Exit()
    {
    }
}
