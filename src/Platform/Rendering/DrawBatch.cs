using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Copies of one mesh with one look (colour, lit or not) that a host draws in a single instanced call.</summary>
public sealed class DrawBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[4];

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

    /// <summary>Each copy's local-to-world matrix; the buffer is kept and only grows.</summary>
    public Matrix4x4[] Transforms => transforms;

    internal long LastBuilt { get; set; }

    internal void Clear() => Count = 0;

    internal void Add(in Matrix4x4 model)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }

        transforms[Count++] = model;
    }
}
