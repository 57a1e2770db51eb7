/*
 * Orders a predator's choices: death, then the attack branch while it has a target, then going
 * home, idling and roaming. The attack branch picks a navigation mesh, repeats chase and bite
 * until the target is gone, and clears up in EndAttack. Target and NeedBackToZone on the
 * blackboard link the parts: giving up a chase sets NeedBackToZone, which also keeps
 * PredatorAnimal calm. HandleEvent restarts the tree on a target change or death.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The predator's tree: death first, then the chase-and-bite loop on a target, else going home, idling and roaming.</summary>
public sealed class PredatorBehaviourTree : AnimalBehaviourTree
{
    public const string SwimState = "swim";

    public PredatorBehaviourTree(PredatorAnimal animal)
        : this(animal, new PredatorStates(animal))
    {
    }

    private PredatorBehaviourTree(PredatorAnimal animal, PredatorStates states)
        : base(animal, states)
    {
        Animal = animal;
        States = states;
        // When the chase fails, ResetTarget drops the target and fails too, so the sequence stops
        // before the bite.
        var attackLoop = new RepeatUntilNode(
            "_attackLoop",
            new SequenceNode(
                "_attackTarget",
                new SelectorNode("_moveOrResetTarget", new ActionStateNode("_moveToTarget", States.Chase), new SimpleActionNode("_resetTarget", ResetTarget)),
                new ActionStateNode("_meleeAttackState", States.MeleeAttack)),
            TargetGone);
        // Without a home zone, a random walk takes the place of the way back.
        Tree.AddNode(new SelectorNode(
            MainBehavior,
            DeathRoot(States.Dead),
            new SequenceNode(
                "_attackNode",
                new ConditionNode("_hasTarget", HasTarget),
                new SimpleActionNode("_ifPlayerSwitchNavMesh", SwitchToPlayerMesh),
                new ActionAfterResultNode("_resetNavMesh", attackLoop, EndAttack)),
            LiveNode(
                new ConditionSelectorStateNode(
                    "_backToZoneOrRunAway",
                    Animal.HasHomeZone,
                    BackToZone(States.MoveToPoint, snapToGround: false),
                    new ActionStateNode("_runAway", States.RandomWalk)),
                States.Idle,
                States.RandomWalk)));
    }

    public PredatorAnimal Animal { get; }

    public PredatorStates States { get; }

    public void HandleEvent(string name, object? data)
    {
        switch (name)
        {
            case AnimalEvents.CurrentTargetChanged when Animal.IsAlive():
                if (TakeTargetChange())
                {
                    Debug.Log(Animal.Template?.LifeFormName + " hunts " + LifeFormLog.NameOf(States.Target));
                }

                // Runs whatever TakeTargetChange returns, so a lost target restarts the tree as
                // well; the result decides only the log line.
                Tree.Reset();
                break;
            case AnimalEvents.OnDead:
                ForgetOnDeath();
                Tree.Reset();
                break;
            // A change to swimming ends the hunt without a tree reset: the cleared target makes
            // TargetGone true, which is the attack loop's end condition. With no target the event
            // is ignored.
            case AnimalEvents.MovingStateChanged when data is string state && state == SwimState && States.Target != null:
                States.Target = null;
                States.NeedBackToZone = true;
                break;
        }
    }

    private bool TargetGone() => States.Target == null || !States.Target.IsTargetable();

    private BehaviourTreeStatus ResetTarget()
    {
        States.Target = null;
        States.NeedBackToZone = true;
        return BehaviourTreeStatus.Failure;
    }

    /// <summary>Chasing the player leaves the zone's mesh for the one baked around the player.</summary>
    private BehaviourTreeStatus SwitchToPlayerMesh()
    {
        // Another kind of target, or no builder, leaves the mesh as it is; Success either way lets
        // the attack go on.
        if (States.Target?.Player == true && LevelManager.Instance?.NavMeshBuilder is { } builder)
        {
            Animal.BindNavArea(builder, BoxNavMeshBaker.RuntimeBakeArea);
        }

        return BehaviourTreeStatus.Success;
    }

    private void EndAttack()
    {
        States.Target = null;
        // Clears the chase's outcome so that the next state does not take it for its own.
        States.MoveFinished = false;
        States.MoveFailed = false;
        Animal.SwitchToZoneNavMesh();
    }
}
