using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A baked mesh: a grid of columns over the baked box, each holding the walkable surfaces found in it (more than
/// one where something stands over the ground). Neighbouring surfaces connect when their heights differ by at
/// most the agent's climb. Not changed while it is in use; queries run on the main thread only (they share scratch space).
/// </summary>
internal sealed class NavMeshGrid
{
    public const byte NoArea = 255;

    /// <summary>
    /// A little over 1, so the search heads for the goal instead of widening over every equally good cell of open
    /// ground; paths stay within a few percent of the shortest.
    /// </summary>
    private const float HeuristicWeight = 1.1f;

    /// <summary>A goal that cannot be reached would otherwise search the whole mesh; past this the path is partial.</summary>
    private const int MaxExpansions = 100_000;

    private const byte NoLink = 255;

    private static readonly (int X, int Z)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>The index into <see cref="Directions"/> of each step, by (dz + 1) × 3 + dx + 1.</summary>
    private static readonly int[] DirectionIndex = [7, 3, 5, 1, -1, 0, 6, 2, 4];

    /// <summary>Per surface and direction, which surface of the next cell it connects to (its place in that cell), or none.</summary>
    private byte[] links = [];

    private float[]? cost;
    private int[]? parent;
    private int[]? stamp;
    private int[]? closed;
    private int generation;
    private bool[] blockedBuffer = [];
    private bool[]? blocked;
    private int blockedVersion = -1;

    /// <summary>
    /// An empty grid that a bake fills (<see cref="Begin"/>, <see cref="AddSurface"/>, <see cref="Finish"/>). A grid
    /// that has been swapped out is filled again by a later bake, keeping its arrays, so steady re-bakes make no garbage.
    /// </summary>
    public NavMeshGrid()
    {
    }

    public Vector3 Origin { get; private set; }

    public float CellSize { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>Where each cell's surfaces start; entry <c>Width × Depth</c> ends the last cell. May be longer than that.</summary>
    public int[] CellStart { get; private set; } = [];

    /// <summary>Surface heights; only the first <see cref="SurfaceCount"/> are the mesh's.</summary>
    public float[] Heights { get; private set; } = [];

    /// <summary>Area index per surface, <see cref="NoArea"/> where the bake took it away.</summary>
    public byte[] Areas { get; private set; } = [];

    public int[] SurfaceCell { get; private set; } = [];

    public NavMeshBuildSettings Settings { get; private set; }

    public int SurfaceCount { get; private set; }

    public int WalkableCount
    {
        get
        {
            int walkable = 0;
            for (int s = 0; s < SurfaceCount; s++)
            {
                if (Areas[s] != NoArea)
                {
                    walkable++;
                }
            }

            return walkable;
        }
    }

    /// <summary>Empties the grid for a bake of a box of <paramref name="width"/> × <paramref name="depth"/> cells.</summary>
    public void Begin(Vector3 origin, float cellSize, int width, int depth, NavMeshBuildSettings settings)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Settings = settings;
        SurfaceCount = 0;
        if (CellStart.Length < (width * depth) + 1)
        {
            CellStart = new int[(width * depth) + 1];
        }

        // Most columns hold one surface: room for that from the start spares a first bake its regrowth.
        if (Heights.Length < width * depth)
        {
            Heights = new float[width * depth];
            Areas = new byte[width * depth];
        }

        blocked = null;
        blockedVersion = -1;
    }

    /// <summary>Marks where a cell's surfaces start; cells are started in order, each before its surfaces are added.</summary>
    public void StartCell(int cell) => CellStart[cell] = SurfaceCount;

    public void AddSurface(float height, byte area)
    {
        if (SurfaceCount == Heights.Length)
        {
            int grown = Math.Max(1024, Heights.Length * 2);
            Heights = Grow(Heights, grown);
            Areas = Grow(Areas, grown);
        }

        Heights[SurfaceCount] = height;
        Areas[SurfaceCount] = area;
        SurfaceCount++;
    }

    /// <summary>Ends the last cell and links every surface to its neighbours.</summary>
    public void Finish()
    {
        int cells = Width * Depth;
        CellStart[cells] = SurfaceCount;
        if (SurfaceCell.Length < SurfaceCount)
        {
            SurfaceCell = new int[Heights.Length];
        }

        for (int cell = 0; cell < cells; cell++)
        {
            for (int s = CellStart[cell]; s < CellStart[cell + 1]; s++)
            {
                SurfaceCell[s] = cell;
            }
        }

        if (links.Length < SurfaceCount * 8)
        {
            links = new byte[Heights.Length * 8];
        }

        for (int s = 0; s < SurfaceCount; s++)
        {
            for (int d = 0; d < 8; d++)
            {
                links[(s * 8) + d] = Link(s, Directions[d].X, Directions[d].Z);
            }
        }
    }

    public bool ContainsXZ(Vector3 p) =>
        p.X >= Origin.X && p.Z >= Origin.Z && p.X < Origin.X + (Width * CellSize) && p.Z < Origin.Z + (Depth * CellSize);

    /// <summary>Marks the surfaces that enabled carving obstacles cover (grown by the agent's radius); kept per obstacle version.</summary>
    public void UpdateBlocked(IReadOnlyList<NavMeshObstacle> obstacles, int version)
    {
        if (version != blockedVersion)
        {
            UpdateBlocked(CarvedBox.Of(obstacles), version);
        }
    }

    /// <summary>The same from boxes taken earlier, so a bake's worker can cut them out before its mesh is swapped in.</summary>
    internal void UpdateBlocked(CarvedBox[] boxes, int version)
    {
        if (version == blockedVersion)
        {
            return;
        }

        blockedVersion = version;
        blocked = null;
        if (boxes.Length > 0)
        {
            if (blockedBuffer.Length < SurfaceCount)
            {
                blockedBuffer = new bool[Heights.Length];
            }

            Array.Clear(blockedBuffer, 0, SurfaceCount);
        }

        foreach (CarvedBox obstacle in boxes)
        {
            Matrix4x4 world = obstacle.World;
            if (!Matrix4x4.Invert(world, out Matrix4x4 inverse))
            {
                continue;
            }

            Vector3 half = (Vector3.Abs(obstacle.Size) * 0.5f) + new Vector3(Settings.AgentRadius, 0f, Settings.AgentRadius);
            Bounds box = new Bounds(Vector3.Zero, half * 2f).Transformed(world);
            ForCells(box, (cell, x, z) =>
            {
                for (int s = CellStart[cell]; s < CellStart[cell + 1]; s++)
                {
                    Vector3 local = Vector3.Transform(new Vector3(x, Heights[s] + 0.1f, z), inverse);
                    if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z && local.Y >= -half.Y - Settings.AgentHeight && local.Y <= half.Y)
                    {
                        blocked = blockedBuffer;
                        blocked[s] = true;
                    }
                }
            });
        }
    }

    /// <summary>Allocates the path search's working arrays now (on a bake's worker), not in the first search.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(cost), nameof(parent), nameof(stamp), nameof(closed))]
    internal void PrepareSearch()
    {
        int n = SurfaceCount;
        if (cost == null || parent == null || stamp == null || closed == null || cost.Length < n)
        {
            int size = Math.Max(n, Heights.Length);
            cost = new float[size];
            parent = new int[size];
            stamp = new int[size];
            closed = new int[size];
            generation = 0;
        }
    }

    public bool IsWalkable(int surface, int areaMask) =>
        Areas[surface] != NoArea && (areaMask & (1 << Areas[surface])) != 0 && (blocked == null || !blocked[surface]);

    public Vector3 Point(int surface)
    {
        int cell = SurfaceCell[surface];
        return new Vector3(Origin.X + (((cell % Width) + 0.5f) * CellSize), Heights[surface], Origin.Z + (((cell / Width) + 0.5f) * CellSize));
    }

    /// <summary>The walkable surface of the point's column nearest to its height, within the height range.</summary>
    public int FindSurface(Vector3 p, float maxDy, int areaMask)
    {
        if (!ContainsXZ(p))
        {
            return -1;
        }

        int cell = Cell((int)((p.X - Origin.X) / CellSize), (int)((p.Z - Origin.Z) / CellSize));
        int best = -1;
        float bestDy = maxDy;
        for (int s = CellStart[cell]; s < CellStart[cell + 1]; s++)
        {
            float dy = MathF.Abs(Heights[s] - p.Y);
            if (dy <= bestDy && IsWalkable(s, areaMask))
            {
                best = s;
                bestDy = dy;
            }
        }

        return best;
    }

    /// <summary>
    /// The nearest walkable point within the distance, clamped just inside its cell (so that the point found lies
    /// on that cell's surface), and a point on the mesh samples to itself.
    /// </summary>
    public bool Sample(Vector3 p, float maxDistance, int areaMask, ref NavMeshHit best)
    {
        float reach = MathF.Max(0f, maxDistance);
        int x0 = Math.Max(0, (int)MathF.Floor((p.X - reach - Origin.X) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((p.X + reach - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((p.Z - reach - Origin.Z) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((p.Z + reach - Origin.Z) / CellSize));
        bool found = false;
        for (int z = z0; z <= z1; z++)
        {
            float minZ = Origin.Z + (z * CellSize);
            float qz = Math.Clamp(p.Z, minZ + (CellSize * 0.001f), minZ + (CellSize * 0.999f));
            for (int x = x0; x <= x1; x++)
            {
                float minX = Origin.X + (x * CellSize);
                float qx = Math.Clamp(p.X, minX + (CellSize * 0.001f), minX + (CellSize * 0.999f));
                int cell = Cell(x, z);
                for (int s = CellStart[cell]; s < CellStart[cell + 1]; s++)
                {
                    if (!IsWalkable(s, areaMask))
                    {
                        continue;
                    }

                    var q = new Vector3(qx, Heights[s], qz);
                    float d = Vector3.Distance(q, p);
                    if (d <= reach && (!best.Hit || d < best.Distance))
                    {
                        best = new NavMeshHit { Position = q, Normal = Vector3.UnitY, Distance = d, Mask = 1 << Areas[s], Hit = true };
                        found = true;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>Walks the mesh along the line; true when something stops it, with the hit where it stopped.</summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        int current = FindSurface(from, Settings.AgentHeight, areaMask);
        hit = new NavMeshHit { Position = from, Normal = Vector3.Zero, Distance = 0f, Hit = true };
        if (current < 0)
        {
            return true;
        }

        hit.Mask = 1 << Areas[current];
        float ox = (from.X - Origin.X) / CellSize;
        float oz = (from.Z - Origin.Z) / CellSize;
        float dx = (to.X - from.X) / CellSize;
        float dz = (to.Z - from.Z) / CellSize;
        int ix = SurfaceCell[current] % Width;
        int iz = SurfaceCell[current] / Width;
        int endX = Math.Clamp((int)MathF.Floor(ox + dx), -1, Width);
        int endZ = Math.Clamp((int)MathF.Floor(oz + dz), -1, Depth);
        int stepX = dx > 0f ? 1 : -1;
        int stepZ = dz > 0f ? 1 : -1;
        float nextX = dx != 0f ? ((ix + (stepX > 0 ? 1 : 0)) - ox) / dx : float.PositiveInfinity;
        float nextZ = dz != 0f ? ((iz + (stepZ > 0 ? 1 : 0)) - oz) / dz : float.PositiveInfinity;
        float deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float length = new Vector2(to.X - from.X, to.Z - from.Z).Length();
        while (ix != endX || iz != endZ)
        {
            float t = MathF.Min(nextX, nextZ);
            if (t > 1f)
            {
                break;
            }

            bool alongX = nextX < nextZ;
            int next = Neighbour(current, alongX ? stepX : 0, alongX ? 0 : stepZ, areaMask);
            if (next < 0)
            {
                Vector3 at = Vector3.Lerp(from, to, t) with { Y = Heights[current] };
                hit = new NavMeshHit
                {
                    Position = at,
                    Normal = alongX ? new Vector3(-stepX, 0f, 0f) : new Vector3(0f, 0f, -stepZ),
                    Distance = t * length,
                    Mask = 1 << Areas[current],
                    Hit = true,
                };
                return true;
            }

            current = next;
            if (alongX)
            {
                ix += stepX;
                nextX += deltaX;
            }
            else
            {
                iz += stepZ;
                nextZ += deltaZ;
            }
        }

        hit = new NavMeshHit { Position = new Vector3(to.X, Heights[current], to.Z), Distance = length, Mask = 1 << Areas[current], Hit = false };
        return false;
    }

    /// <summary>
    /// A* over the surfaces (each expanded once), then the corners pulled straight where the mesh allows. A goal
    /// not reached gives a partial path to the surface that came nearest to it.
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        int start = FindSurface(from, Settings.AgentHeight, areaMask);
        if (start < 0)
        {
            return NavMeshPathStatus.PathInvalid;
        }

        int goal = FindSurface(to, Settings.AgentHeight, areaMask);
        int goalCell = goal >= 0 ? SurfaceCell[goal] : CellNearest(to);
        int gx = goalCell % Width;
        int gz = goalCell / Width;
        PrepareSearch();
        generation++;
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        parent![start] = -1;
        stamp![start] = generation;
        open.Enqueue(start, Heuristic(start, gx, gz));
        int closest = start;
        float closestH = Heuristic(start, gx, gz);
        int reached = -1;
        int budget = MaxExpansions;
        while (budget-- > 0 && open.TryDequeue(out int s, out _))
        {
            if (closed![s] == generation)
            {
                continue;
            }

            closed[s] = generation;
            if (s == goal)
            {
                reached = s;
                break;
            }

            float h = Heuristic(s, gx, gz);
            if (h < closestH)
            {
                closest = s;
                closestH = h;
            }

            foreach ((int ddx, int ddz) in Directions)
            {
                int next = Neighbour(s, ddx, ddz, areaMask);
                if (next < 0 || (ddx != 0 && ddz != 0 && (Neighbour(s, ddx, 0, areaMask) < 0 || Neighbour(s, 0, ddz, areaMask) < 0)))
                {
                    continue;
                }

                float step = ((ddx != 0 && ddz != 0) ? 1.4142135f : 1f) * CellSize;
                float rise = Heights[next] - Heights[s];
                float g = cost[s] + MathF.Sqrt((step * step) + (rise * rise));
                if (closed![next] != generation && (stamp[next] != generation || g < cost[next]))
                {
                    stamp[next] = generation;
                    cost[next] = g;
                    parent[next] = s;
                    open.Enqueue(next, g + Heuristic(next, gx, gz));
                }
            }
        }

        int end = reached >= 0 ? reached : closest;
        var chain = new List<int>();
        for (int s = end; s >= 0; s = parent[s])
        {
            chain.Add(s);
        }

        chain.Reverse();
        var points = new List<Vector3>(chain.Count);
        foreach (int s in chain)
        {
            points.Add(Point(s));
        }

        points[0] = new Vector3(from.X, Heights[start], from.Z);
        if (reached >= 0)
        {
            points[^1] = new Vector3(to.X, Heights[reached], to.Z);
        }

        Pull(points, areaMask, corners);
        return reached >= 0 ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    /// <summary>The surface next door (one step along x and z) reachable within the climb, nearest in height.</summary>
    public int Neighbour(int surface, int dx, int dz, int areaMask)
    {
        int direction = DirectionIndex[((dz + 1) * 3) + dx + 1];
        byte offset = links[(surface * 8) + direction];
        if (offset == NoLink)
        {
            return -1;
        }

        int cell = SurfaceCell[surface] + (dz * Width) + dx;
        int next = CellStart[cell] + offset;
        return IsWalkable(next, areaMask) ? next : -1;
    }

    public int Cell(int x, int z) => (z * Width) + x;

    /// <summary>Calls the action for every cell whose centre lies inside the box's horizontal extent, with that centre.</summary>
    public void ForCells(Bounds box, Action<int, float, float> action) => ForCells(box, Origin, CellSize, Width, Depth, action);

    /// <summary>The same over a grid not made yet, as a bake fills it.</summary>
    public static void ForCells(Bounds box, Vector3 origin, float cellSize, int width, int depth, Action<int, float, float> action)
    {
        CellRange range = CellRange.Of(box, origin, cellSize, width, depth);
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            for (int x = range.X0; x <= range.X1; x++)
            {
                action((z * width) + x, origin.X + ((x + 0.5f) * cellSize), origin.Z + ((z + 0.5f) * cellSize));
            }
        }
    }

    /// <summary>The surface of the next cell within the agent's climb, nearest in height; walkability aside.</summary>
    private byte Link(int surface, int dx, int dz)
    {
        int cell = SurfaceCell[surface];
        int x = (cell % Width) + dx;
        int z = (cell / Width) + dz;
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
        {
            return NoLink;
        }

        int other = Cell(x, z);
        float h = Heights[surface];
        byte best = NoLink;
        float bestDy = Settings.AgentClimb;
        for (int s = CellStart[other]; s < CellStart[other + 1] && s - CellStart[other] < NoLink; s++)
        {
            float dy = MathF.Abs(Heights[s] - h);
            if (dy <= bestDy)
            {
                best = (byte)(s - CellStart[other]);
                bestDy = dy;
            }
        }

        return best;
    }

    private static T[] Grow<T>(T[] array, int size)
    {
        var grown = new T[size];
        Array.Copy(array, grown, array.Length);
        return grown;
    }

    private int CellNearest(Vector3 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - Origin.X) / CellSize), 0, Width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Z - Origin.Z) / CellSize), 0, Depth - 1);
        return Cell(x, z);
    }

    private float Heuristic(int surface, int gx, int gz)
    {
        int cell = SurfaceCell[surface];
        int ax = Math.Abs((cell % Width) - gx);
        int az = Math.Abs((cell / Width) - gz);
        return (Math.Max(ax, az) + (0.41421357f * Math.Min(ax, az))) * CellSize * HeuristicWeight;
    }

    /// <summary>Keeps a point only where the straight walk from the last kept one to the point after it is blocked.</summary>
    private void Pull(List<Vector3> points, int areaMask, List<Vector3> corners)
    {
        corners.Add(points[0]);
        Vector3 anchor = points[0];
        for (int i = 1; i < points.Count - 1; i++)
        {
            if (Raycast(anchor, points[i + 1], areaMask, out _))
            {
                corners.Add(points[i]);
                anchor = points[i];
            }
        }

        if (points.Count > 1)
        {
            corners.Add(points[^1]);
        }
    }
}

/// <summary>A carving obstacle's box as it stood when taken: its world placement and size.</summary>
internal readonly record struct CarvedBox(Matrix4x4 World, Vector3 Size)
{
    public static CarvedBox[] Of(IReadOnlyList<NavMeshObstacle> obstacles)
    {
        var boxes = new List<CarvedBox>(obstacles.Count);
        foreach (NavMeshObstacle obstacle in obstacles)
        {
            if (obstacle.Carving && obstacle.IsActiveAndEnabled)
            {
                boxes.Add(new CarvedBox(obstacle.BoxMatrix, obstacle.Size));
            }
        }

        return boxes.ToArray();
    }
}

/// <summary>The cells whose centres lie inside a box's horizontal extent, as inclusive column and row ranges.</summary>
internal readonly record struct CellRange(int X0, int X1, int Z0, int Z1)
{
    public static CellRange Of(Bounds box, Vector3 origin, float cellSize, int width, int depth) => new(
        Math.Max(0, (int)MathF.Ceiling(((box.Min.X - origin.X) / cellSize) - 0.5f)),
        Math.Min(width - 1, (int)MathF.Floor(((box.Max.X - origin.X) / cellSize) - 0.5f)),
        Math.Max(0, (int)MathF.Ceiling(((box.Min.Z - origin.Z) / cellSize) - 0.5f)),
        Math.Min(depth - 1, (int)MathF.Floor(((box.Max.Z - origin.Z) / cellSize) - 0.5f)));
}
