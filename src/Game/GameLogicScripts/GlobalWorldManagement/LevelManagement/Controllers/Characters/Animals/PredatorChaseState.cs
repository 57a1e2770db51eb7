using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Runs at its target, re-aiming every 0.1 s near it and every second far off, until within reach.</summary>
public sealed class PredatorChaseState : PredatorState
{
    private const float FarSqr = 225f;
    private const float FarRepath = 1f;
    private const float NearRepath = 0.1f;

    private float timer;

    public override BehaviourTreeStatus Precondition()
    {
        if (States.Target == null)
        {
            return BehaviourTreeStatus.Failure;
        }

        return States.TargetDistanceSqr() > (Animal.Template?.AttackDistanceSquared ?? 0f) ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
    }

    public override void Enter()
    {
        Animal.SetAnimationTrigger(LifeFormAnimator.Run);
        if (Animal.Agent != null)
        {
            Animal.Agent.StopDistanceSqr = 0.8f * (Animal.Template?.AttackDistanceSquared ?? 0f);
            Animal.Agent.SetSpeed(Animal.Template?.SpeedRun ?? 1f);
        }

        Repath();
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        if (States.MoveFinished)
        {
            return States.MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;
        }

        // A target that keeps moving a little (pushed along by the predator itself) keeps the mover from ever
        // checking its arrival, so reaching bite range ends the chase by itself.
        if (States.TargetDistanceSqr() <= (Animal.Template?.AttackDistanceSquared ?? 0f))
        {
            return BehaviourTreeStatus.Success;
        }

        timer -= dt;
        if (timer <= 0f)
        {
            Repath();
        }

        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => Animal.ResetAnimationTrigger(LifeFormAnimator.Run);

    private void Repath()
    {
        if (States.Target == null)
        {
            States.MoveFinished = true;
            States.MoveFailed = false;
            return;
        }

        States.StartMove();
        Animal.MoveTo(States.Target.GetTargetTransform().Position, true);
        float left = Animal.Agent == null ? 0f : System.Numerics.Vector3.DistanceSquared(Animal.Position, Animal.Agent.GetTarget());
        timer = left > FarSqr ? FarRepath : NearRepath;
    }
}
