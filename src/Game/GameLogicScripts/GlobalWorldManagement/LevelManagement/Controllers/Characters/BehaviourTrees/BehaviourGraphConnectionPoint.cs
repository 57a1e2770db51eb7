using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>An end of a graph connection on a node: a 10 × 20 box.</summary>
public sealed class BehaviourGraphConnectionPoint
{
    public BehaviourGraphConnectionPoint(BehaviourGraphNode node, ConnectionPointType type)
    {
        Node = node;
        Type = type;
    }

    public BehaviourGraphNode Node { get; }

    public ConnectionPointType Type { get; }

    public Vector2 Position { get; set; }

    public Vector2 Size { get; } = new(10f, 20f);
}
