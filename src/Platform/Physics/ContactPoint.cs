using System.Numerics;

namespace Driftisle.Platform;

/// <summary>One point of a solid contact; the normal points from the other collider toward this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
