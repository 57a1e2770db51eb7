/*
 * Holds what a humanoid's states and its behaviour tree share, and creates the states themselves.
 * The tree's actions write the target, waypoint and look-at point, and the states read them
 * through the reference that Bind hands over.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>The humanoid's blackboard: its target, its waypoint, where to look, how its last move ended, and its states.</summary>
public sealed class HumanoidStates
{
    public HumanoidStates(EnemyHumanoid humanoid)
    {
        Humanoid = humanoid;
        // Each state is created once and reused for every entry, so its Enter must set its timers
        // and other fields anew.
        Idle = Bind(new HumanoidIdleState());
        WalkToPoint = Bind(new HumanoidWalkToPointState());
        RunToPoint = Bind(new HumanoidRunToPointState());
        LookAtPoint = Bind(new HumanoidLookAtPointState());
        Shoot = Bind(new HumanoidShootState());
        Patrol = Bind(new HumanoidPatrolState());
        MoveToAttackPosition = Bind(new HumanoidMoveToAttackPositionState());
        Rest = Bind(new HumanoidRestState());
        Dead = Bind(new HumanoidDeadState());
    }

    public EnemyHumanoid Humanoid { get; }

    /// <summary>
    /// Null means peace: the tree's attack branch is then closed.
    /// </summary>
    public ImTarget? Target { get; set; }

    public NavigationWaypoint? CurrentWaypoint { get; set; }

    public Vector3 LookAtPointPosition { get; set; }

    /// <summary>
    /// Has meaning only once MoveFinished is true; until then MoveOutcome reports Running whatever
    /// this holds.
    /// </summary>
    public bool MoveFailed { get; set; }

    public bool MoveFinished { get; set; }

    public bool ForcedAttack { get; set; }

    public HumanoidIdleState Idle { get; }

    public HumanoidWalkToPointState WalkToPoint { get; }

    public HumanoidRunToPointState RunToPoint { get; }

    public HumanoidLookAtPointState LookAtPoint { get; }

    public HumanoidShootState Shoot { get; }

    public HumanoidPatrolState Patrol { get; }

    public HumanoidMoveToAttackPositionState MoveToAttackPosition { get; }

    public HumanoidRestState Rest { get; }

    public HumanoidDeadState Dead { get; }

    /// <summary>
    /// Returns the concrete type so the result fits the typed property. A state left unbound throws
    /// InvalidOperationException when it first reads its blackboard.
    /// </summary>
    private T Bind<T>(T state)
        where T : HumanoidState
    {
        state.Bind(this);
        return state;
    }
}
