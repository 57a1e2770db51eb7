using System.Numerics;

namespace Driftisle.Platform;

/// <summary>What a ray or a shape cast struck; the normal points out of the struck surface.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The rigidbody's transform when the collider belongs to one, else the collider's own.</summary>
    public readonly Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;

    public override readonly string ToString() => (Collider?.Name ?? "nothing") + " at " + Point + " (" + Distance + " m)";
}
