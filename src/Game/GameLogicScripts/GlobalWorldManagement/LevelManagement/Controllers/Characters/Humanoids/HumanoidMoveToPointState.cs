using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Follows the move its node started, walking or running, until it arrives or gives up.</summary>
public abstract class HumanoidMoveToPointState : HumanoidState
{
    protected abstract float ArrivalSqr { get; }

    protected abstract bool Running { get; }

    public override void Enter()
    {
        PrepareMove(ArrivalSqr, Running ? Humanoid.Template?.SpeedRun ?? 1f : Humanoid.Template?.SpeedWalk ?? 1f);
        ClearOutcome();
    }

    public override BehaviourTreeStatus Step(float dt) => StepMove();

    public override void Exit() => Humanoid.ResetSpeedParameter();
}
