using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>A humanoid state with its blackboard.</summary>
public abstract class HumanoidState : BehaviourState
{
    private HumanoidStates? states;

    protected HumanoidStates States => states ?? throw new InvalidOperationException(GetType().Name + " is not bound");

    protected EnemyHumanoid Humanoid => States.Humanoid;

    public void Bind(HumanoidStates blackboard) => states = blackboard;

    /// <summary>A finished move: Success when it arrived, Failure when it gave up; Running until then.</summary>
    protected BehaviourTreeStatus MoveOutcome() =>
        !States.MoveFinished ? BehaviourTreeStatus.Running : States.MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;

    protected void ClearOutcome()
    {
        States.MoveFinished = false;
        States.MoveFailed = false;
    }

    /// <summary>Arrival threshold (squared metres) and speed for the coming move.</summary>
    protected void PrepareMove(float arrivalSqr, float speed)
    {
        if (Humanoid.Agent != null)
        {
            Humanoid.Agent.StopDistanceSqr = arrivalSqr;
            Humanoid.Agent.SetSpeed(speed);
        }
    }

    protected BehaviourTreeStatus StepMove()
    {
        BehaviourTreeStatus outcome = MoveOutcome();
        if (outcome == BehaviourTreeStatus.Running)
        {
            Humanoid.UpdateSpeedParameter();
        }

        return outcome;
    }
}
