namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A link of the debug graph from a child's In point to its parent's Out point.</summary>
public sealed class BehaviourGraphConnection
{
    public BehaviourGraphConnection(BehaviourGraphConnectionPoint inPoint, BehaviourGraphConnectionPoint outPoint)
    {
        InPoint = inPoint;
        OutPoint = outPoint;
    }

    public BehaviourGraphConnectionPoint InPoint { get; }

    public BehaviourGraphConnectionPoint OutPoint { get; }
}
