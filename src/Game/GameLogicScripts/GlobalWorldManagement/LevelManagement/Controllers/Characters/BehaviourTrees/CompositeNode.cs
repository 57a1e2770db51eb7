namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Children ticked in order from a stored index, so a running child resumes without the ones before it.</summary>
public abstract class CompositeNode : BehaviourNode, IBehaviourParentNode
{
    private readonly List<IBehaviourNode> children = new();
    private int current;

    protected CompositeNode(string name, IBehaviourNode[] children)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(children);
        this.children.AddRange(children);
    }

    public IReadOnlyList<IBehaviourNode> Children => children;

    public int CurrentIndex => current;

    /// <summary>The result that moves on to the next child (Failure for a selector, Success for a sequence).</summary>
    protected abstract BehaviourTreeStatus Advance { get; }

    public void AddChild(IBehaviourNode node) => children.Add(node);

    public override void Reset()
    {
        if (current < children.Count)
        {
            children[current].Reset();
        }

        current = 0;
    }

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        BehaviourTreeStatus result = Advance;
        while (current < children.Count)
        {
            result = children[current].Tick(dt);
            if (result != Advance)
            {
                break;
            }

            current++;
        }

        if (result != BehaviourTreeStatus.Running)
        {
            current = 0;
        }

        return result;
    }

    protected override void BuildChildren(int depth)
    {
        for (int i = 0; i < children.Count; i++)
        {
            Connect(children[i], depth);
        }
    }
}
