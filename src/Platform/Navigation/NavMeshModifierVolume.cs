using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A box in a scene that gives the baked surfaces inside it its area (for example "Not Walkable").</summary>
[Registered]
public sealed class NavMeshModifierVolume : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public int Area { get; set; }
}
