/*
 * Enter starts the attack animation, stops the agent and reads the shot interval; Step adds up
 * time, fires when an interval is full and keeps turning towards the target. A lost line of fire
 * ends it as Failure, and a target gone after a shot as Success.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Stands and fires a shot per gunplay clip while the target stays in sight; the first shot on the first step.</summary>
public sealed class HumanoidShootState : HumanoidState
{
    private float interval;
    private float elapsed;

    public int ShotsFired { get; private set; }

    public override BehaviourTreeStatus Precondition() =>
        Humanoid.CanShootTarget(States.Target) ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure;

    public override void Enter()
    {
        Humanoid.SetAnimationTrigger(LifeFormAnimator.Attack);
        Humanoid.Agent?.SetStopped(true);
        interval = Humanoid.GetShotInterval();
        // Starting with a full interval is what makes the first step fire.
        elapsed = interval;
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        elapsed += dt;
        if (elapsed >= interval)
        {
            // Checked only when a shot is due, so a target that hides between shots is noticed at
            // the next one.
            if (!Humanoid.CanShootTarget(States.Target))
            {
                return BehaviourTreeStatus.Failure;
            }

            // Subtracting keeps the overshoot and so the average rate: with an interval of 0.5, an
            // elapsed 0.62 leaves 0.12.
            elapsed -= interval;
            Humanoid.Shoot();
            Humanoid.OnAnimationEvent(EnemyHumanoid.StartShootEvent);
            ShotsFired++;
            // The shot itself may have finished the target, so it is checked again.
            if (States.Target == null || !States.Target.IsTargetable())
            {
                return BehaviourTreeStatus.Success;
            }
        }

        if (States.Target != null)
        {
            Humanoid.Agent?.TurnTowards(States.Target.GetTargetTransform().Position, 2f * dt);
        }

        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => Humanoid.ResetAnimationTrigger(LifeFormAnimator.Attack);
}
