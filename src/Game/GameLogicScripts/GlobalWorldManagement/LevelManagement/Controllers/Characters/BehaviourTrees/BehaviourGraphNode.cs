/*
 * Holds what the debug graph knows of one behaviour node. BehaviourNode.Tick pushes each status in
 * through SetStatus, BehaviourGraph.ResetStates clears it again, and BehaviourGraph.Layout sets
 * the position from the depth.
 */
using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>One node of the debug graph: its box, label, depth and last status.</summary>
public sealed class BehaviourGraphNode
{
    public BehaviourGraphNode(int depth, string label, Vector2 size)
    {
        Depth = depth;
        Label = label;
        Size = size;
        // Each point keeps a reference back to this node, so a connection made of two points leads
        // to both nodes.
        InPoint = new BehaviourGraphConnectionPoint(this, ConnectionPointType.In);
        OutPoint = new BehaviourGraphConnectionPoint(this, ConnectionPointType.Out);
    }

    public Vector2 Position { get; private set; }

    public Vector2 Size { get; }

    public string Label { get; set; }

    public int Depth { get; }

    public bool IsActive { get; private set; }

    public NodeState State { get; private set; }

    public BehaviourGraphConnectionPoint InPoint { get; }

    public BehaviourGraphConnectionPoint OutPoint { get; }

    public void SetStatus(BehaviourTreeStatus status)
    {
        IsActive = status == BehaviourTreeStatus.Running;
        // Failure falls to the last arm; Default is seen only before the first status or after
        // ResetState.
        State = status switch
        {
            BehaviourTreeStatus.Running => NodeState.Running,
            BehaviourTreeStatus.Success => NodeState.Success,
            _ => NodeState.Fail,
        };
    }

    public void ResetState()
    {
        IsActive = false;
        State = NodeState.Default;
    }

    public void SetPosition(Vector2 point) => Position = point;

    public void Move(Vector2 delta) => Position += delta;
}
