using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A predator state with its blackboard.</summary>
public abstract class PredatorState : BehaviourState
{
    private PredatorStates? states;

    protected PredatorStates States => states ?? throw new InvalidOperationException(GetType().Name + " is not bound");

    protected PredatorAnimal Animal => States.Animal;

    public void Bind(PredatorStates blackboard)
    {
        states = blackboard;
        Setup();
    }

    protected virtual void Setup()
    {
    }
}
