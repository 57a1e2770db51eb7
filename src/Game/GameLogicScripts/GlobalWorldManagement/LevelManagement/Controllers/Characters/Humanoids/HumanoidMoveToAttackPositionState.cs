/*
 * Enter plans a firing position and starts the run; Step follows the move and, when the timer runs
 * out, either ends it early because the target can be shot or plans again because the position no
 * longer suits. The result comes from the blackboard's move flags through StepMove.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Runs to a firing position around the target, checking once a second whether it can already shoot.</summary>
public sealed class HumanoidMoveToAttackPositionState : HumanoidState
{
    public const float CheckPeriod = 1f;

    private float timer;
    private Vector3 attackPosition;

    public Vector3 AttackPosition => attackPosition;

    /// <summary>
    /// Success here means that no move is needed.
    /// </summary>
    public override BehaviourTreeStatus Precondition() =>
        Humanoid.CanShootTarget(States.Target) ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Enter()
    {
        PrepareMove(1.5f, Humanoid.Template?.SpeedRun ?? 1f);
        timer = CheckPeriod;
        // Cleared before Plan starts the move, so that whatever the new move reports is kept.
        ClearOutcome();
        Plan();
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        timer -= dt;
        if (timer <= 0f)
        {
            timer = CheckPeriod;
            if (Humanoid.CanShootTarget(States.Target))
            {
                // Setting the flags by hand makes StepMove below return Success in this same step,
                // short of the planned position.
                States.MoveFinished = true;
                States.MoveFailed = false;
                Humanoid.Agent?.SetStopped(true);
            }
            else if (!Suits())
            {
                Plan();
            }
        }

        return StepMove();
    }

    public override void Exit() => Humanoid.ResetSpeedParameter();

    /// <summary>
    /// The target may have moved since planning, so its distance and the mesh ray are checked
    /// afresh. A missing agent counts as an unblocked ray.
    /// </summary>
    private bool Suits()
    {
        if (States.Target == null || Humanoid.Template == null)
        {
            return false;
        }

        Vector3 target = States.Target.GetTargetTransform().Position;
        return Vector3.DistanceSquared(attackPosition, target) <= Humanoid.Template.AttackDistanceSquared
            && !(Humanoid.Agent?.NavRaycast(attackPosition, target, out _) ?? false);
    }

    /// <summary>
    /// Tries a wide ring, then a close one: an AttackDistance of 20 gives 18, then 9. If both fail
    /// the rebel runs at the target itself, or to its own position when there is none.
    /// </summary>
    private void Plan()
    {
        float distance = Humanoid.Template?.AttackDistance ?? 0f;
        if (!Humanoid.FindAttackPosition(out attackPosition, 0.9f * distance)
            && !Humanoid.FindAttackPosition(out attackPosition, 0.45f * distance))
        {
            attackPosition = States.Target?.GetTargetTransform().Position ?? Humanoid.Position;
        }

        Humanoid.MoveTo(attackPosition, false);
    }
}
