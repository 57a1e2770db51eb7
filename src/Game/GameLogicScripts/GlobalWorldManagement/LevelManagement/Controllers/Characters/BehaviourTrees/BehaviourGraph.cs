using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A debug model that can mirror one tree's node statuses; nothing in the game draws it.</summary>
public sealed class BehaviourGraph
{
    public const float NodeWidth = 250f;
    public const float NodeHeight = 60f;
    public const float ColumnStep = 500f;
    public const float RowStep = 80f;

    private readonly List<BehaviourGraphNode> nodes = new();
    private readonly List<BehaviourGraphConnection> connections = new();

    /// <summary>One for the running game, made on first use.</summary>
    public static BehaviourGraph Instance => ServiceTable.Current.GetOrAdd<BehaviourGraph>();

    public BehaviourTree? InspectedTree { get; set; }

    public IReadOnlyList<BehaviourGraphNode> Nodes => nodes;

    public IReadOnlyList<BehaviourGraphConnection> Connections => connections;

    public BehaviourGraphNode CreateNode(int depth, string label)
    {
        var node = new BehaviourGraphNode(depth, label, new Vector2(NodeWidth, NodeHeight));
        nodes.Add(node);
        return node;
    }

    /// <summary>From the child's In point to the parent's Out point.</summary>
    public void Connect(BehaviourGraphNode parent, BehaviourGraphNode child)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(child);
        connections.Add(new BehaviourGraphConnection(child.InPoint, parent.OutPoint));
    }

    public void Clear()
    {
        nodes.Clear();
        connections.Clear();
    }

    /// <summary>The k-th node of depth d (in list order) at (d × 500, k × 80).</summary>
    public void Layout()
    {
        var rows = new Dictionary<int, int>();
        foreach (BehaviourGraphNode node in nodes)
        {
            int row = rows.GetValueOrDefault(node.Depth);
            rows[node.Depth] = row + 1;
            node.SetPosition(new Vector2(node.Depth * ColumnStep, row * RowStep));
        }
    }

    /// <summary>Only for the inspected tree: every node inactive and Default.</summary>
    public void ResetStates(BehaviourTree tree)
    {
        if (InspectedTree == null || InspectedTree != tree)
        {
            return;
        }

        foreach (BehaviourGraphNode node in nodes)
        {
            node.ResetState();
        }
    }
}
