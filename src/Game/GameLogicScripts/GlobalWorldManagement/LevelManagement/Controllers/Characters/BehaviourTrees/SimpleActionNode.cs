/*
 * A leaf whose delegate needs no frame time: dt is dropped and the returned status passed on. No
 * progress is stored, so Reset does nothing.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>The result of its function.</summary>
public sealed class SimpleActionNode : BehaviourNode
{
    private readonly Func<BehaviourTreeStatus> action;

    public SimpleActionNode(string name, Func<BehaviourTreeStatus> action)
        : base(name)
    {
        this.action = action;
    }

    public override void Reset()
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt) => action();
}
