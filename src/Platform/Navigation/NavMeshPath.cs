using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A planned path: its corner points from start to end, and how far it gets.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> corners = new();

    public IReadOnlyList<Vector3> Corners => corners;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void SetCorners(IEnumerable<Vector3> points, NavMeshPathStatus status)
    {
        corners.Clear();
        corners.AddRange(points);
        Status = status;
    }
}
