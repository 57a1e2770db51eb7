/*
 * Holds one instance of each herbivore state for one animal and binds them to itself, so that they
 * share its target and move flags.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The herbivore's blackboard: what it flees from, how its last move ended, and its states.</summary>
public sealed class HerbivoreStates : AnimalBlackboard
{
    public HerbivoreStates(HerbivoreAnimal animal)
    {
        // Must come before the Bind calls: binding a state runs its Setup, which may read the
        // animal.
        Animal = animal;
        Dead = Bind(new AnimalDeadState());
        Idle = Bind(new AnimalIdleState());
        MoveToPoint = Bind(new AnimalMoveToPointState());
        RandomWalk = Bind(new AnimalRandomWalkState());
        Flee = Bind(new HerbivoreFleeState());
    }

    public HerbivoreAnimal Animal { get; }

    public override AnimalLifeForm Body => Animal;

    public AnimalDeadState Dead { get; }

    public AnimalIdleState Idle { get; }

    public AnimalMoveToPointState MoveToPoint { get; }

    public AnimalRandomWalkState RandomWalk { get; }

    public HerbivoreFleeState Flee { get; }
}
