using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The predator's tree: death first, then the chase-and-bite loop on a target, else going home, idling and roaming.</summary>
public sealed class PredatorBehaviourTree
{
    public const string MainBehavior = "_mainBehavior";
    public const string SwimState = "swim";

    public PredatorBehaviourTree(PredatorAnimal animal)
    {
        Animal = animal;
        States = new PredatorStates(animal);
        Tree = new BehaviourTree();
        var attackLoop = new RepeatUntilNode(
            "_attackLoop",
            new SequenceNode(
                "_attackTarget",
                new SelectorNode("_moveOrResetTarget", new ActionStateNode("_moveToTarget", States.Chase), new SimpleActionNode("_resetTarget", ResetTarget)),
                new ActionStateNode("_meleeAttackState", States.MeleeAttack)),
            TargetGone);
        Tree.AddNode(new SelectorNode(
            MainBehavior,
            new SequenceNode("_deathRoot", new ConditionNode("_isDead", IsDead), new ActionStateNode("_deadState", States.Dead)),
            new SequenceNode(
                "_attackNode",
                new ConditionNode("_hasTarget", HasTarget),
                new SimpleActionNode("_ifPlayerSwitchNavMesh", SwitchToPlayerMesh),
                new ActionAfterResultNode("_resetNavMesh", attackLoop, EndAttack)),
            new SelectorNode(
                "_liveNode",
                new SequenceNode(
                    "_backToZoneRoot",
                    new ConditionNode("_needBack", NeedBack),
                    new ActionAfterResultNode(
                        "_resetData",
                        new ConditionSelectorStateNode(
                            "_backToZoneOrRunAway",
                            Animal.HasHomeZone,
                            new SequenceNode("_backToZone", new SimpleActionNode("_findPointInZone", FindPointInZone), new ActionStateNode("_move", States.MoveToPoint)),
                            new ActionStateNode("_runAway", States.RandomWalk)),
                        ClearNeedBack)),
                new SequenceNode("_idle", new ConditionNode("_isBored", IsBored), new ActionStateNode("_idleState", States.Idle)),
                new ActionStateNode("_randomWalk", States.RandomWalk))));
    }

    public PredatorAnimal Animal { get; }

    public PredatorStates States { get; }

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
                    Debug.Log(Animal.Template?.LifeFormName + " hunts " + LifeFormLog.NameOf(States.Target));
                }

                Tree.Reset();
                break;
            case AnimalEvents.OnDead:
                States.Target = null;
                Animal.Stats.Boredom = 0f;
                Animal.Stats.Alertness = 0f;
                Tree.Reset();
                break;
            case AnimalEvents.MovingStateChanged when data is string state && state == SwimState && States.Target != null:
                States.Target = null;
                States.NeedBackToZone = true;
                break;
        }
    }

    public void ResetTree() => Tree.Reset();

    private bool IsDead() => !Animal.IsAlive();

    private bool HasTarget() => States.Target != null;

    private bool NeedBack() => States.NeedBackToZone;

    private bool IsBored() => Animal.Stats.Boredom < 0.25f;

    private bool TargetGone() => States.Target == null || !States.Target.IsTargetable();

    private void ClearNeedBack() => States.NeedBackToZone = false;

    private BehaviourTreeStatus ResetTarget()
    {
        States.Target = null;
        States.NeedBackToZone = true;
        return BehaviourTreeStatus.Failure;
    }

    /// <summary>Chasing the player leaves the zone's mesh for the one baked around the player.</summary>
    private BehaviourTreeStatus SwitchToPlayerMesh()
    {
        if (States.Target?.Player == true && LevelManager.Instance?.NavMeshBuilder is { } builder)
        {
            Animal.BindNavArea(builder, BoxNavMeshBaker.RuntimeBakeArea);
        }

        return BehaviourTreeStatus.Success;
    }

    private void EndAttack()
    {
        States.Target = null;
        States.MoveFinished = false;
        States.MoveFailed = false;
        Animal.SwitchToZoneNavMesh();
    }

    private BehaviourTreeStatus FindPointInZone()
    {
        if (Animal.HomeZone != null && Animal.HomeZone.FindSpawnPoint(out Vector3 point))
        {
            Animal.MoveTo(point, false);
            return BehaviourTreeStatus.Success;
        }

        return BehaviourTreeStatus.Failure;
    }
}
