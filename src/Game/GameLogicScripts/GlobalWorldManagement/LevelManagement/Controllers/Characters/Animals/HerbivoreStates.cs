namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The herbivore's blackboard: what it flees from, how its last move ended, and its states.</summary>
public sealed class HerbivoreStates : AnimalBlackboard
{
    public HerbivoreStates(HerbivoreAnimal animal)
    {
        Animal = animal;
        Dead = Bind(new HerbivoreDeadState());
        Idle = Bind(new HerbivoreIdleState());
        MoveToPoint = Bind(new HerbivoreMoveToPointState());
        RandomWalk = Bind(new HerbivoreRandomWalkState());
        Flee = Bind(new HerbivoreFleeState());
    }

    public HerbivoreAnimal Animal { get; }

    public HerbivoreDeadState Dead { get; }

    public HerbivoreIdleState Idle { get; }

    public HerbivoreMoveToPointState MoveToPoint { get; }

    public HerbivoreRandomWalkState RandomWalk { get; }

    public HerbivoreFleeState Flee { get; }

    private T Bind<T>(T state)
        where T : HerbivoreState
    {
        state.Bind(this);
        return state;
    }
}
