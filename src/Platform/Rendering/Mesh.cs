using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Triangles over vertex arrays. Triangles are wound clockwise seen from their front, as in a left-handed
/// world. Low-poly meshes give each triangle its own vertices so normals stay flat. After editing an array
/// in place, call <see cref="MarkModified"/> so the renderer uploads it again. Set vertices before the triangles
/// that index them.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Color[] colors = Array.Empty<Color>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private int[] triangles = Array.Empty<int>();

    public string Name { get; set; } = "Mesh";

    /// <summary>Changes with every edit; a renderer compares it to know when its copy is stale.</summary>
    public int Version { get; private set; }

    public int VertexCount => vertices.Length;

    public Bounds Bounds { get; private set; }

    /// <summary>Setting vertices recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? Array.Empty<Vector3>();
            RecalculateBounds();
            MarkModified();
        }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value ?? Array.Empty<Vector3>(); MarkModified(); }
    }

    /// <summary>One per vertex, or empty for white.</summary>
    public Color[] Colors
    {
        get => colors;
        set { colors = value ?? Array.Empty<Color>(); MarkModified(); }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] Uv
    {
        get => uv;
        set { uv = value ?? Array.Empty<Vector2>(); MarkModified(); }
    }

    /// <summary>Vertex indices, three per triangle; every index must name a vertex.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            int[] t = value ?? Array.Empty<int>();
            if (t.Length % 3 != 0)
            {
                throw new ArgumentException("Triangle indices come in threes; got " + t.Length + ".", nameof(value));
            }

            foreach (int index in t)
            {
                if ((uint)index >= (uint)vertices.Length)
                {
                    throw new ArgumentException("Triangle index " + index + " is outside the " + vertices.Length + " vertices.", nameof(value));
                }
            }

            triangles = t;
            MarkModified();
        }
    }

    public int TriangleCount => triangles.Length / 3;

    /// <summary>The face normal of a triangle wound clockwise seen from its front.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        float length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }

    /// <summary>Averages the face normals around each vertex; unshared vertices get their face's normal.</summary>
    public void RecalculateNormals()
    {
        var sum = new Vector3[vertices.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i];
            int b = triangles[i + 1];
            int c = triangles[i + 2];

            // Unnormalised, so bigger faces weigh more.
            Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sum[a] += n;
            sum[b] += n;
            sum[c] += n;
        }

        for (int i = 0; i < sum.Length; i++)
        {
            sum[i] = sum[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sum[i]) : Vector3.UnitY;
        }

        Normals = sum;
    }

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(vertices);

    public void MarkModified() => Version++;

    public override string ToString() => Name + " (" + VertexCount + " vertices, " + TriangleCount + " triangles)";
}
