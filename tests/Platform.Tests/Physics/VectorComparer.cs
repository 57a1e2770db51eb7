/*
 * Lets assertions accept vectors that differ only by float error.
 */
using System.Numerics;

namespace Driftisle.Tests.Physics;

/// <summary>Equal within a tolerance on each axis.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
