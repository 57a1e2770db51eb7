/*
 * Turns the child's finished answer around, so a sequence goes on when the child fails and stops
 * when it succeeds; Running passes through until the child has finished.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Success and Failure swap; Running stays.</summary>
public sealed class InverterNode : DecoratorNode
{
    public InverterNode(string name, IBehaviourNode child)
        : base(name, child)
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) => Child.Tick(dt) switch
    {
        BehaviourTreeStatus.Success => BehaviourTreeStatus.Failure,
        BehaviourTreeStatus.Failure => BehaviourTreeStatus.Success,
        _ => BehaviourTreeStatus.Running,
    };
}
