/*
 * Immutable value whose operators return new pairs and whose equality and hash depend on both
 * components, so equal coordinates find the same dictionary entry.
 */
using System.Numerics;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>A pair of integers, used as a grid key.</summary>
public readonly struct IntVector2 : IEquatable<IntVector2>
{
    public IntVector2(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }

    public int Y { get; }

    /// <summary>
    /// Computed in int: components up to 32767 in size fit, while (32768, 32768) gives 2147483648,
    /// one above the largest int.
    /// </summary>
    public int SqrMagnitude => (X * X) + (Y * Y);

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>The float vector's components are truncated toward zero first.</summary>
    public static IntVector2 operator +(IntVector2 a, Vector2 b) => new(a.X + (int)b.X, a.Y + (int)b.Y);

    /// <summary>The float vector's components are truncated toward zero first.</summary>
    public static IntVector2 operator -(IntVector2 a, Vector2 b) => new(a.X - (int)b.X, a.Y - (int)b.Y);

    public static IntVector2 operator *(IntVector2 a, int k) => new(a.X * k, a.Y * k);

    public static bool operator ==(IntVector2 a, IntVector2 b) => a.Equals(b);

    public static bool operator !=(IntVector2 a, IntVector2 b) => !a.Equals(b);

    /// <summary>
    /// The operators and the object overload both end here, so equality is defined once;
    /// GetHashCode must use the same components.
    /// </summary>
    public bool Equals(IntVector2 other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is IntVector2 other && Equals(other);

    /// <summary>
    /// Multiplying X keeps swapped pairs apart: (1, 2) gives 399, (2, 1) gives 795. Overflow simply
    /// wraps.
    /// </summary>
    public override int GetHashCode() => unchecked(X * 397) ^ Y;

    public override string ToString() => $"({X}, {Y})";
}
