/*
 * Hides the child's Failure as Running, so the child is retried on the next tick; one that never
 * succeeds keeps this node Running.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Runs until the child succeeds.</summary>
public sealed class RepeatUntilSuccess : DecoratorNode
{
    public RepeatUntilSuccess(string name, IBehaviourNode child)
        : base(name, child)
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) =>
        Child.Tick(dt) == BehaviourTreeStatus.Success ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
