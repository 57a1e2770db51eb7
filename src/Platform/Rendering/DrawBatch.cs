using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Copies of one mesh with one look (colour, lit or not) that a host draws in a single instanced call.</summary>
public sealed class DrawBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[4];
    private float[] distances = new float[4];

    internal DrawBatch(Mesh mesh, Color color, bool unlit)
    {
        Mesh = mesh;
        Color = color;
        Unlit = unlit;
    }

    public Mesh Mesh { get; }

    public Color Color { get; }

    public bool Unlit { get; }

    /// <summary>How many of <see cref="Transforms"/> are this frame's.</summary>
    public int Count { get; private set; }

    /// <summary>Each copy's local-to-world matrix, nearest to the eye first; the buffer is kept and only grows.</summary>
    public Matrix4x4[] Transforms => transforms;

    /// <summary>The squared distance from the eye to the nearest copy, once the build is done.</summary>
    public float NearestDistanceSquared => Count > 0 ? distances[0] : float.MaxValue;

    internal long LastBuilt { get; set; }

    internal void Clear() => Count = 0;

    internal void Add(in Matrix4x4 model, float distanceSquared)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
            Array.Resize(ref distances, distances.Length * 2);
        }

        distances[Count] = distanceSquared;
        transforms[Count++] = model;
    }

    /// <summary>Near to far, so that the depth test turns away what nearer copies hide before it is shaded.</summary>
    internal void SortNearFirst() => Array.Sort(distances, transforms, 0, Count);
}
