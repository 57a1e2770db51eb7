/*
 * Top of a behaviour tree. Each tick starts again at the first child and stops at the first that
 * returns Running or Failure, so earlier children act as gates for later ones. No index is kept
 * between ticks, and the caller gets Success whatever happened.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Ticks its children from the first every tick until one does not succeed; always succeeds itself.</summary>
public sealed class BehaviourTreeRoot : BehaviourNode, IBehaviourParentNode
{
    public const string RootName = "_root";

    private readonly List<IBehaviourNode> children = new();

    public BehaviourTreeRoot(BehaviourTree tree)
        : base(RootName)
    {
        Tree = tree;
    }

    public BehaviourTree Tree { get; }

    public IReadOnlyList<IBehaviourNode> Children => children;

    public void AddChild(IBehaviourNode node) => children.Add(node);

    /// <summary>Resets the direct children of the name, or every one for none.</summary>
    public void ResetChildren(string? name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (name == null || string.Equals(children[i].GetName(), name, StringComparison.Ordinal))
            {
                children[i].Reset();
            }
        }

        // Runs even when no child matched the name, but has an effect only if this tree is the
        // inspected one.
        BehaviourGraph.Instance.ResetStates(Tree);
    }

    public override void Reset() => ResetChildren(null);

    public override BehaviourGraphNode BuildGraphNode(int depth)
    {
        BehaviourGraphNode node = base.BuildGraphNode(depth);
        node.Label = RootName;
        return node;
    }

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        BehaviourTreeStatus last = BehaviourTreeStatus.Success;
        for (int i = 0; i < children.Count; i++)
        {
            last = children[i].Tick(dt);
            if (last != BehaviourTreeStatus.Success)
            {
                break;
            }
        }

        // A pass that ended in Success or Failure wipes the debug statuses, while a Running one
        // keeps them visible. Tick marks the root's own graph node after this wipe.
        if (last != BehaviourTreeStatus.Running)
        {
            BehaviourGraph.Instance.ResetStates(Tree);
        }

        return BehaviourTreeStatus.Success;
    }

    protected override void BuildChildren(int depth)
    {
        for (int i = 0; i < children.Count; i++)
        {
            Connect(children[i], depth);
        }
    }
}
