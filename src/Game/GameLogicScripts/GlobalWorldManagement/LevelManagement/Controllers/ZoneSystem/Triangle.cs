using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>Three corners of a mesh triangle.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>A point on the segment between a point of edge AB and a point of edge AC. Not uniform over the area:
    /// points gather towards A, and spawn zones were tuned with that spread.</summary>
    public Vector3 GetRandomPoint(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Vector3 p = A + ((B - A) * random.NextSingle());
        Vector3 q = A + ((C - A) * random.NextSingle());
        return p + ((q - p) * random.NextSingle());
    }
}
