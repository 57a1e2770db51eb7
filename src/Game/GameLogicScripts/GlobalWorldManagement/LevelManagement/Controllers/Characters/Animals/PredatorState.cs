namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A predator state with its blackboard.</summary>
public abstract class PredatorState : AnimalState<PredatorStates>
{
    protected PredatorAnimal Animal => States.Animal;
}
