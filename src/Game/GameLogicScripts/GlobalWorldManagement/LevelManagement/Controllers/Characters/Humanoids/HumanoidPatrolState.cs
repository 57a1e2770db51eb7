using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Walks to a point ten metres away, on the mesh; with none found it finishes at once as a failure.</summary>
public sealed class HumanoidPatrolState : HumanoidState
{
    public const float Radius = 10f;

    public override void Enter()
    {
        PrepareMove(4f, Humanoid.Template?.SpeedWalk ?? 1f);
        if (Humanoid.FindPatrolPoint(Humanoid.Position, out Vector3 point, Radius))
        {
            ClearOutcome();
            Humanoid.MoveTo(point, false);
        }
        else
        {
            States.MoveFinished = true;
            States.MoveFailed = true;
        }
    }

    public override BehaviourTreeStatus Step(float dt) => StepMove();

    public override void Exit()
    {
        Humanoid.Stats.Boredom -= 0.1f + (Humanoid.Random.NextSingle() * 0.15f);
        Humanoid.ResetSpeedParameter();
    }
}
