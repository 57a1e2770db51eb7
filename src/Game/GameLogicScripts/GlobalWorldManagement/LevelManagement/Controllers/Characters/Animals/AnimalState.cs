using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A state that a blackboard binds to itself when it builds its states.</summary>
public interface IAnimalState
{
    void Bind(AnimalBlackboard blackboard);
}

/// <summary>An animal state with the blackboard of its kind.</summary>
public abstract class AnimalState<TStates> : BehaviourState, IAnimalState
    where TStates : AnimalBlackboard
{
    private TStates? states;

    protected TStates States => states ?? throw new InvalidOperationException(GetType().Name + " is not bound");

    public void Bind(AnimalBlackboard blackboard)
    {
        states = (TStates)blackboard;
        Setup();
    }

    protected virtual void Setup()
    {
    }
}

/// <summary>A state both animal kinds run alike: it needs only the body and the shared blackboard.</summary>
public abstract class AnimalState : AnimalState<AnimalBlackboard>
{
    protected AnimalLifeForm Animal => States.Body;
}
