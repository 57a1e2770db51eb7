/*
 * Keeps one uploaded raylib mesh per engine mesh and hands it out for drawing. TryGet is the way
 * in: it drops a copy whose version no longer matches, uploads a new one when none is held, and
 * stamps it with the caller's frame number. EvictUnused compares those stamps with the current
 * frame, so both calls must be given numbers from the same counter. The cache owns the GPU copies,
 * so callers must not unload what they get.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// GPU copies of meshes, uploaded on first draw and again after a mesh changes. Triangles are unrolled so each
/// keeps its own vertices (flat normals, no 16-bit index limit). Copies unused for a while are released, so
/// meshes of unloaded scenes do not pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>Frames a copy may go undrawn before it is released.</summary>
    public const long EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents still get a copy each.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();

    public int Count => entries.Count;

    /// <summary>
    /// Returns false only for a mesh without triangles; a copy held from an earlier version has
    /// been released by then.
    /// </summary>
    public bool TryGet(Mesh mesh, long frame, out RlMesh uploaded)
    {
        if (entries.TryGetValue(mesh, out Entry? entry) && entry.Version != mesh.Version)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entries.Remove(mesh);
            // Null sends the changed mesh down the same path as one seen for the first time.
            entry = null;
        }

        if (entry == null)
        {
            if (mesh.TriangleCount == 0)
            {
                uploaded = default;
                return false;
            }

            entry = new Entry(Upload(mesh), mesh.Version);
            entries[mesh] = entry;
        }

        entry.LastUsed = frame;
        uploaded = entry.Gpu;
        return true;
    }

    public void EvictUnused(long frame)
    {
        stale.Clear();
        foreach ((Mesh mesh, Entry entry) in entries)
        {
            // A copy last drawn in frame 100 survives frame 700 and goes in frame 701.
            if (frame - entry.LastUsed > EvictAfterFrames)
            {
                stale.Add(mesh);
            }
        }

        // Removal waits for this second pass, so the dictionary is not changed while it is being
        // enumerated.
        foreach (Mesh mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        entries.Clear();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        int[] t = mesh.Triangles;
        Vector3[] v = mesh.Vertices;
        Vector3[] n = mesh.Normals;
        Color[] c = mesh.Colors;
        Vector2[] uv = mesh.Uv;
        // Each index becomes a vertex of its own: a quad of 4 vertices and 6 indices uploads as 6
        // vertices and 2 triangles.
        int count = t.Length;

        // Allocated by raylib, which frees them when the mesh is unloaded.
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            TexCoords = Raylib.New<float>((uint)(count * 2)),
            Colors = Raylib.New<byte>((uint)(count * 4)),
        };
        for (int i = 0; i < count; i++)
        {
            int k = t[i];
            Vector3 p = v[k];
            // An optional array counts only if it matches the vertices in length; otherwise the
            // face normal, white or a zero coordinate stands in.
            Vector3 normal = n.Length == v.Length ? n[k] : FaceNormalOf(mesh, i);
            Color color = c.Length == v.Length ? c[k] : Color.White;
            Vector2 tex = uv.Length == v.Length ? uv[k] : Vector2.Zero;
            gpu.Vertices[(i * 3) + 0] = p.X;
            gpu.Vertices[(i * 3) + 1] = p.Y;
            gpu.Vertices[(i * 3) + 2] = p.Z;
            gpu.Normals[(i * 3) + 0] = normal.X;
            gpu.Normals[(i * 3) + 1] = normal.Y;
            gpu.Normals[(i * 3) + 2] = normal.Z;
            gpu.TexCoords[(i * 2) + 0] = tex.X;
            gpu.TexCoords[(i * 2) + 1] = tex.Y;
            Raylib_cs.Color rl = RaylibColors.ToRaylib(color);
            gpu.Colors[(i * 4) + 0] = rl.R;
            gpu.Colors[(i * 4) + 1] = rl.G;
            gpu.Colors[(i * 4) + 2] = rl.B;
            gpu.Colors[(i * 4) + 3] = rl.A;
        }

        // Passed by reference because raylib writes the buffer ids into the struct, which must
        // hold them before it is returned.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static Vector3 FaceNormalOf(Mesh mesh, int index)
    {
        // Rounds down to the triangle's first corner: index 7 gives 6, so corners 6, 7 and 8 are
        // used.
        int first = index - (index % 3);
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        return Mesh.FaceNormal(v[t[first]], v[t[first + 1]], v[t[first + 2]]);
    }

    private sealed class Entry
    {
        public Entry(RlMesh gpu, int version)
        {
            Gpu = gpu;
            Version = version;
        }

        public RlMesh Gpu { get; }

        public int Version { get; }

        public long LastUsed { get; set; }
    }
}
