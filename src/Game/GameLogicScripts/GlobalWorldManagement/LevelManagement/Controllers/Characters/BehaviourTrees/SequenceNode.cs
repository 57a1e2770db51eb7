namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>The first child that does not succeed answers; Success when all succeed.</summary>
public sealed class SequenceNode : CompositeNode
{
    public SequenceNode(string name, params IBehaviourNode[] children)
        : base(name, children)
    {
    }

    protected override BehaviourTreeStatus Advance => BehaviourTreeStatus.Success;
}
