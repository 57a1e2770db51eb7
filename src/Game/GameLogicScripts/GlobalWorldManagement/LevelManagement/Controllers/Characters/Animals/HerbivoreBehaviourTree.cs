using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The herbivore's tree: death first, then flight from a target, else grazing and wandering.</summary>
public sealed class HerbivoreBehaviourTree
{
    public const string MainBehavior = "_mainBehavior";

    public HerbivoreBehaviourTree(HerbivoreAnimal animal)
    {
        Animal = animal;
        States = new HerbivoreStates(animal);
        Tree = new BehaviourTree();
        Tree.AddNode(new SelectorNode(
            MainBehavior,
            new SequenceNode("_deathRoot", new ConditionNode("_isDead", IsDead), new ActionStateNode("_deadState", States.Dead)),
            new SequenceNode("_avoidRoot", new ConditionNode("_hasActiveTarget", HasTarget), new ActionStateNode("_avoidTarget", States.Flee)),
            new SelectorNode(
                "_liveNode",
                new SequenceNode(
                    "_backToZoneRoot",
                    new ConditionNode("_needBack", NeedBack),
                    new ActionAfterResultNode(
                        "_resetData",
                        new SequenceNode("_backToZone", new SimpleActionNode("_findPointInZone", FindPointInZone), new ActionStateNode("_move", States.MoveToPoint)),
                        ClearNeedBack)),
                new SequenceNode("_idle", new ConditionNode("_isBored", IsBored), new ActionStateNode("_idleState", States.Idle)),
                new ActionStateNode("_randomWalk", States.RandomWalk))));
    }

    public HerbivoreAnimal Animal { get; }

    public HerbivoreStates States { get; }

    public BehaviourTree Tree { get; }

    public void Tick(float dt) => Tree.Tick(dt);

    public void HandleEvent(string name, object? data)
    {
        switch (name)
        {
            case AnimalEvents.CurrentTargetChanged when Animal.IsAlive():
                if (States.Target == null)
                {
                    Animal.Stats.Boredom += (Animal.Random.NextSingle() * 2f) - 1f;
                }
                else
                {
                    Tree.Reset(MainBehavior);
                }

                break;
            case AnimalEvents.OnDead:
                States.Target = null;
                Animal.Stats.Boredom = 0f;
                Animal.Stats.Alertness = 0f;
                Tree.Reset(MainBehavior);
                break;
        }
    }

    public void ResetTree() => Tree.Reset();

    private bool IsDead() => !Animal.IsAlive();

    private bool HasTarget() => States.Target != null;

    private bool NeedBack() => States.NeedBackToZone;

    private bool IsBored() => Animal.Stats.Boredom < 0.25f;

    private void ClearNeedBack() => States.NeedBackToZone = false;

    private BehaviourTreeStatus FindPointInZone()
    {
        if (Animal.HomeZone != null && Animal.HomeZone.FindSpawnPoint(out Vector3 point))
        {
            Animal.MoveTo(point, true);
            return BehaviourTreeStatus.Success;
        }

        return BehaviourTreeStatus.Failure;
    }
}
