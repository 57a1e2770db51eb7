/*
 * Turns terrain, boxes and triangle meshes into a grid of columns, each holding the heights an
 * agent can stand on. Build sizes the cells, then lets one Add method per source shape append
 * solid spans, in any order, to one shared list. Compile groups that list by cell, merges spans
 * that touch and keeps the tops with enough headroom as surfaces. ApplyModifiers and Erode then
 * work on those finished surfaces, changing only their areas, so they must follow Compile. Scratch
 * carries the lists and arrays through these steps and into the next bake, so two bakes must not
 * share one at the same time.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Bakes a <see cref="NavMeshGrid"/> from source snapshots inside a box. Pure: it reads only its arguments, so it
/// runs on a worker thread. Each source fills solid spans into the columns it covers; a span's top is walkable
/// when its slope is gentle and the agent fits under the next span; the edges are then pulled in by the agent's radius.
/// </summary>
internal static class NavMeshGridBuilder
{
    /// <summary>Keeps a bake of a large box within memory by coarsening the voxels.</summary>
    private const int MaxCells = 4_000_000;

    /// <summary>Bakes into <paramref name="grid"/> (emptied first), with the working lists of <paramref name="scratch"/>;
    /// both are reused by later bakes of the same mesh, so a steady re-bake allocates next to nothing.</summary>
    public static NavMeshGrid Build(IReadOnlyList<NavMeshBuildSource> sources, NavMeshBuildSettings settings, Bounds bounds, NavMeshGrid grid, Scratch scratch, CancellationToken cancel)
    {
        // The product stays in floats, so a huge box cannot overflow an int before the limit is
        // tested. A 4000 by 4000 box at 0.5 starts at 64 million cells and settles after four
        // steps at about 2.53, or 1581 by 1581 cells.
        float cs = settings.EffectiveVoxelSize;
        while ((MathF.Ceiling(bounds.Size.X / cs) * MathF.Ceiling(bounds.Size.Z / cs)) > MaxCells)
        {
            cs *= 1.5f;
        }

        // At least one cell each way, so a flat or empty box still gives a valid grid.
        int width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cs));
        Vector3 origin = bounds.Min;
        float cosSlope = MathF.Cos(settings.AgentSlope * MathUtil.Deg2Rad);
        List<Span> spans = scratch.Spans;
        spans.Clear();
        spans.EnsureCapacity(width * depth);
        for (int i = 0; i < sources.Count; i++)
        {
            NavMeshBuildSource source = sources[i];
            cancel.ThrowIfCancellationRequested();
            // A ModifierBox matches no case and adds no solid; ApplyModifiers handles it once
            // surfaces exist. Spheres and capsules are baked as the box of their Size.
            switch (source.Shape)
            {
                case NavMeshBuildSourceShape.Terrain:
                    AddTerrain(source, origin, cs, width, depth, cosSlope, spans);
                    break;
                case NavMeshBuildSourceShape.Mesh:
                    AddTriangles(source, origin, cs, width, depth, cosSlope, spans, scratch.Seen);
                    break;
                case NavMeshBuildSourceShape.Box:
                case NavMeshBuildSourceShape.Sphere:
                case NavMeshBuildSourceShape.Capsule:
                    AddBox(source, origin, cs, width, depth, cosSlope, spans);
                    break;
            }
        }

        cancel.ThrowIfCancellationRequested();
        Compile(scratch, grid, settings, bounds, origin, cs, width, depth);
        // A cancel at this point leaves the grid compiled but with neither modifiers nor erosion
        // applied.
        cancel.ThrowIfCancellationRequested();
        ApplyModifiers(sources, grid);
        // The 0.01 absorbs rounding: 0.5 / 0.25 may come out a hair above 2 and must still give 2
        // cells, while 0.6 / 0.25 = 2.4 rounds up to 3. Erosion comes after the modifiers so that
        // no modifier can give an area back to an eroded surface.
        Erode(grid, (int)MathF.Ceiling((settings.AgentRadius / cs) - 0.01f), scratch);
        return grid;
    }

    /// <summary>
    /// Samples the terrain at each cell centre; a centre where TrySample fails gets no span.
    /// </summary>
    private static void AddTerrain(NavMeshBuildSource source, Vector3 origin, float cs, int width, int depth, float cosSlope, List<Span> spans)
    {
        TerrainSnapshot? terrain = source.Terrain;
        if (terrain == null)
        {
            return;
        }

        byte area = (byte)source.Area;
        for (int z = 0; z < depth; z++)
        {
            float wz = origin.Z + ((z + 0.5f) * cs);
            for (int x = 0; x < width; x++)
            {
                if (terrain.TrySample(origin.X + ((x + 0.5f) * cs), wz, out float h, out Vector3 normal))
                {
                    // The ground is solid all the way down, so this span sorts first in its column
                    // and swallows whatever lies beneath the terrain height.
                    spans.Add(new Span((z * width) + x, float.NegativeInfinity, h, normal.Y >= cosSlope, area));
                }
            }
        }
    }

    /// <summary>
    /// Casts a vertical line through each cell centre under the box's world bounds and stores the
    /// stretch that lies inside the box, whatever its rotation.
    /// </summary>
    private static void AddBox(NavMeshBuildSource source, Vector3 origin, float cs, int width, int depth, float cosSlope, List<Span> spans)
    {
        Matrix4x4 world = source.Transform;
        // A transform that cannot be inverted, such as one with a zero scale, has no local space
        // to test in, so the box is skipped.
        if (!Matrix4x4.Invert(world, out Matrix4x4 inverse))
        {
            return;
        }

        Vector3 half = Vector3.Abs(source.Size) * 0.5f;
        Bounds box = new Bounds(Vector3.Zero, half * 2f).Transformed(world);
        // World up in box space, deliberately not normalised: one unit along it stays one unit of
        // world height, even under scale.
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, inverse);
        // Normals need the inverse transpose, or a non-uniform scale would tilt them and spoil the
        // slope test.
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        byte area = (byte)source.Area;
        CellRange range = CellRange.Of(box, origin, cs, width, depth);
        for (int cz = range.Z0; cz <= range.Z1; cz++)
        {
            for (int cx = range.X0; cx <= range.X1; cx++)
            {
                float x = origin.X + ((cx + 0.5f) * cs);
                float z = origin.Z + ((cz + 0.5f) * cs);
                // The line starts at world height 0, so t0 and t1 are world heights and go into
                // the span as they are.
                if (BoxColumn(new Vector3(x, 0f, z), inverse, up, half, out float t0, out float t1, out Vector3 exit))
                {
                    Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(exit, normalMatrix));
                    spans.Add(new Span((cz * width) + cx, t0, t1, normal.Y >= cosSlope, area));
                }
            }
        }
    }

    /// <summary>Where the vertical line through a cell's centre enters and leaves the box, and the face it leaves by.</summary>
    private static bool BoxColumn(Vector3 column, Matrix4x4 inverse, Vector3 up, Vector3 half, out float t0, out float t1, out Vector3 exit)
    {
        // Clips the line against the three pairs of faces, keeping the latest entry and the
        // earliest exit. For half extents (1, 2, 1) centred at height 3 without rotation, o is (0,
        // -3, 0) over the middle, the Y axis gives 1 and 5, and the exit is the top face.
        Vector3 o = Vector3.Transform(column, inverse);
        t0 = float.NegativeInfinity;
        t1 = float.PositiveInfinity;
        exit = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Component(o, axis);
            float da = Component(up, axis);
            float ha = Component(half, axis);
            // The line runs parallel to this pair of faces, so it is either between them for its
            // whole length or misses the box; dividing by da would blow up.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > ha)
                {
                    return false;
                }

                continue;
            }

            float ta = (-ha - oa) / da;
            float tb = (ha - oa) / da;
            t0 = MathF.Max(t0, MathF.Min(ta, tb));
            if (MathF.Max(ta, tb) < t1)
            {
                t1 = MathF.Max(ta, tb);
                // Moving up along a positive da leaves by the positive face, along a negative da
                // by the negative one.
                exit = Unit(axis) * MathF.Sign(da);
            }
        }

        return t0 <= t1;
    }

    /// <summary>
    /// Reads three vertices per triangle, ignoring an incomplete last group, and adds a thin span
    /// wherever a cell centre lies under or over the triangle.
    /// </summary>
    private static void AddTriangles(NavMeshBuildSource source, Vector3 origin, float cs, int width, int depth, float cosSlope, List<Span> spans, HashSet<int> seen)
    {
        Vector3[]? tris = source.Triangles;
        if (tris == null)
        {
            return;
        }

        byte area = (byte)source.Area;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector3 a = tris[i];
            Vector3 b = tris[i + 1];
            Vector3 c = tris[i + 2];
            Vector3 n = Vector3.Cross(b - a, c - a);
            float len = n.Length();
            // The cross product's length is twice the triangle's area; a sliver near zero has no
            // usable normal.
            if (len < 1e-9f)
            {
                continue;
            }

            n /= len;
            var box = Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            // Below 0.1 the face is steeper than about 84 degrees and may cover no cell centre
            // from above, so centre sampling would let it vanish.
            if (MathF.Abs(n.Y) < 0.1f)
            {
                // A wall seen from above is a line: block the columns along its foot.
                AddWall(a, b, c, box, origin, cs, width, depth, area, spans, seen);
                continue;
            }

            // The absolute value makes the winding order irrelevant: a triangle facing down counts
            // like one facing up.
            bool walkable = MathF.Abs(n.Y) >= cosSlope;
            CellRange range = CellRange.Of(box, origin, cs, width, depth);
            for (int cz = range.Z0; cz <= range.Z1; cz++)
            {
                for (int cx = range.X0; cx <= range.X1; cx++)
                {
                    var p = new Vector2(origin.X + ((cx + 0.5f) * cs), origin.Z + ((cz + 0.5f) * cs));
                    if (Barycentric(p, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z), out float u, out float v))
                    {
                        float h = a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y));
                        // Only a 0.05 thick shell is solid, so the room under a bridge or floor
                        // mesh stays open, unlike under terrain.
                        spans.Add(new Span((cz * width) + cx, h - 0.05f, h, walkable, area));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Walks the triangle's three edges and blocks the cells they pass over, each from the
    /// triangle's lowest to its highest point.
    /// </summary>
    private static void AddWall(Vector3 a, Vector3 b, Vector3 c, Bounds box, Vector3 origin, float cs, int width, int depth, byte area, List<Span> spans, HashSet<int> seen)
    {
        // Cleared per triangle, so a cell gets one span from this wall however many samples or
        // edges fall in it.
        seen.Clear();
        for (int e = 0; e < 3; e++)
        {
            Vector3 p = e == 0 ? a : e == 1 ? b : c;
            Vector3 q = e == 0 ? b : e == 1 ? c : a;
            // Samples lie at most half a cell apart. A vertical edge has no length in plan and
            // still gets one step, which avoids dividing by zero below.
            int steps = Math.Max(1, (int)MathF.Ceiling(new Vector2(q.X - p.X, q.Z - p.Z).Length() / (cs * 0.5f)));
            for (int s = 0; s <= steps; s++)
            {
                Vector3 at = Vector3.Lerp(p, q, s / (float)steps);
                int x = (int)MathF.Floor((at.X - origin.X) / cs);
                int z = (int)MathF.Floor((at.Z - origin.Z) / cs);
                // The cast turns a negative index into a huge one, so one comparison rejects both
                // sides of the grid.
                if ((uint)x < (uint)width && (uint)z < (uint)depth && seen.Add((z * width) + x))
                {
                    spans.Add(new Span((z * width) + x, box.Min.Y, box.Max.Y, false, area));
                }
            }
        }
    }

    /// <summary>
    /// Groups spans by cell with a counting sort, then sweeps each column upwards to merge solids
    /// and pick out the tops to stand on.
    /// </summary>
    private static void Compile(Scratch scratch, NavMeshGrid grid, NavMeshBuildSettings settings, Bounds bounds, Vector3 origin, float cs, int width, int depth)
    {
        List<Span> spans = scratch.Spans;
        int cells = width * depth;
        int[] counts = scratch.Counts(cells + 1);
        for (int i = 0; i < spans.Count; i++)
        {
            counts[spans[i].Cell + 1]++;
        }

        // Running totals turn counts into start offsets. Spans in cells 0, 2 and 2 of three give
        // [0, 1, 0, 2], then [0, 1, 1, 3]: cell 1 is empty and cell 2 owns slots 1 and 2.
        for (int i = 0; i < cells; i++)
        {
            counts[i + 1] += counts[i];
        }

        Span[] sorted = scratch.Sorted(spans.Count);
        int[] fill = scratch.Fill(cells + 1);
        // The copy serves as write cursors that move forward, while counts keeps the starts needed
        // by the sweep.
        Array.Copy(counts, fill, cells + 1);
        for (int i = 0; i < spans.Count; i++)
        {
            Span s = spans[i];
            sorted[fill[s.Cell]++] = s;
        }

        grid.Begin(origin, cs, width, depth, settings);
        List<Span> merged = scratch.Merged;
        float top = bounds.Max.Y;
        float bottom = bounds.Min.Y;
        for (int cell = 0; cell < cells; cell++)
        {
            // Runs for empty cells too, since a cell's surfaces are later read as the range from
            // its start to the next cell's start.
            grid.StartCell(cell);
            int from = counts[cell];
            int count = counts[cell + 1] - from;
            if (count == 0)
            {
                continue;
            }

            // A cached delegate: sorting with a comparer object would wrap it in a new one per cell.
            sorted.AsSpan(from, count).Sort(ByMin);
            merged.Clear();
            Span current = sorted[from];
            for (int i = from + 1; i < from + count; i++)
            {
                Span next = sorted[i];
                // Spans that overlap or lie within 0.01 of each other become one solid, so no
                // false gap remains between a box and the ground it rests on.
                if (next.Min <= current.Max + 0.01f)
                {
                    if (next.Max > current.Max + 0.01f)
                    {
                        // The higher top decides slope and area: a box from 0 to 2 on terrain at 0
                        // leaves one surface at 2 with the box's area.
                        current = current with { Max = next.Max, Walkable = next.Walkable, Area = next.Area };
                    }
                    else if (next.Max >= current.Max - 0.01f)
                    {
                        // Tops level within 0.01 count as walkable if either is; the area already
                        // held stays. A clearly lower top is buried and changes nothing.
                        current = current with { Walkable = current.Walkable || next.Walkable };
                    }
                }
                else
                {
                    merged.Add(current);
                    current = next;
                }
            }

            merged.Add(current);
            for (int i = 0; i < merged.Count; i++)
            {
                Span s = merged[i];
                // The highest span has open sky above it. With an agent height of 2, a top at 0
                // under a span starting at 1.5 is dropped, and under one starting at 2.5 it is
                // kept.
                float clearance = (i + 1 < merged.Count ? merged[i + 1].Min : float.PositiveInfinity) - s.Max;
                // Only tops within the box's height become surfaces, but spans above the box still
                // count as ceilings.
                if (s.Walkable && clearance >= settings.AgentHeight && s.Max >= bottom && s.Max <= top)
                {
                    grid.AddSurface(s.Max, s.Area);
                }
            }
        }

        grid.Finish();
    }

    /// <summary>Modifier boxes give their area to the surfaces inside them.</summary>
    private static void ApplyModifiers(IReadOnlyList<NavMeshBuildSource> sources, NavMeshGrid grid)
    {
        // Sources run in list order, so where modifier boxes overlap the later one wins.
        foreach (NavMeshBuildSource source in sources)
        {
            if (source.Shape != NavMeshBuildSourceShape.ModifierBox || !Matrix4x4.Invert(source.Transform, out Matrix4x4 inverse))
            {
                continue;
            }

            Vector3 half = Vector3.Abs(source.Size) * 0.5f;
            Bounds box = new Bounds(Vector3.Zero, half * 2f).Transformed(source.Transform);
            grid.ForCells(box, (cell, x, z) =>
            {
                for (int s = grid.CellStart[cell]; s < grid.CellStart[cell + 1]; s++)
                {
                    Vector3 local = Vector3.Transform(new Vector3(x, grid.Heights[s], z), inverse);
                    // The cells come from the world bounds, which are too wide for a rotated box;
                    // this test in local space is the exact one.
                    if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z && grid.Areas[s] != NavMeshGrid.NoArea)
                    {
                        grid.Areas[s] = (byte)source.Area;
                    }
                }
            });
        }
    }

    /// <summary>Takes away the surfaces closer to an edge than the radius (in cells), so an agent's centre keeps off walls.</summary>
    private static void Erode(NavMeshGrid grid, int radiusCells, Scratch scratch)
    {
        if (radiusCells <= 0)
        {
            return;
        }

        int n = grid.SurfaceCount;
        int[] distance = scratch.Distance(n);
        Queue<int> queue = scratch.Queue;
        queue.Clear();
        for (int s = 0; s < n; s++)
        {
            distance[s] = int.MaxValue;
            // A surface lacking any of its four side neighbours is an edge, and the search spreads
            // from all edges at once.
            if (grid.Neighbour(s, 1, 0, -1) < 0 || grid.Neighbour(s, -1, 0, -1) < 0 || grid.Neighbour(s, 0, 1, -1) < 0 || grid.Neighbour(s, 0, -1, -1) < 0)
            {
                distance[s] = 0;
                queue.Enqueue(s);
            }
        }

        while (queue.Count > 0)
        {
            int s = queue.Dequeue();
            // The next ring would lie at the radius or beyond and survives anyway. With a radius
            // of 2, rings 0 and 1 are removed and the search stops there.
            if (distance[s] + 1 >= radiusCells)
            {
                continue;
            }

            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    // Diagonal steps cost the same as straight ones, so distance counts in square
                    // rings. The centre itself is skipped.
                    int next = (dx | dz) == 0 ? -1 : grid.Neighbour(s, dx, dz, -1);
                    if (next >= 0 && distance[next] > distance[s] + 1)
                    {
                        distance[next] = distance[s] + 1;
                        queue.Enqueue(next);
                    }
                }
            }
        }

        for (int s = 0; s < n; s++)
        {
            if (distance[s] < radiusCells)
            {
                // The surface stays in the grid and only loses its area, so surface indices and
                // cell ranges remain valid.
                grid.Areas[s] = NavMeshGrid.NoArea;
            }
        }
    }

    /// <summary>
    /// Gives the weights u of b and v of c at p. For a (0, 0), b (4, 0), c (0, 4) and p (1, 2), det
    /// is 16, u is 0.25 and v is 0.5, so p is inside. Dividing by the signed det makes either
    /// winding work.
    /// </summary>
    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float u, out float v)
    {
        Vector2 e1 = b - a;
        Vector2 e2 = c - a;
        Vector2 d = p - a;
        float det = (e1.X * e2.Y) - (e1.Y * e2.X);
        u = 0f;
        v = 0f;
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        u = ((d.X * e2.Y) - (d.Y * e2.X)) / det;
        v = ((e1.X * d.Y) - (e1.Y * d.X)) / det;
        // The small tolerance keeps a point on an edge shared by two triangles from slipping
        // between them; if both accept it, Compile merges the two spans.
        return u >= -1e-5f && v >= -1e-5f && u + v <= 1f + 1e-5f;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    /// <summary>
    /// One solid stretch of a column. Cell is z * width + x, Min and Max are world heights, and
    /// Walkable and Area describe the top.
    /// </summary>
    internal readonly record struct Span(int Cell, float Min, float Max, bool Walkable, byte Area);

    private static readonly Comparison<Span> ByMin = static (x, y) => x.Min.CompareTo(y.Min);

    /// <summary>A mesh's working lists, kept between its bakes (one bake of a mesh runs at a time, on its worker).</summary>
    internal sealed class Scratch
    {
        private int[] counts = [];
        private int[] fill = [];
        private Span[] sorted = [];
        private int[] distance = [];

        public List<Span> Spans { get; } = new();

        public List<Span> Merged { get; } = new();

        public HashSet<int> Seen { get; } = new();

        public Queue<int> Queue { get; } = new();

        /// <summary>
        /// Cleared because Compile increments the entries; the other arrays may hold old values and
        /// must be written before they are read.
        /// </summary>
        public int[] Counts(int size)
        {
            counts = AtLeast(counts, size);
            Array.Clear(counts, 0, size);
            return counts;
        }

        public int[] Fill(int size) => fill = AtLeast(fill, size);

        public Span[] Sorted(int size) => sorted = AtLeast(sorted, size);

        public int[] Distance(int size) => distance = AtLeast(distance, size);

        /// <summary>
        /// Grows by at least half, so 1000 entries asked for 1001 become 1500. Old contents are not
        /// carried over, and the array may be longer than asked, so callers must go by their own
        /// size.
        /// </summary>
        private static T[] AtLeast<T>(T[] array, int size) => array.Length >= size ? array : new T[Math.Max(size, array.Length * 3 / 2)];
    }
}
