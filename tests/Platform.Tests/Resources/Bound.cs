/*
 * Gives the content binder a target with scalars, vectors, collections, nested types and a
 * nullable, which PrefabTests fills from JSON and reads back.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Resources;

/// <summary>One member of every kind content can set.</summary>
public sealed class Bound : Component
{
    public enum Mood
    {
        Calm,
        Stormy,
    }

    public int Count;
    public long Big;
    public float Speed;
    public double Precise;
    public bool On;
    /// <summary>
    /// Starts out non-null, so a null in content is seen to overwrite it; Maybe does the same for a
    /// nullable number.
    /// </summary>
    public string Label = "default";
    public Mood Weather;
    public Vector2 Size;
    public Vector3 Offset;
    public Vector4 Edges;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public List<int> Numbers = new();
    public string[] Words = Array.Empty<string>();
    /// <summary>
    /// Null until content supplies it, so binding has to create the object before filling it.
    /// </summary>
    public Stats? Inner;
    public Span Range;
    public int? Maybe = 3;

    public float Power { get; set; }

    /// <summary>
    /// Has no setter, so content that names it must be refused.
    /// </summary>
    public int ReadOnlyCount { get; } = 7;

    public sealed class Stats
    {
        public int Health;
        public List<string> Tags = new();
    }

    public struct Span
    {
        public float Min;
        public float Max;
    }
}
