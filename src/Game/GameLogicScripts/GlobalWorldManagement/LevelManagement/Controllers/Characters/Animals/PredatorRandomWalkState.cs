using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Roams 10 m off: on its zone's mesh, or without a zone onto the terrain straight below a candidate.</summary>
public sealed class PredatorRandomWalkState : PredatorState
{
    private const float DropHeight = 5f;
    private const float DropLength = 30f;

    private readonly AnimalMoves moves = new();
    private Func<Vector3, Vector3?>? test;

    public override void Enter()
    {
        Animal.Agent?.SetStopped(false);
        if (Animal.Agent != null)
        {
            Animal.Agent.StopDistanceSqr = AnimalMoves.WalkArrivalSqr;
            Animal.Agent.SetSpeed(Animal.Template?.SpeedWalk ?? 1f);
        }

        Animal.SetAnimationTrigger(LifeFormAnimator.Walk);
        if (!moves.PickWalkPoint(Animal, test!, out Vector3 point))
        {
            States.MoveFinished = true;
            States.MoveFailed = true;
            return;
        }

        States.StartMove();
        Animal.MoveTo(point, false);
    }

    public override BehaviourTreeStatus Step(float dt) => States.MoveOutcome();

    public override void Exit()
    {
        Animal.Stats.Boredom -= 0.1f + (Animal.Random.NextSingle() * 0.15f);
        Animal.ResetAnimationTrigger(LifeFormAnimator.Walk);
    }

    protected override void Setup() => test = Candidate;

    private Vector3? Candidate(Vector3 candidate)
    {
        if (Animal.HasHomeZone())
        {
            return Animal.Agent != null && Animal.Agent.SampleNavPosition(candidate, out Vector3 found, AnimalMoves.WalkSampleDistance) ? found : null;
        }

        return Physics.Raycast(candidate + new Vector3(0f, DropHeight, 0f), -Vector3.UnitY, out RaycastHit hit, DropLength)
            && hit.Collider is TerrainCollider ? hit.Point : null;
    }
}
