/*
 * Builds a rebel's decision tree over the states held in HumanoidStates and restarts it when the
 * target changes or the rebel dies. Tick drives it: the root selector tries death, then attack,
 * then peaceful life, and gets to a later branch only when the earlier ones fail. The nodes
 * cooperate through the States blackboard; for a waypoint, a simple action takes the point and
 * starts the move, and the state after it just follows that move to its end. Event handling
 * changes the blackboard before it resets the tree, so the next choice is made from the new
 * values.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>
/// The rebel's tree: death first; on a target, the alarm speaker (when the camp's alarm is off) and then the loop of
/// firing positions and shots; in peace idling, resting at the campfire now and then, and patrolling.
/// </summary>
public sealed class HumanoidBehaviourTree
{
    public const string CurrentTargetChanged = "current_target_changed";
    public const string OnDead = "on_dead";
    public const string AlertSpeakerPoint = "AlertSpeakerPoint";
    public const string CampfirePoint = "CampfirePoint";

    public HumanoidBehaviourTree(EnemyHumanoid humanoid)
    {
        Humanoid = humanoid;
        States = new HumanoidStates(humanoid);
        Tree = new BehaviourTree();
        // One round is a move to a firing position followed by shooting, and TargetGone decides
        // when the rounds stop. The move state's precondition reports Success when the target can
        // already be shot.
        var attackLoop = new RepeatUntilNode(
            "_attackLoop",
            new SequenceNode("_attackLoopBody", new ActionStateNode("_moveToTarget", States.MoveToAttackPosition), new ActionStateNode("_attack", States.Shoot)),
            TargetGone);
        // Order is priority here. The alarm sequence is only an attempt: with no camp, an alarm
        // already on, no free speaker point or a failed run it fails, and the inner selector goes
        // on to the attack. Patrol stands last in the peaceful branch because it has no condition
        // and serves as the fallback.
        Tree.AddNode(new SelectorNode(
            "_mainBehavior",
            new SequenceNode("_deathRoot", new ConditionNode("_isDead", IsDead), new ActionStateNode("_deadState", States.Dead)),
            new SequenceNode(
                "_attackRoot",
                new ConditionNode("_hasTarget", HasTarget),
                new SelectorNode(
                    "_attackOrEnableAlert",
                    new SequenceNode(
                        "_enableAlet",
                        new ConditionNode("_isAlertDisabled", IsAlertDisabled),
                        new SimpleActionNode("_moveToAlertSpeaker", MoveToAlertSpeaker),
                        new ActionAfterResultNode("_releaseSpeakerPoint", new ActionStateNode("_move", States.RunToPoint), ReleaseWaypoint),
                        new SimpleActionNode("_enable", EnableAlert)),
                    new SequenceNode(
                        "_attack",
                        new SimpleActionNode("_ifPlayerSwithNavMesh", SwitchToPlayerMesh),
                        new ActionAfterResultNode("_resetData", attackLoop, EndAttack)))),
            new SelectorNode(
                "_liveNode",
                new SequenceNode("_idle", new ConditionNode("_isBored", IsBored), new ActionStateNode("_idleState", States.Idle)),
                new ActionAfterResultNode(
                    "_releaseCampfirePoint",
                    new SequenceNode(
                        "_restNearCampfire",
                        new SimpleActionNode("_checkIfNeedRest", CheckIfNeedRest),
                        new ActionStateNode("_moveToPoint", States.WalkToPoint),
                        new ActionStateNode("_lookAtTarget", States.LookAtPoint),
                        new ActionStateNode("_rest", States.Rest)),
                    ReleaseWaypoint),
                new ActionStateNode("_patrol", States.Patrol))));
    }

    public EnemyHumanoid Humanoid { get; }

    public HumanoidStates States { get; }

    public BehaviourTree Tree { get; }

    public void Tick(float dt) => Tree.Tick(dt);

    public void HandleEvent(string name, object? data)
    {
        switch (name)
        {
            // States.Target must already hold the new value when this event arrives, since the
            // case reads it and doesn't set it. A dead rebel ignores the event, so a target change
            // can't reset the tree in the middle of its fall.
            case CurrentTargetChanged when Humanoid.IsAlive():
                if (States.Target == null)
                {
                    // Losing the target shifts Boredom by -1 up to just under 1, so the rebel may
                    // either idle or move on next; a draw of 0.25 gives a shift of -0.5.
                    Humanoid.Stats.Boredom += (Humanoid.Random.NextSingle() * 2f) - 1f;
                }
                else
                {
                    Debug.Log(Humanoid.Template?.LifeFormName + " targets " + LifeFormLog.NameOf(States.Target));
                }

                Tree.Reset();
                break;
            case OnDead:
                States.Target = null;
                Humanoid.Stats.Boredom = 0f;
                Humanoid.Stats.Alertness = 0f;
                Tree.Reset();
                break;
        }
    }

    /// <summary>
    /// Clears the move flags too, so an arrival or failure left from an earlier move can't be taken
    /// for the outcome of the next. Boredom and Alertness keep their values, unlike on death.
    /// </summary>
    public void ResetTree()
    {
        States.Target = null;
        States.ForcedAttack = false;
        States.MoveFailed = false;
        States.MoveFinished = false;
        Tree.Reset();
    }

    // A point held after its move failed or its rest ended would stay busy for every other rebel of the camp.
    private void ReleaseWaypoint() => Humanoid.SetWaypoint(null);

    private bool IsDead() => !Humanoid.IsAlive();

    private bool HasTarget() => States.Target != null;

    /// <summary>
    /// True while the value is low, which sends the rebel to idle. Idling adds 0.25 to 0.5 and a
    /// patrol takes off 0.1 to 0.25: from 0.1, one idle gives at least 0.35, and patrols then bring
    /// it down again.
    /// </summary>
    private bool IsBored() => Humanoid.Stats.Boredom < 0.25f;

    /// <summary>
    /// Covers a target that is still referenced but can no longer be targeted, as well as a cleared
    /// one.
    /// </summary>
    private bool TargetGone() => States.Target == null || !States.Target.IsTargetable();

    /// <summary>
    /// False without a camp, so a rebel that has none goes straight to the attack.
    /// </summary>
    private bool IsAlertDisabled() => Humanoid.GetBase() is { } camp && !camp.IsAlarmed;

    /// <summary>
    /// Success means only that the point was taken and the move begun; the RunToPoint node that
    /// follows waits for the arrival.
    /// </summary>
    private BehaviourTreeStatus MoveToAlertSpeaker()
    {
        RebelBaseLocationLogicComponent? camp = Humanoid.GetBase();
        if (camp == null || !camp.TryGetWaypoints(AlertSpeakerPoint, true, out List<NavigationWaypoint> free))
        {
            return BehaviourTreeStatus.Failure;
        }

        // Indexing relies on TryGetWaypoints returning true only with at least one point in the
        // list.
        NavigationWaypoint waypoint = free[0];
        Humanoid.SetWaypoint(waypoint);
        Humanoid.MoveTo(waypoint.GetTransform().Position, true);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Camp and alarm are checked again because another rebel may have raised the alarm during the
    /// run. Failure then lets the selector go on to the attack.
    /// </summary>
    private BehaviourTreeStatus EnableAlert()
    {
        RebelBaseLocationLogicComponent? camp = Humanoid.GetBase();
        if (camp == null || camp.IsAlarmed)
        {
            return BehaviourTreeStatus.Failure;
        }

        camp.AlertSpeaker?.HandleEvent(AlertSpeakerLogicComponent.ForceActivate, null);
        Humanoid.SetWaypoint(null);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Reports Success whether or not it rebinds, because the attack loop behind it in the sequence
    /// must run for other targets too. EndAttack switches back to the zone's mesh.
    /// </summary>
    private BehaviourTreeStatus SwitchToPlayerMesh()
    {
        if (States.Target?.Player == true && LevelManager.Instance?.NavMeshBuilder is { } builder)
        {
            Humanoid.BindNavArea(builder, BoxNavMeshBaker.RuntimeBakeArea);
        }

        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Clearing the target makes HasTarget fail, which opens the peaceful branch on the next
    /// choice.
    /// </summary>
    private void EndAttack()
    {
        States.Target = null;
        Humanoid.SwitchToZoneNavMesh();
    }

    private BehaviourTreeStatus CheckIfNeedRest()
    {
        // Next gives 0 to 99 and 0 to 14 pass, so a rest is tried in 15 of 100 cases. Failure
        // leads on to the patrol.
        if (Humanoid.Random.Next(0, 100) > 14)
        {
            return BehaviourTreeStatus.Failure;
        }

        RebelBaseLocationLogicComponent? camp = Humanoid.GetBase();
        if (camp == null || !camp.TryGetWaypoints(CampfirePoint, true, out List<NavigationWaypoint> free))
        {
            return BehaviourTreeStatus.Failure;
        }

        NavigationWaypoint waypoint = free[Humanoid.Random.Next(free.Count)];
        Humanoid.SetWaypoint(waypoint);
        Humanoid.MoveTo(waypoint.GetTransform().Position, true);
        // Stored now because LookAtPoint reads it after the walk; a waypoint without a target
        // transform falls back to its own position.
        States.LookAtPointPosition = waypoint.TargetTransform?.Position ?? waypoint.GetTransform().Position;
        return BehaviourTreeStatus.Success;
    }
}
