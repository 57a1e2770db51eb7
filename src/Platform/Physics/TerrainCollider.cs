/*
 * Serves a heightfield to collision in two ways that share one snapshot taken by CreateShapes: the
 * data reference, its version and size, and its height range. EnsurePatches turns the cells under
 * a world box into triangle shapes through BuildPatch, once per patch until CreateShapes clears
 * the record. Raycast makes no shapes: it clips the ray to the height range, walks the grid and
 * tests the triangles from CellTriangles. Both do nothing until CreateShapes has stored data.
 * BuildPatch and CellTriangles must split cells alike, or rays and bodies would meet different
 * ground.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Driftisle.Platform;

/// <summary>
/// Solid ground from a heightmap (<see cref="TerrainData"/>, else the object's <see cref="Terrain"/>), with its
/// corner at the object's position; rotation and scale are ignored. Cells split into triangles as the terrain
/// mesh does. Rays read the heightfield directly; bodies and shape queries meet triangles that are made in
/// patches, only where something comes near the ground.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>
    /// Cells along one side of a patch, so a full patch holds 16 * 16 * 2 = 512 triangles.
    /// </summary>
    private const int PatchCells = 16;

    /// <summary>
    /// Keyed by patch row times patches per side plus column; only the presence of a key matters,
    /// the value is not read.
    /// </summary>
    private readonly Dictionary<int, bool> builtPatches = new();
    private TerrainData? explicitData;
    private TerrainData? builtData;
    private int builtVersion = -1;
    private Vector3 builtSize;
    /// <summary>
    /// Heights relative to the object's position. A minimum above the maximum means that no height
    /// has been scanned.
    /// </summary>
    private float minHeight;
    private float maxHeight;

    public TerrainData? TerrainData
    {
        // Explicit data wins; without it the Terrain component is looked up on every read, so a
        // swapped terrain shows up in IsStale.
        get => explicitData ?? GetComponent<Terrain>()?.TerrainData;
        set { explicitData = value; Invalidate(); }
    }

    internal override bool CanAttachToRigidbody => false;

    /// <summary>
    /// Compares the live data with the snapshot. Triangles already made keep their old heights
    /// until CreateShapes runs again.
    /// </summary>
    internal bool IsStale
    {
        get
        {
            TerrainData? data = TerrainData;
            return data != builtData || (data != null && (data.Version != builtVersion || data.Size != builtSize));
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> output, Vector3 scale, Vector3 translation, Quaternion rotation)
    {
        // Patches come later, on demand; a rebuild starts from none.
        builtPatches.Clear();
        // The snapshot is taken even when there is no data, so that IsStale turns false and
        // Raycast and EnsurePatches return early.
        builtData = TerrainData;
        builtVersion = builtData?.Version ?? -1;
        builtSize = builtData?.Size ?? Vector3.Zero;
        // Inverted start values let the first height replace both, and leave the range marked as
        // unknown if nothing is scanned.
        minHeight = float.MaxValue;
        maxHeight = float.MinValue;
        if (builtData == null)
        {
            return;
        }

        int n = builtData.HeightmapResolution;
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                float h = builtData.GetHeight(x, z);
                minHeight = MathF.Min(minHeight, h);
                maxHeight = MathF.Max(maxHeight, h);
            }
        }
    }

    internal override Bounds ComputeWorldBounds()
    {
        TerrainData? data = TerrainData;
        Vector3 corner = Transform.Position;
        if (data == null)
        {
            return new Bounds(corner, Vector3.Zero);
        }

        // The scanned range counts only for the data it came from; otherwise the box spans 0 to
        // the full height of the data.
        bool known = builtData == data && minHeight <= maxHeight;
        float low = known ? minHeight : 0f;
        float high = known ? maxHeight : data.Size.Y;
        return Bounds.FromMinMax(corner + new Vector3(0f, low, 0f), corner + new Vector3(data.Size.X, high, data.Size.Z));
    }

    /// <summary>Makes the triangles under a world box, so bodies and shape queries there can meet them.</summary>
    internal void EnsurePatches(Bounds worldBox)
    {
        TerrainData? data = builtData;
        if (data == null || World == null || Body == null)
        {
            return;
        }

        Vector3 corner = Transform.Position;
        // Only boxes above the highest ground are skipped. One wholly below the surface still
        // builds its patches.
        if (worldBox.Min.Y > corner.Y + maxHeight + 0.1f)
        {
            return;
        }

        int cells = data.HeightmapResolution - 1;
        float cx = data.Size.X / cells;
        float cz = data.Size.Z / cells;
        if (cx <= 0f || cz <= 0f)
        {
            return;
        }

        Vector3 min = worldBox.Min - corner;
        Vector3 max = worldBox.Max - corner;
        if (max.X < 0f || max.Z < 0f || min.X > data.Size.X || min.Z > data.Size.Z)
        {
            return;
        }

        // Rounds up so a partial patch at the far edge counts: 40 cells give 55 / 16 = 3 patches,
        // the last covering cells 32 to 39.
        int patchesPerSide = (cells + PatchCells - 1) / PatchCells;
        // World distance to cell, then cell to patch. The clamp handles boxes that hang over the
        // edge: with 1 m cells, -20 gives patch -1, which becomes 0.
        int px0 = Math.Clamp((int)MathF.Floor(min.X / cx) / PatchCells, 0, patchesPerSide - 1);
        int px1 = Math.Clamp((int)MathF.Floor(max.X / cx) / PatchCells, 0, patchesPerSide - 1);
        int pz0 = Math.Clamp((int)MathF.Floor(min.Z / cz) / PatchCells, 0, patchesPerSide - 1);
        int pz1 = Math.Clamp((int)MathF.Floor(max.Z / cz) / PatchCells, 0, patchesPerSide - 1);
        for (int pz = pz0; pz <= pz1; pz++)
        {
            for (int px = px0; px <= px1; px++)
            {
                int key = (pz * patchesPerSide) + px;
                // TryAdd both tests and marks the patch, so overlapping boxes in later calls don't
                // add its triangles twice.
                if (builtPatches.TryAdd(key, true))
                {
                    BuildPatch(data, px * PatchCells, pz * PatchCells, Math.Min(cells, (px + 1) * PatchCells), Math.Min(cells, (pz + 1) * PatchCells), cx, cz);
                }
            }
        }
    }

    /// <summary>The nearest hit of a ray (unit direction) on the upper side of the surface.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        TerrainData? data = builtData;
        if (data == null)
        {
            return false;
        }

        Vector3 o = origin - Transform.Position;
        // The small padding gives flat ground a box with some thickness, so rounding does not clip
        // away a ray that just touches the surface.
        Vector3 boxMin = new(0f, minHeight - 0.01f, 0f);
        Vector3 boxMax = new(data.Size.X, maxHeight + 0.01f, data.Size.Z);
        if (!ClipToBox(o, direction, boxMin, boxMax, maxDistance, out float t0, out float t1))
        {
            return false;
        }

        int cells = data.HeightmapResolution - 1;
        float cx = data.Size.X / cells;
        float cz = data.Size.Z / cells;
        // The walk starts where the ray enters the box, not at its origin. The clamp keeps an
        // entry point exactly on the far edge in the last cell.
        Vector3 start = o + (direction * t0);
        int ix = Math.Clamp((int)MathF.Floor(start.X / cx), 0, cells - 1);
        int iz = Math.Clamp((int)MathF.Floor(start.Z / cz), 0, cells - 1);
        int stepX = direction.X > 0f ? 1 : -1;
        int stepZ = direction.Z > 0f ? 1 : -1;
        // Ray distance to the next cell border in x, measured from the origin so it compares
        // directly with t1. With cx 2, ix 1, o.X 3 and direction.X 0.5, the border at 4 is reached
        // at 2, and each further one deltaX = 4 later. Infinity for a zero component means that
        // axis is never stepped first.
        float nextX = direction.X != 0f ? ((((ix + (stepX > 0 ? 1 : 0)) * cx) - o.X) / direction.X) : float.PositiveInfinity;
        float nextZ = direction.Z != 0f ? ((((iz + (stepZ > 0 ? 1 : 0)) * cz) - o.Z) / direction.Z) : float.PositiveInfinity;
        float deltaX = direction.X != 0f ? cx / MathF.Abs(direction.X) : float.PositiveInfinity;
        float deltaZ = direction.Z != 0f ? cz / MathF.Abs(direction.Z) : float.PositiveInfinity;
        Span<Vector3> tri = stackalloc Vector3[6];
        while (true)
        {
            CellTriangles(data, ix, iz, cx, cz, tri);
            float best = float.MaxValue;
            // Both triangles are tested because the ray may meet either first. Cells are visited
            // in ray order, so the first cell with a hit holds the nearest one and the walk can
            // stop.
            for (int k = 0; k < 6; k += 3)
            {
                if (RayTriangle(o, direction, tri[k], tri[k + 1], tri[k + 2], out float t, out Vector3 n) && t >= 0f && t <= maxDistance && t < best)
                {
                    best = t;
                    normal = n;
                }
            }

            if (best < float.MaxValue)
            {
                distance = best;
                return true;
            }

            // The next border lies beyond the clipped stretch, so no further cell can be hit. A
            // vertical ray ends here after one cell, as both distances are infinite.
            if (MathF.Min(nextX, nextZ) > t1)
            {
                return false;
            }

            if (nextX < nextZ)
            {
                ix += stepX;
                nextX += deltaX;
            }
            else
            {
                iz += stepZ;
                nextZ += deltaZ;
            }

            // As unsigned, a negative index becomes huge, so one comparison per axis catches both
            // ends of the grid.
            if ((uint)ix >= (uint)cells || (uint)iz >= (uint)cells)
            {
                return false;
            }
        }
    }

    /// <summary>The two triangles of a cell in terrain space, each wound so its normal points up.</summary>
    private static void CellTriangles(TerrainData data, int x, int z, float cx, float cz, Span<Vector3> tri)
    {
        // Corners run a (x, z), b (x + 1, z), c (x + 1, z + 1), d (x, z + 1). Even cells are cut
        // along a-c and odd ones along b-d.
        Vector3 a = new(x * cx, data.GetHeight(x, z), z * cz);
        Vector3 b = new((x + 1) * cx, data.GetHeight(x + 1, z), z * cz);
        Vector3 c = new((x + 1) * cx, data.GetHeight(x + 1, z + 1), (z + 1) * cz);
        Vector3 d = new(x * cx, data.GetHeight(x, z + 1), (z + 1) * cz);

        // The same diagonals as the terrain mesh, so what is hit is what is drawn.
        if (((x + z) & 1) == 0)
        {
            tri[0] = a; tri[1] = c; tri[2] = b;
            tri[3] = a; tri[4] = d; tri[5] = c;
        }
        else
        {
            tri[0] = a; tri[1] = d; tri[2] = b;
            tri[3] = b; tri[4] = d; tri[5] = c;
        }
    }

    /// <summary>
    /// Solves for the hit with barycentric weights u (for b) and v (for c). The distance may come
    /// out negative or too long, so the caller must check its range; the normal has unit length
    /// only when this returns true.
    /// </summary>
    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0f;
        Vector3 e1 = b - a;
        Vector3 e2 = c - a;
        normal = Vector3.Cross(e1, e2);
        // Rays that run along the face or come from below are dropped, which makes the ground
        // one-sided.
        if (Vector3.Dot(normal, d) >= 0f)
        {
            return false;
        }

        Vector3 p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        float inv = 1f / det;
        Vector3 s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        // The slack lets a ray along a shared edge hit at least one neighbour instead of slipping
        // between them through rounding.
        if (u < -1e-6f || u > 1f + 1e-6f)
        {
            return false;
        }

        Vector3 q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < -1e-6f || u + v > 1f + 1e-6f)
        {
            return false;
        }

        t = Vector3.Dot(e2, q) * inv;
        normal = Vector3.Normalize(normal);
        return true;
    }

    /// <summary>
    /// Narrows the range t0..t1 by the entry and exit distance of each axis, and fails once it is
    /// empty. With bounds 0 to 10, origin -5 and direction 0.5, the axis allows 10 to 30; a
    /// maxDistance of 20 leaves 10 to 20. Starting t0 at 0 rejects boxes behind the origin.
    /// </summary>
    private static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to this pair of planes would divide by nearly zero; it is either
            // between them all the way or misses the box.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi)
                {
                    return false;
                }

                continue;
            }

            float ta = (lo - oa) / da;
            float tb = (hi - oa) / da;
            t0 = MathF.Max(t0, MathF.Min(ta, tb));
            t1 = MathF.Min(t1, MathF.Max(ta, tb));
            if (t0 > t1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The end arguments are exclusive for cells but inclusive for vertices, so 16 cells take 17
    /// vertices a side and neighbouring patches repeat their shared border. Vertices are relative
    /// to the terrain's corner, as in CellTriangles.
    /// </summary>
    private void BuildPatch(TerrainData data, int x0, int z0, int x1, int z1, float cx, float cz)
    {
        int w = x1 - x0 + 1;
        var vertices = new JVector[w * (z1 - z0 + 1)];
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                vertices[((z - z0) * w) + (x - x0)] = new JVector(x * cx, data.GetHeight(x, z), z * cz);
            }
        }

        var indices = new List<int>((x1 - x0) * (z1 - z0) * 6);
        for (int z = z0; z < z1; z++)
        {
            for (int x = x0; x < x1; x++)
            {
                // Vertices lie row by row in z, so adding w moves to the same x in the next row.
                // Parity below uses whole-terrain x and z, which keeps the diagonals independent
                // of patch borders.
                int a = ((z - z0) * w) + (x - x0);
                int b = a + 1;
                int d = a + w;
                int c = d + 1;
                if (((x + z) & 1) == 0)
                {
                    indices.AddRange(new[] { a, c, b, a, d, c });
                }
                else
                {
                    indices.AddRange(new[] { a, d, b, b, d, c });
                }
            }
        }

        var mesh = new TriangleMesh(vertices, indices.ToArray(), ignoreDegenerated: true);
        var shapes = new List<RigidBodyShape>(TriangleShape.CreateAllShapes(mesh));
        // World is known to be set here because EnsurePatches, the caller, returns early without
        // it.
        World!.AddShapes(this, shapes);
    }
}
