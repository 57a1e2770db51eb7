namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The predator's blackboard: its prey, how its last move ended, whether it must go home, and its states.</summary>
public sealed class PredatorStates : AnimalBlackboard
{
    public PredatorStates(PredatorAnimal animal)
    {
        Animal = animal;
        Idle = Bind(new AnimalIdleState());
        RandomWalk = Bind(new PredatorRandomWalkState());
        Chase = Bind(new PredatorChaseState());
        MeleeAttack = Bind(new PredatorMeleeAttackState());
        Dead = Bind(new AnimalDeadState());
        MoveToPoint = Bind(new AnimalMoveToPointState());
    }

    public PredatorAnimal Animal { get; }

    public override AnimalLifeForm Body => Animal;

    public AnimalIdleState Idle { get; }

    public PredatorRandomWalkState RandomWalk { get; }

    public PredatorChaseState Chase { get; }

    public PredatorMeleeAttackState MeleeAttack { get; }

    public AnimalDeadState Dead { get; }

    public AnimalMoveToPointState MoveToPoint { get; }

    /// <summary>The squared distance from the predator's body to its target; infinite without one.</summary>
    public float TargetDistanceSqr() =>
        Target == null ? float.PositiveInfinity : System.Numerics.Vector3.DistanceSquared(Animal.Position, Target.GetTargetTransform().Position);
}
