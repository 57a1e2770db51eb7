namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A node around one child; resetting it resets the child.</summary>
public abstract class DecoratorNode : BehaviourNode
{
    protected DecoratorNode(string name, IBehaviourNode child)
        : base(name)
    {
        Child = child;
    }

    public IBehaviourNode Child { get; }

    public override void Reset() => Child.Reset();

    protected override void BuildChildren(int depth) => Connect(Child, depth);
}
