using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Collects triangles with their own three vertices each, so every face keeps a flat normal. Positions pass
/// through <see cref="Placement"/>; a mirroring placement is re-wound so faces still face out.
/// </summary>
internal sealed class FlatMeshWriter
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private Matrix4x4 placement = Matrix4x4.Identity;
    private bool mirrored;

    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int TriangleCount => positions.Count / 3;

    /// <summary>A triangle wound clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, placement);
        b = Vector3.Transform(b, placement);
        c = Vector3.Transform(c, placement);
        if (mirrored)
        {
            (b, c) = (c, b);
        }

        if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-14f)
        {
            return;
        }

        Vector3 n = Mesh.FaceNormal(a, b, c);
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(n);
        normals.Add(n);
        normals.Add(n);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
    }

    /// <summary>A triangle turned so that its front faces along <paramref name="outward"/> (local space).</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
        {
            (b, c) = (c, b);
        }

        Triangle(a, b, c, color);
    }

    /// <summary>A quad of four corners in order around its edge, facing along <paramref name="outward"/>.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        TriangleFacing(a, b, c, outward, color);
        TriangleFacing(a, c, d, outward, color);
    }

    /// <summary>Both faces, for thin sheets such as leaves.</summary>
    public void DoubleSided(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, b, color);
    }

    /// <summary>Copies another mesh's triangles through the current placement, keeping its colours.</summary>
    public void Append(Mesh mesh, Color tint)
    {
        Vector3[] v = mesh.Vertices;
        Color[] col = mesh.Colors;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Color color = col.Length == v.Length ? col[t[i]] * tint : tint;
            Triangle(v[t[i]], v[t[i + 1]], v[t[i + 2]], color);
        }
    }

    public Mesh ToMesh(string name)
    {
        var indices = new int[positions.Count];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        var mesh = new Mesh { Name = name, Vertices = positions.ToArray() };
        mesh.Normals = normals.ToArray();
        mesh.Colors = colors.ToArray();
        mesh.Triangles = indices;
        return mesh;
    }
}
