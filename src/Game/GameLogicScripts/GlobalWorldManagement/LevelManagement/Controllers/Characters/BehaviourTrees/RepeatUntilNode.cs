namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Runs the child again and again until, after a pass that finished, the condition holds.</summary>
public sealed class RepeatUntilNode : DecoratorNode
{
    private readonly Func<bool> condition;

    public RepeatUntilNode(string name, IBehaviourNode child, Func<bool> condition)
        : base(name, child)
    {
        this.condition = condition;
    }

    protected override BehaviourTreeStatus OnTick(float dt) =>
        Child.Tick(dt) != BehaviourTreeStatus.Running && condition() ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
