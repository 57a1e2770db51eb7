/*
 * Masks a child's Failure as Success, so a sequence around it goes on; Running passes through, so
 * the child still gets its ticks.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A finished child always succeeds.</summary>
public sealed class ForceSuccessNode : DecoratorNode
{
    public ForceSuccessNode(string name, IBehaviourNode child)
        : base(name, child)
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) =>
        Child.Tick(dt) == BehaviourTreeStatus.Running ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
}
