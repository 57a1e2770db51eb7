using System.Numerics;

namespace Driftisle.Platform;

/// <summary>The answer of a mesh query: the point found (or where a ray stopped), its distance and area mask.</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    /// <summary>The area mask bit of the surface at <see cref="Position"/>; 0 when nothing was found.</summary>
    public int Mask { get; set; }

    public bool Hit { get; set; }
}
