/*
 * Bites through AttackTarget on entry, then holds for AttackPeriod while turning towards the
 * target. Precondition admits only a target within reach, so each new bite checks the distance
 * again.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>One bite the moment it starts, then a second's pause: a target within reach is bitten once a second.</summary>
public sealed class PredatorMeleeAttackState : PredatorState
{
    public const float AttackPeriod = 1f;

    private float timer;

    public override BehaviourTreeStatus Precondition()
    {
        if (States.Target == null)
        {
            return BehaviourTreeStatus.Failure;
        }

        // The bound is inclusive, matching the distance at which the chase ends; without a
        // template the reach is 0.
        return States.TargetDistanceSqr() <= (Animal.Template?.AttackDistanceSquared ?? 0f) ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure;
    }

    public override void Enter()
    {
        Animal.SetAnimationTrigger(LifeFormAnimator.Attack);
        Animal.Agent?.SetStopped(true);
        timer = AttackPeriod;
        Animal.AttackTarget();
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        // The target can be dropped during the pause, which still runs to its end.
        if (States.Target != null)
        {
            Animal.Agent?.TurnTowards(States.Target.GetTargetTransform().Position, dt);
        }

        // With steps of 0.25 s, the fourth brings the timer to 0 and succeeds.
        timer -= dt;
        return timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit() => Animal.ResetAnimationTrigger(LifeFormAnimator.Attack);
}
