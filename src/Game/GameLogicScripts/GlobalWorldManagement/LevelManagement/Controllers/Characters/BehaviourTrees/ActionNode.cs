/*
 * A leaf that hands the frame time to a delegate and returns its status as is; it stores no
 * progress, so Reset has nothing to undo.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>The result of its function, given the frame time.</summary>
public sealed class ActionNode : BehaviourNode
{
    private readonly Func<float, BehaviourTreeStatus> action;

    public ActionNode(string name, Func<float, BehaviourTreeStatus> action)
        : base(name)
    {
        this.action = action;
    }

    public override void Reset()
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) => action(dt);
}
