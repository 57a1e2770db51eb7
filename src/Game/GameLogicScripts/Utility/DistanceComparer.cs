using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>Orders positions from the nearest to the farthest from a reference transform.</summary>
public sealed class DistanceComparer : IComparer<Vector3>
{
    private readonly Transform reference;

    public DistanceComparer(Transform reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        this.reference = reference;
    }

    public int Compare(Vector3 x, Vector3 y)
    {
        Vector3 origin = reference.Position;
        return Vector3.DistanceSquared(x, origin).CompareTo(Vector3.DistanceSquared(y, origin));
    }
}
