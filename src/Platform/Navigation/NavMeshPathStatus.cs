namespace Driftisle.Platform;

/// <summary>How far a planned path gets: to the goal, only toward it, or nowhere (the start is off the mesh).</summary>
public enum NavMeshPathStatus
{
    PathComplete = 0,
    PathPartial = 1,
    PathInvalid = 2,
}
