namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A tree built in code: a root whose children are ticked every frame and reset by name.</summary>
public sealed class BehaviourTree
{
    public BehaviourTree()
    {
        Root = new BehaviourTreeRoot(this);
    }

    public BehaviourTreeRoot Root { get; }

    public void AddNode(IBehaviourNode node) => Root.AddChild(node);

    public void Tick(float dt) => Root.Tick(dt);

    /// <summary>Resets the root's children of that name, or all of them for none.</summary>
    public void Reset(string? name = null) => Root.ResetChildren(name);

    public BehaviourGraphNode BuildGraph() => Root.BuildGraphNode(0);
}
