using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>
/// What both animal kinds' trees share: death before all, and a life of going back to the home zone when asked,
/// idling when bored and wandering otherwise. Each kind puts its own reaction to a target between the two.
/// </summary>
public abstract class AnimalBehaviourTree
{
    public const string MainBehavior = "_mainBehavior";

    private readonly AnimalLifeForm animal;
    private readonly AnimalBlackboard blackboard;

    protected AnimalBehaviourTree(AnimalLifeForm animal, AnimalBlackboard blackboard)
    {
        this.animal = animal;
        this.blackboard = blackboard;
    }

    public BehaviourTree Tree { get; } = new();

    public void Tick(float dt) => Tree.Tick(dt);

    public void ResetTree() => Tree.Reset();

    protected SequenceNode DeathRoot(BehaviourState dead) =>
        new("_deathRoot", new ConditionNode("_isDead", IsDead), new ActionStateNode("_deadState", dead));

    /// <summary>Back to the zone when the blackboard asks for it (<paramref name="backToZone"/> does it), else idle or wander.</summary>
    protected SelectorNode LiveNode(BehaviourNode backToZone, BehaviourState idle, BehaviourState randomWalk) => new(
        "_liveNode",
        new SequenceNode("_backToZoneRoot", new ConditionNode("_needBack", NeedBack), new ActionAfterResultNode("_resetData", backToZone, ClearNeedBack)),
        new SequenceNode("_idle", new ConditionNode("_isBored", IsBored), new ActionStateNode("_idleState", idle)),
        new ActionStateNode("_randomWalk", randomWalk));

    /// <summary>A move to a spawn point of the home zone.</summary>
    protected SequenceNode BackToZone(BehaviourState move, bool snapToGround) =>
        new("_backToZone", new SimpleActionNode("_findPointInZone", () => FindPointInZone(snapToGround)), new ActionStateNode("_move", move));

    protected bool HasTarget() => blackboard.Target != null;

    /// <summary>A lost target leaves the animal a little more or less bored; true when the target changed to a new one.</summary>
    protected bool TakeTargetChange()
    {
        if (blackboard.Target != null)
        {
            return true;
        }

        animal.Stats.Boredom += (animal.Random.NextSingle() * 2f) - 1f;
        return false;
    }

    /// <summary>A dead animal wants nothing and fears nothing.</summary>
    protected void ForgetOnDeath()
    {
        blackboard.Target = null;
        animal.Stats.Boredom = 0f;
        animal.Stats.Alertness = 0f;
    }

    private bool IsDead() => !animal.IsAlive();

    private bool NeedBack() => blackboard.NeedBackToZone;

    private bool IsBored() => animal.Stats.Boredom < 0.25f;

    private void ClearNeedBack() => blackboard.NeedBackToZone = false;

    private BehaviourTreeStatus FindPointInZone(bool snapToGround)
    {
        if (animal.HomeZone != null && animal.HomeZone.FindSpawnPoint(out Vector3 point))
        {
            animal.MoveTo(point, snapToGround);
            return BehaviourTreeStatus.Success;
        }

        return BehaviourTreeStatus.Failure;
    }
}
