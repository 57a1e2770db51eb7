namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>The first child that does not fail answers; Failure when all fail.</summary>
public sealed class SelectorNode : CompositeNode
{
    public SelectorNode(string name, params IBehaviourNode[] children)
        : base(name, children)
    {
    }

    protected override BehaviourTreeStatus Advance => BehaviourTreeStatus.Failure;
}
