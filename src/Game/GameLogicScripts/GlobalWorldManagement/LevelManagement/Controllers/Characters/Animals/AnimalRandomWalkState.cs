using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Walks 10 m in one of eight directions whose point passes <see cref="Candidate"/>; fails at once when none does.</summary>
public class AnimalRandomWalkState : AnimalState
{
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

    /// <summary>The walkable point for a candidate, or none: by default a point on the mesh near it.</summary>
    protected virtual Vector3? Candidate(Vector3 candidate) =>
        Animal.Agent != null && Animal.Agent.SampleNavPosition(candidate, out Vector3 found, AnimalMoves.WalkSampleDistance) ? found : null;
}
