using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A path planner for one mover. Given a destination it plans a path on the meshes of its agent type (the plan is
/// made by the navigation system's next update, so the path is pending until then) and answers the velocity
/// that follows it from <see cref="NextPosition"/>. It never walks by itself: the owner moves and sets
/// <see cref="NextPosition"/>, which also moves the transform while <see cref="UpdatePosition"/> is on.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How close a corner must be (horizontally) before the agent heads for the next one.</summary>
    private const float CornerReach = 0.15f;

    private readonly NavMeshPath path = new();
    private Vector3 nextPosition;
    private Vector3 destination;
    private int corner;

    public int AgentTypeID { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public float Speed { get; set; } = 3.5f;

    /// <summary>The distance from the end at which the desired velocity drops to zero.</summary>
    public float StoppingDistance { get; set; }

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    public bool UpdateUpAxis { get; set; } = true;

    public Vector3 Destination => destination;

    public bool PathPending { get; private set; }

    public bool HasPath => !PathPending && path.Corners.Count > 0 && path.Status != NavMeshPathStatus.PathInvalid;

    public NavMeshPathStatus PathStatus => path.Status;

    public NavMeshPath Path => path;

    /// <summary>Where the agent is: its transform when enabled, then whatever the owner sets.</summary>
    public Vector3 NextPosition
    {
        get => nextPosition;
        set
        {
            nextPosition = value;
            if (UpdatePosition)
            {
                Transform.Position = value;
            }
        }
    }

    /// <summary>The path's corner the agent heads for; its own position without a ready path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corners[Math.Min(corner, path.Corners.Count - 1)] : nextPosition;

    /// <summary>A mesh of the agent's type and areas lies under it (within its radius sideways and its height up or down).</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && NavigationSystem.Of(GameObject.Engine)?.IsOnMesh(nextPosition, MathF.Max(Radius, 0.3f), Height, AreaMask, AgentTypeID) == true;

    /// <summary>Toward the path's next corner at <see cref="Speed"/>; zero without a ready path or at its end.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (!HasPath)
            {
                return Vector3.Zero;
            }

            IReadOnlyList<Vector3> corners = path.Corners;
            while (corner < corners.Count - 1 && Horizontal(corners[corner] - nextPosition).Length() <= CornerReach)
            {
                corner++;
            }

            Vector3 to = corners[corner] - nextPosition;
            float left = Horizontal(to).Length();
            if (corner == corners.Count - 1 && left <= MathF.Max(StoppingDistance, 0.05f))
            {
                return Vector3.Zero;
            }

            return to.LengthSquared() > 1e-12f ? Vector3.Normalize(to) * Speed : Vector3.Zero;
        }
    }

    /// <summary>Asks for a path to the point; false when the agent is not on a mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnNavMesh)
        {
            return false;
        }

        destination = target;
        PathPending = true;
        return true;
    }

    public void ResetPath()
    {
        PathPending = false;
        path.ClearCorners();
        corner = 0;
    }

    public void Warp(Vector3 position)
    {
        NextPosition = position;
        ResetPath();
    }

    internal void Plan(NavigationSystem system)
    {
        system.CalculatePath(nextPosition, destination, AreaMask, AgentTypeID, path);
        PathPending = false;
        corner = 0;
    }

    /// <summary>The mesh changed under a planned path: plan it again at the next update.</summary>
    internal void Replan()
    {
        if (path.Corners.Count > 0)
        {
            PathPending = true;
        }
    }

    protected internal override void OnEnable()
    {
        nextPosition = Transform.Position;
        ResetPath();
        NavigationSystem.For(GameObject.Engine).Add(this);
    }

    protected internal override void OnDisable()
    {
        ResetPath();
        NavigationSystem.Of(GameObject.Engine)?.Remove(this);
    }

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };
}
