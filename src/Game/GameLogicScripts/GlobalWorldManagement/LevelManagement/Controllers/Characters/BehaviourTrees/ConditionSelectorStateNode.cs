/*
 * Branches between two children. The condition is evaluated only when no child is chosen, so a
 * change of its value while the chosen child is Running does not switch branches.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Chooses one of two children by its condition and keeps it until it finishes.</summary>
public sealed class ConditionSelectorStateNode : BehaviourNode
{
    private readonly Func<bool> condition;
    private readonly IBehaviourNode whenTrue;
    private readonly IBehaviourNode whenFalse;
    /// <summary>
    /// Set on the tick that picks a child and null again once that child returns Success or
    /// Failure.
    /// </summary>
    private IBehaviourNode? current;

    public ConditionSelectorStateNode(string name, Func<bool> condition, IBehaviourNode whenTrue, IBehaviourNode whenFalse)
        : base(name)
    {
        this.condition = condition;
        this.whenTrue = whenTrue;
        this.whenFalse = whenFalse;
    }

    public override void Reset() => current?.Reset();

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        current ??= condition() ? whenTrue : whenFalse;
        BehaviourTreeStatus result = current.Tick(dt);
        if (result != BehaviourTreeStatus.Running)
        {
            current = null;
        }

        return result;
    }

    protected override void BuildChildren(int depth)
    {
        // Both branches go into the graph, whichever is active.
        Connect(whenTrue, depth);
        Connect(whenFalse, depth);
    }
}
