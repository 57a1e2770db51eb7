/*
 * Enter halts the agent so the turn happens in place, and Step turns it a little per tick until
 * TurnTowards returns true. CheckIfNeedRest sets the point beforehand.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Turns on the spot towards the blackboard's look-at point.</summary>
public sealed class HumanoidLookAtPointState : HumanoidState
{
    public override void Enter()
    {
        Humanoid.SetAnimationTrigger(LifeFormAnimator.Idle);
        Humanoid.Agent?.SetStopped(true);
    }

    /// <summary>
    /// Without an agent the state succeeds at once, since it would otherwise run without end.
    /// </summary>
    public override BehaviourTreeStatus Step(float dt) =>
        Humanoid.Agent == null || Humanoid.Agent.TurnTowards(States.LookAtPointPosition, 2f * dt) ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Exit() => Humanoid.ResetAnimationTrigger(LifeFormAnimator.Idle);
}
