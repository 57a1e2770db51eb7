/*
 * Reports the child's Success as Running too, so the child is ticked again on the next tick rather
 * than looped within this one.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Runs until the child fails, then succeeds.</summary>
public sealed class RepeatUntilFail : DecoratorNode
{
    public RepeatUntilFail(string name, IBehaviourNode child)
        : base(name, child)
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) =>
        Child.Tick(dt) == BehaviourTreeStatus.Failure ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
