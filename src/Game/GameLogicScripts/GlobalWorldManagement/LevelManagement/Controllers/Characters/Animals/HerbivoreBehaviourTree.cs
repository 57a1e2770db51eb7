/*
 * Decides what a herbivore does by ordering branches in a selector: death, flight while it has a
 * target, then ordinary life. The states it runs share one blackboard, through which they pass the
 * target and move outcomes. Events from the animal restart the selector, so that the choice is
 * made afresh from the top.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The herbivore's tree: death first, then flight from a target, else grazing and wandering.</summary>
public sealed class HerbivoreBehaviourTree : AnimalBehaviourTree
{
    public HerbivoreBehaviourTree(HerbivoreAnimal animal)
        : this(animal, new HerbivoreStates(animal))
    {
    }

    /// <summary>
    /// Takes the blackboard as a parameter so that the base class and States hold the same one.
    /// </summary>
    private HerbivoreBehaviourTree(HerbivoreAnimal animal, HerbivoreStates states)
        : base(animal, states)
    {
        Animal = animal;
        States = states;
        Tree.AddNode(new SelectorNode(
            MainBehavior,
            DeathRoot(States.Dead),
            new SequenceNode("_avoidRoot", new ConditionNode("_hasActiveTarget", HasTarget), new ActionStateNode("_avoidTarget", States.Flee)),
            LiveNode(BackToZone(States.MoveToPoint, snapToGround: true), States.Idle, States.RandomWalk)));
    }

    public HerbivoreAnimal Animal { get; }

    public HerbivoreStates States { get; }

    public void HandleEvent(string name, object? data)
    {
        switch (name)
        {
            // Ignored once dead, so a late target change cannot restart the tree under the death
            // state.
            case AnimalEvents.CurrentTargetChanged when Animal.IsAlive():
                if (TakeTargetChange())
                {
                    Tree.Reset(MainBehavior);
                }

                break;
            case AnimalEvents.OnDead:
                ForgetOnDeath();
                Tree.Reset(MainBehavior);
                break;
        }
    }
}
