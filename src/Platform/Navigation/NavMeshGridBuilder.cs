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

    public static NavMeshGrid Build(IReadOnlyList<NavMeshBuildSource> sources, NavMeshBuildSettings settings, Bounds bounds, CancellationToken cancel)
    {
        float cs = settings.EffectiveVoxelSize;
        while ((MathF.Ceiling(bounds.Size.X / cs) * MathF.Ceiling(bounds.Size.Z / cs)) > MaxCells)
        {
            cs *= 1.5f;
        }

        int width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cs));
        Vector3 origin = bounds.Min;
        float cosSlope = MathF.Cos(settings.AgentSlope * MathUtil.Deg2Rad);
        var spans = new List<Span>(width * depth);
        foreach (NavMeshBuildSource source in sources)
        {
            cancel.ThrowIfCancellationRequested();
            switch (source.Shape)
            {
                case NavMeshBuildSourceShape.Terrain:
                    AddTerrain(source, origin, cs, width, depth, cosSlope, spans);
                    break;
                case NavMeshBuildSourceShape.Mesh:
                    AddTriangles(source, origin, cs, width, depth, cosSlope, spans);
                    break;
                case NavMeshBuildSourceShape.Box:
                case NavMeshBuildSourceShape.Sphere:
                case NavMeshBuildSourceShape.Capsule:
                    AddBox(source, origin, cs, width, depth, cosSlope, spans);
                    break;
            }
        }

        cancel.ThrowIfCancellationRequested();
        NavMeshGrid grid = Compile(spans, settings, bounds, origin, cs, width, depth);
        cancel.ThrowIfCancellationRequested();
        ApplyModifiers(sources, grid);
        Erode(grid, (int)MathF.Ceiling((settings.AgentRadius / cs) - 0.01f));
        return grid;
    }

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
                    spans.Add(new Span((z * width) + x, float.NegativeInfinity, h, normal.Y >= cosSlope, area));
                }
            }
        }
    }

    private static void AddBox(NavMeshBuildSource source, Vector3 origin, float cs, int width, int depth, float cosSlope, List<Span> spans)
    {
        Matrix4x4 world = source.Transform;
        if (!Matrix4x4.Invert(world, out Matrix4x4 inverse))
        {
            return;
        }

        Vector3 half = Vector3.Abs(source.Size) * 0.5f;
        Bounds box = new Bounds(Vector3.Zero, half * 2f).Transformed(world);
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        byte area = (byte)source.Area;
        NavMeshGrid.ForCells(box, origin, cs, width, depth, (cell, x, z) =>
        {
            Vector3 o = Vector3.Transform(new Vector3(x, 0f, z), inverse);
            float t0 = float.NegativeInfinity;
            float t1 = float.PositiveInfinity;
            Vector3 exit = Vector3.UnitY;
            for (int axis = 0; axis < 3; axis++)
            {
                float oa = Component(o, axis);
                float da = Component(up, axis);
                float ha = Component(half, axis);
                if (MathF.Abs(da) < 1e-9f)
                {
                    if (MathF.Abs(oa) > ha)
                    {
                        return;
                    }

                    continue;
                }

                float ta = (-ha - oa) / da;
                float tb = (ha - oa) / da;
                t0 = MathF.Max(t0, MathF.Min(ta, tb));
                if (MathF.Max(ta, tb) < t1)
                {
                    t1 = MathF.Max(ta, tb);
                    exit = Unit(axis) * MathF.Sign(da);
                }
            }

            if (t0 <= t1)
            {
                Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(exit, normalMatrix));
                spans.Add(new Span(cell, t0, t1, normal.Y >= cosSlope, area));
            }
        });
    }

    private static void AddTriangles(NavMeshBuildSource source, Vector3 origin, float cs, int width, int depth, float cosSlope, List<Span> spans)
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
            if (len < 1e-9f)
            {
                continue;
            }

            n /= len;
            var box = Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            if (MathF.Abs(n.Y) < 0.1f)
            {
                // A wall seen from above is a line: block the columns along its foot.
                AddWall(a, b, c, box, origin, cs, width, depth, area, spans);
                continue;
            }

            bool walkable = MathF.Abs(n.Y) >= cosSlope;
            NavMeshGrid.ForCells(box, origin, cs, width, depth, (cell, x, z) =>
            {
                if (Barycentric(new Vector2(x, z), new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z), out float u, out float v))
                {
                    float h = a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y));
                    spans.Add(new Span(cell, h - 0.05f, h, walkable, area));
                }
            });
        }
    }

    private static void AddWall(Vector3 a, Vector3 b, Vector3 c, Bounds box, Vector3 origin, float cs, int width, int depth, byte area, List<Span> spans)
    {
        var points = new[] { a, b, c };
        var seen = new HashSet<int>();
        for (int e = 0; e < 3; e++)
        {
            Vector3 p = points[e];
            Vector3 q = points[(e + 1) % 3];
            int steps = Math.Max(1, (int)MathF.Ceiling(new Vector2(q.X - p.X, q.Z - p.Z).Length() / (cs * 0.5f)));
            for (int s = 0; s <= steps; s++)
            {
                Vector3 at = Vector3.Lerp(p, q, s / (float)steps);
                int x = (int)MathF.Floor((at.X - origin.X) / cs);
                int z = (int)MathF.Floor((at.Z - origin.Z) / cs);
                if ((uint)x < (uint)width && (uint)z < (uint)depth && seen.Add((z * width) + x))
                {
                    spans.Add(new Span((z * width) + x, box.Min.Y, box.Max.Y, false, area));
                }
            }
        }
    }

    private static NavMeshGrid Compile(List<Span> spans, NavMeshBuildSettings settings, Bounds bounds, Vector3 origin, float cs, int width, int depth)
    {
        int cells = width * depth;
        var counts = new int[cells + 1];
        foreach (Span s in spans)
        {
            counts[s.Cell + 1]++;
        }

        for (int i = 0; i < cells; i++)
        {
            counts[i + 1] += counts[i];
        }

        var sorted = new Span[spans.Count];
        var fill = (int[])counts.Clone();
        foreach (Span s in spans)
        {
            sorted[fill[s.Cell]++] = s;
        }

        var cellStart = new int[cells + 1];
        var heights = new List<float>(cells);
        var areas = new List<byte>(cells);
        var merged = new List<Span>();
        float top = bounds.Max.Y;
        float bottom = bounds.Min.Y;
        for (int cell = 0; cell < cells; cell++)
        {
            cellStart[cell] = heights.Count;
            int from = counts[cell];
            int count = counts[cell + 1] - from;
            if (count == 0)
            {
                continue;
            }

            Array.Sort(sorted, from, count, SpanByMin.Instance);
            merged.Clear();
            Span current = sorted[from];
            for (int i = from + 1; i < from + count; i++)
            {
                Span next = sorted[i];
                if (next.Min <= current.Max + 0.01f)
                {
                    if (next.Max > current.Max + 0.01f)
                    {
                        current = current with { Max = next.Max, Walkable = next.Walkable, Area = next.Area };
                    }
                    else if (next.Max >= current.Max - 0.01f)
                    {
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
                float clearance = (i + 1 < merged.Count ? merged[i + 1].Min : float.PositiveInfinity) - s.Max;
                if (s.Walkable && clearance >= settings.AgentHeight && s.Max >= bottom && s.Max <= top)
                {
                    heights.Add(s.Max);
                    areas.Add(s.Area);
                }
            }
        }

        cellStart[cells] = heights.Count;
        return new NavMeshGrid(origin, cs, width, depth, cellStart, heights.ToArray(), areas.ToArray(), settings);
    }

    /// <summary>Modifier boxes give their area to the surfaces inside them.</summary>
    private static void ApplyModifiers(IReadOnlyList<NavMeshBuildSource> sources, NavMeshGrid grid)
    {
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
                    if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z && grid.Areas[s] != NavMeshGrid.NoArea)
                    {
                        grid.Areas[s] = (byte)source.Area;
                    }
                }
            });
        }
    }

    /// <summary>Takes away the surfaces closer to an edge than the radius (in cells), so an agent's centre keeps off walls.</summary>
    private static void Erode(NavMeshGrid grid, int radiusCells)
    {
        if (radiusCells <= 0)
        {
            return;
        }

        int n = grid.SurfaceCount;
        var distance = new int[n];
        var queue = new Queue<int>();
        for (int s = 0; s < n; s++)
        {
            distance[s] = int.MaxValue;
            if (grid.Neighbour(s, 1, 0, -1) < 0 || grid.Neighbour(s, -1, 0, -1) < 0 || grid.Neighbour(s, 0, 1, -1) < 0 || grid.Neighbour(s, 0, -1, -1) < 0)
            {
                distance[s] = 0;
                queue.Enqueue(s);
            }
        }

        while (queue.Count > 0)
        {
            int s = queue.Dequeue();
            if (distance[s] + 1 >= radiusCells)
            {
                continue;
            }

            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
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
                grid.Areas[s] = NavMeshGrid.NoArea;
            }
        }
    }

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
        return u >= -1e-5f && v >= -1e-5f && u + v <= 1f + 1e-5f;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private readonly record struct Span(int Cell, float Min, float Max, bool Walkable, byte Area);

    private sealed class SpanByMin : IComparer<Span>
    {
        public static readonly SpanByMin Instance = new();

        public int Compare(Span x, Span y) => x.Min.CompareTo(y.Min);
    }
}
