namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>A herbivore state with its blackboard.</summary>
public abstract class HerbivoreState : AnimalState<HerbivoreStates>
{
    protected HerbivoreAnimal Animal => States.Animal;
}
