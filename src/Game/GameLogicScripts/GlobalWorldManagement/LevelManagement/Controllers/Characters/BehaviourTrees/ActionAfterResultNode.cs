/*
 * Wraps one child and calls a callback on the tick the child returns Success or Failure, then
 * passes that result on unchanged.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Runs its action once the child finishes, and when it is reset.</summary>
public sealed class ActionAfterResultNode : DecoratorNode
{
    private readonly Action action;

    public ActionAfterResultNode(string name, IBehaviourNode child, Action action)
        : base(name, child)
    {
        this.action = action;
    }

    public override void Reset()
    {
        // The callback runs on every reset, even when the child was never ticked, so it has to
        // tolerate extra calls.
        action();
        Child.Reset();
    }

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        BehaviourTreeStatus result = Child.Tick(dt);
        if (result != BehaviourTreeStatus.Running)
        {
            action();
        }

        return result;
    }
}
