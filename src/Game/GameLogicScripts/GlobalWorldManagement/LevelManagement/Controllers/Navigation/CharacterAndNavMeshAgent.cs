using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using PhysicsApi = Driftisle.Platform.Physics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>
/// Moves one AI character toward a target with its own character controller. Inside a bound navigation area the
/// agent plans the path and the character follows its desired velocity; elsewhere, or without a path, the
/// character walks straight at the target. The owning creature ticks it.
/// </summary>
public sealed class CharacterAndNavMeshAgent : Component, IWaterSensorListener
{
    public const string StayState = "stay";
    public const string WalkState = "walk";
    public const string SwimState = "swim";

    private const float FarDistanceSqr = 225f;
    private const float FarRepathPeriod = 1f;
    private const float NearRepathPeriod = 0.1f;
    private const float NavSampleDistance = 3f;
    private const float SnapRayLength = 3f;
    private const float SameSpotSqr = 0.001f;
    private const float Gravity = 9.8f;
    private const float MaxMagnitudeStep = 10f;
    private const float StuckAngle = 5f;
    private const float StuckVelocitySqr = 0.1f;
    private const float FacingAngle = 0.1f;

    /// <summary>Beyond this (horizontally) from the player a mover on the terrain follows its path by the ground's height.</summary>
    public const float GroundMoveDistance = 20f;

    /// <summary>Coming back within this, it moves with its controller again; the gap keeps it from flipping at the edge.</summary>
    public const float FullMoveDistance = 18f;

    /// <summary>How far the feet may be from the terrain (after a full move) or a path's corner from it and still count as on it.</summary>
    private const float OnTerrainHeight = 0.3f;

    /// <summary>Straight ground moves one look ahead covers.</summary>
    private const int ProbeMoves = 4;

    /// <summary>Turning more than about 15 degrees from the heading looked along asks for a new look.</summary>
    private const float ProbeHeadingCos = 0.966f;

    private Transform? cachedTransform;
    private Vector3 target;
    private Vector3 agentDestination;
    private bool hasAgentDestination;
    private float lastDistanceSqr;
    private int areaMask = NavMesh.AllAreas;
    private INavMeshBoundsProvider? boundsProvider;
    private float repathTimer;
    private bool stopped;
    private float speed;
    private float turnRate = MathF.PI / 4f;
    private bool agentMode;
    private float remainingTurnAngle;
    private bool groundMoving;
    private bool onTerrain;
    private float terrainOffset;
    private int probesLeft;
    private Vector3 probeHeading;

    /// <summary>False when the character came within the stop distance, true when it gave up.</summary>
    public event Action<bool>? OnTargetReached;

    public event Action<string>? OnMovingStateChanged;

    public CharacterController? CharacterController { get; set; }

    public NavMeshAgent? NavMeshAgent { get; set; }

    public WaterSensor? WaterSensor { get; set; }

    public float StopDistanceSqr { get; set; }

    public bool IsStopped => stopped;

    public bool IsAgentMode => agentMode;

    public float Speed => speed;

    public float TurnRate => turnRate;

    public int AreaMask => areaMask;

    public Vector3 AgentDestination => agentDestination;

    /// <summary>The last move followed the ground by its height, without the controller's sweeps.</summary>
    public bool IsGroundMoving => groundMoving;

    public void Setup()
    {
        if (NavMeshAgent != null)
        {
            NavMeshAgent.StoppingDistance = 0f;
            NavMeshAgent.Speed = 1f;
            NavMeshAgent.UpdateUpAxis = false;
            NavMeshAgent.UpdatePosition = false;
            NavMeshAgent.UpdateRotation = false;
        }

        WaterSensor?.SetListener(this);
        DisableAgent();
        cachedTransform = Transform;
    }

    public void BindNavArea(INavMeshBoundsProvider? provider, string areaName)
    {
        boundsProvider = provider;
        int area = NavMesh.GetAreaFromName(areaName);
        if (area < 0)
        {
            Debug.LogError("Navigation area not found: " + areaName);
        }

        areaMask = 1 << (area % 32);
        if (NavMeshAgent != null)
        {
            NavMeshAgent.AreaMask = areaMask;
        }

        DisableAgent();
    }

    public void Tick(float dt)
    {
        if (IsActiveAndEnabled && CharacterController != null && CharacterController.IsActiveAndEnabled)
        {
            Move(dt);
        }
    }

    public void SetDestination(Vector3 point, bool snapToGround)
    {
        if (snapToGround && PhysicsApi.Raycast(point, -Vector3.UnitY, out RaycastHit hit, SnapRayLength, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
        {
            point = hit.Point;
        }

        if (point != target)
        {
            target = point;
            repathTimer = RepathPeriod();
        }

        Vector3 position = GetTransform().Position;
        if (boundsProvider != null && boundsProvider.GetBounds().Contains(position) && SampleNavPosition(target, out Vector3 sampled, NavSampleDistance))
        {
            if (!TryEnableAgent())
            {
                return;
            }

            if (hasAgentDestination && sampled == agentDestination)
            {
                return;
            }

            if (NavMeshAgent != null && NavMeshAgent.IsOnNavMesh)
            {
                agentDestination = sampled;
                hasAgentDestination = true;
                NavMeshAgent.SetDestination(sampled);
                return;
            }
        }

        DisableAgent();
    }

    public void SetSpeed(float value)
    {
        speed = value;
        turnRate = Math.Clamp(value, 1f, 10f) / 5f * MathF.PI;
        NotifyMovingState();
    }

    public void SetStopped(bool value)
    {
        if (value)
        {
            stopped = true;
            DisableAgent();
            return;
        }

        stopped = false;
        repathTimer = RepathPeriod();
        NotifyMovingState();
    }

    /// <summary>One turn step toward the point's horizontal direction; true once facing it.</summary>
    public bool TurnTowards(Vector3 point, float dt)
    {
        Vector3 direction = point - GetTransform().Position;
        direction.Y = 0f;
        if (direction != Vector3.Zero)
        {
            TurnStep(direction, dt);
        }

        return remainingTurnAngle < FacingAngle;
    }

    public bool SampleNavPosition(Vector3 point, out Vector3 result, float maxDistance) => SampleNavPositionInArea(point, out result, maxDistance, areaMask);

    public bool SampleNavPositionInArea(Vector3 point, out Vector3 result, float maxDistance, int mask)
    {
        if (NavMesh.SamplePosition(point, out NavMeshHit hit, maxDistance, mask))
        {
            result = hit.Position;
            return true;
        }

        result = point;
        return false;
    }

    public bool HasNavMeshAt(Vector3 point, float maxDistance) => SampleNavPosition(point, out _, maxDistance);

    public bool NavRaycast(Vector3 from, Vector3 to, out NavMeshHit hit) => NavMesh.Raycast(from, to, out hit, areaMask);

    public bool IsInWater() => WaterSensor != null && WaterSensor.IsInWater;

    public float GetHorizontalSpeedSqr()
    {
        Vector3 velocity = CharacterController?.Velocity ?? Vector3.Zero;
        return (velocity.X * velocity.X) + (velocity.Z * velocity.Z);
    }

    /// <summary>Puts the character at the point; the agent is not moved along (it is off or follows next step).</summary>
    public void Teleport(Vector3 point)
    {
        GetTransform().Position = point;

        // Where it stands is unknown until its controller has touched the ground there.
        onTerrain = false;
        groundMoving = false;
        probesLeft = 0;
    }

    public void EnableCollider()
    {
        if (CharacterController != null)
        {
            CharacterController.Enabled = true;
        }
    }

    public void DisableCollider()
    {
        if (CharacterController != null)
        {
            CharacterController.Enabled = false;
        }
    }

    public Vector3 GetTarget() => target;

    public Transform GetTransform() => cachedTransform ??= Transform;

    public void OnSensorChanged(WaterSensor sensor) => NotifyMovingState();

    protected override void OnEnable() => EnableCollider();

    protected override void OnDisable() => DisableCollider();

    private void Move(float dt)
    {
        CharacterController controller = CharacterController!;
        if (!stopped)
        {
            bool expired = false;
            repathTimer -= dt;
            if (repathTimer <= 0f)
            {
                repathTimer = RepathPeriod();
                expired = true;
                if (CheckArrival())
                {
                    return;
                }
            }

            Vector3 position = GetTransform().Position;
            Vector3 desired;
            bool direct = !(agentMode && IsAgentPathReady());
            if (direct)
            {
                Vector3 toTarget = target - position;
                desired = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Vector3.Zero;
                if (expired && IsStuck())
                {
                    stopped = true;
                    DisableAgent();
                    OnTargetReached?.Invoke(true);
                    return;
                }
            }
            else
            {
                desired = NavMeshAgent!.DesiredVelocity;
            }

            desired.Y = 0f;
            if (desired != Vector3.Zero)
            {
                Vector3 forward = TurnStep(desired, dt);
                Vector3 velocity = forward * speed;
                if (!controller.IsGrounded && !IsInWater())
                {
                    velocity.Y = -Gravity;
                }

                if (TryGroundMove(controller, position, velocity * dt, direct))
                {
                    SyncAgent();
                    return;
                }

                controller.Move(velocity * dt);
                NoteGround(controller);
                SyncAgent();
                return;
            }
        }

        if (!controller.IsGrounded && !IsInWater())
        {
            groundMoving = false;
            controller.Move(new Vector3(0f, -Gravity * dt, 0f));
            NoteGround(controller);
        }

        SyncAgent();
    }

    /// <summary>
    /// Far from the player, a mover standing on the terrain skips the controller's sweeps: it steps along its path
    /// (or straight on, when nothing stands in the way and the ground is not too steep) and keeps the height above
    /// the ground its last full move found. Nothing near the player moves this way, so what the player sees and
    /// touches still collides.
    /// </summary>
    private bool TryGroundMove(CharacterController controller, Vector3 position, Vector3 motion, bool direct)
    {
        bool wasGroundMoving = groundMoving;
        groundMoving = false;
        Terrain? terrain = onTerrain && controller.IsGrounded && !IsInWater() ? Terrain.Active : null;
        Vector3? player = LevelManager.Instance?.PlayerView?.Transform.Position;
        if (terrain == null || player == null)
        {
            return false;
        }

        float dx = position.X - player.Value.X;
        float dz = position.Z - player.Value.Z;
        float reach = wasGroundMoving ? FullMoveDistance : GroundMoveDistance;
        if ((dx * dx) + (dz * dz) <= reach * reach)
        {
            return false;
        }

        Vector3 step = motion with { Y = 0f };
        Vector3 next = position + step;
        if (!terrain.Covers(next))
        {
            return false;
        }

        if (direct)
        {
            if (IsBlockedAhead(controller, step))
            {
                return false;
            }
        }
        else
        {
            // A path leaving the terrain (onto a floor or a bridge) is walked with the controller.
            Vector3 corner = NavMeshAgent!.SteeringTarget;
            if (MathF.Abs(corner.Y - terrain.SurfacePoint(corner).Y) > OnTerrainHeight)
            {
                return false;
            }
        }

        next.Y = terrain.SurfacePoint(next).Y + terrainOffset;
        float rise = next.Y - position.Y;
        if (rise > 0f && rise > step.Length() * MathF.Tan(controller.SlopeLimit * MathUtil.Deg2Rad))
        {
            return false;
        }

        controller.MoveOnGround(next);
        groundMoving = true;
        return true;
    }

    /// <summary>
    /// One ray looks a few steps ahead and holds for those steps while the heading stays about the same, so a mover
    /// walking straight on casts once every <see cref="ProbeMoves"/> moves.
    /// </summary>
    private bool IsBlockedAhead(CharacterController controller, Vector3 step)
    {
        if (step.LengthSquared() < 1e-12f)
        {
            return false;
        }

        Vector3 heading = Vector3.Normalize(step);
        if (probesLeft > 0 && Vector3.Dot(heading, probeHeading) >= ProbeHeadingCos)
        {
            probesLeft--;
            return false;
        }

        if (controller.IsBlockedAhead(step * (ProbeMoves + 1)))
        {
            probesLeft = 0;
            return true;
        }

        probeHeading = heading;
        probesLeft = ProbeMoves - 1;
        return false;
    }

    /// <summary>After a full move: whether the controller stands on the terrain, and how high above it.</summary>
    private void NoteGround(CharacterController controller)
    {
        probesLeft = 0;
        Terrain? terrain = controller.IsGrounded ? Terrain.Active : null;
        Vector3 position = GetTransform().Position;
        if (terrain == null || !terrain.Covers(position))
        {
            onTerrain = false;
            return;
        }

        terrainOffset = position.Y - terrain.SurfacePoint(position).Y;
        onTerrain = MathF.Abs(terrainOffset) <= OnTerrainHeight;
    }

    /// <summary>Stops on arrival (true); otherwise drops a path that left the mesh, or tries to get back onto one.</summary>
    private bool CheckArrival()
    {
        Vector3 goal = agentMode && hasAgentDestination ? agentDestination : target;
        lastDistanceSqr = Vector3.DistanceSquared(GetTransform().Position, goal);
        if (lastDistanceSqr <= StopDistanceSqr)
        {
            stopped = true;
            DisableAgent();
            OnTargetReached?.Invoke(false);
            return true;
        }

        if (agentMode)
        {
            NavMeshAgent? agent = NavMeshAgent;
            if (agent == null || !agent.IsOnNavMesh || !SampleNavPosition(agentDestination, out _, agent.Radius))
            {
                DisableAgent();
            }
        }
        else
        {
            SetDestination(target, false);
        }

        return false;
    }

    private bool TryEnableAgent()
    {
        if (NavMeshAgent == null)
        {
            return false;
        }

        if (NavMeshAgent.Enabled)
        {
            agentMode = true;
            return true;
        }

        Vector3 position = GetTransform().Position;
        SampleNavPosition(position, out Vector3 onMesh, NavSampleDistance);
        float dx = onMesh.X - position.X;
        float dz = onMesh.Z - position.Z;
        if ((dx * dx) + (dz * dz) > SameSpotSqr)
        {
            return false;
        }

        EnableAgent();
        return true;
    }

    private void EnableAgent()
    {
        NavMeshAgent!.AreaMask = areaMask;
        NavMeshAgent.Enabled = true;

        // A fresh agent has no path, so the next destination must be handed over even when it is the last one.
        hasAgentDestination = false;
        agentMode = true;
    }

    private void DisableAgent()
    {
        if (NavMeshAgent != null)
        {
            NavMeshAgent.Enabled = false;
        }

        agentMode = false;
    }

    private bool IsAgentPathReady() => NavMeshAgent is { PathPending: false, HasPath: true, PathStatus: NavMeshPathStatus.PathComplete };

    private bool IsStuck() => remainingTurnAngle < StuckAngle && (CharacterController?.Velocity.LengthSquared() ?? 0f) <= StuckVelocitySqr;

    private Vector3 TurnStep(Vector3 desired, float dt)
    {
        Transform t = GetTransform();
        Vector3 forward = MathUtil.RotateTowards(t.Forward, desired, turnRate * dt, MaxMagnitudeStep);
        if (forward.LengthSquared() > 1e-12f)
        {
            t.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        }

        remainingTurnAngle = MathUtil.Angle(forward, desired);
        return forward;
    }

    private void SyncAgent()
    {
        if (agentMode && NavMeshAgent != null)
        {
            NavMeshAgent.NextPosition = GetTransform().Position;
        }
    }

    private float RepathPeriod() => lastDistanceSqr > FarDistanceSqr ? FarRepathPeriod : NearRepathPeriod;

    private void NotifyMovingState() => OnMovingStateChanged?.Invoke(stopped ? StayState : IsInWater() ? SwimState : WalkState);
}
