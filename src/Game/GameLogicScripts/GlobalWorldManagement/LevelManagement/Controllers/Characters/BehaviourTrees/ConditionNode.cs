namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Success when every condition holds, checked in order up to the first that does not.</summary>
public sealed class ConditionNode : BehaviourNode
{
    private readonly Func<bool>[] conditions;

    public ConditionNode(string name, params Func<bool>[] conditions)
        : base(name)
    {
        this.conditions = conditions ?? [];
    }

    public override void Reset()
    {
    }

    protected override BehaviourTreeStatus OnTick(float dt)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i]())
            {
                return BehaviourTreeStatus.Failure;
            }
        }

        return BehaviourTreeStatus.Success;
    }
}
