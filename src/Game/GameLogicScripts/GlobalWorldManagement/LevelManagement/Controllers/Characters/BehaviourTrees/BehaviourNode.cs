/*
 * Shared base of the tree's nodes: Tick wraps the subclass's OnTick and mirrors the result to the
 * debug graph once one is built. BuildGraphNode descends the tree through BuildChildren, which
 * nodes with children override to Connect each of them.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>The name and the optional debug graph node every node keeps.</summary>
public abstract class BehaviourNode : IBehaviourNode
{
    protected BehaviourNode(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public BehaviourGraphNode? GraphNode { get; private set; }

    /// <summary>The kind shown in the graph label after the name.</summary>
    protected virtual string KindLabel => GetType().Name;

    public BehaviourTreeStatus Tick(float dt)
    {
        BehaviourTreeStatus status = OnTick(dt);
        GraphNode?.SetStatus(status);
        return status;
    }

    public abstract void Reset();

    public string GetName() => Name;

    public virtual BehaviourGraphNode BuildGraphNode(int depth)
    {
        // Assigned before the children are built, because Connect reads GraphNode as the parent
        // end of each link.
        GraphNode = BehaviourGraph.Instance.CreateNode(depth, Name + "\n(" + KindLabel + ")");
        BuildChildren(depth + 1);
        return GraphNode;
    }

    protected abstract BehaviourTreeStatus OnTick(float dt);

    protected virtual void BuildChildren(int depth)
    {
    }

    protected void Connect(IBehaviourNode child, int depth)
    {
        BehaviourGraphNode built = child.BuildGraphNode(depth);
        BehaviourGraph.Instance.Connect(GraphNode!, built);
    }
}
