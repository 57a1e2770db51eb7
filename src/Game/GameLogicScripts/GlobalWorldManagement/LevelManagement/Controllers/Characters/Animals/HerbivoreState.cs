using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A herbivore state with its blackboard.</summary>
public abstract class HerbivoreState : BehaviourState
{
    private HerbivoreStates? states;

    protected HerbivoreStates States => states ?? throw new InvalidOperationException(GetType().Name + " is not bound");

    protected HerbivoreAnimal Animal => States.Animal;

    public void Bind(HerbivoreStates blackboard)
    {
        states = blackboard;
        Setup();
    }

    protected virtual void Setup()
    {
    }
}
