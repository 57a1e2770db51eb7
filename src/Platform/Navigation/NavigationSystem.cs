using System.Collections.Concurrent;
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The navigation of one engine: the meshes added to it, the agents and obstacles, and the bakes running on
/// workers. Each update swaps finished bakes in (nothing else of a bake touches the main thread), follows
/// obstacle moves and plans the agents' pending paths. <see cref="NavMesh"/> is the static view.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Its cancellation source and bake queue are ended in Shutdown, which the engine calls.")]
public sealed class NavigationSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly List<NavMeshData> meshes = new();
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavMeshObstacle> obstacles = new();
    private readonly List<Matrix4x4> obstaclePlaces = new();
    private readonly List<Bake> bakes = new();
    private readonly CancellationTokenSource shutdown = new();
    private readonly List<int> bakeThreads = new();
    private readonly Dictionary<NavMeshData, BlockingCollection<Action>> bakeQueues = new();
    private readonly Dictionary<NavMeshData, NavMeshGridBuilder.Scratch> scratches = new();
    private int planCursor;
    private long nextRequest;
    private int obstacleVersion;

    public NavigationSystem(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Paths planned in one update at most; the rest wait for the next ones, so a mesh swapped in under many
    /// agents does not plan them all in the same frame.</summary>
    public const int PlansPerUpdate = 4;

    /// <summary>After physics, so obstacles and sources are where this frame's steps left them.</summary>
    public override int Order => 10;

    public int RunningBakes => bakes.Count;

    /// <summary>Whether a bake is still being made on a worker (one finished but not yet swapped in does not count).</summary>
    public bool IsBaking
    {
        get
        {
            for (int i = 0; i < bakes.Count; i++)
            {
                if (!bakes[i].Task.IsCompleted)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The thread ids the finished bakes ran on, latest last (kept short; a check that bakes leave the main thread).</summary>
    public IReadOnlyList<int> BakeThreads => bakeThreads;

    public static NavigationSystem? Of(Engine? engine) => engine?.GetSystem<NavigationSystem>();

    public static NavigationSystem For(Engine engine) => Of(engine) ?? engine.AddSystem(new NavigationSystem(engine));

    public NavMeshDataInstance AddData(NavMeshData data)
    {
        if (!meshes.Contains(data))
        {
            meshes.Add(data);
        }

        return new NavMeshDataInstance(data, engine);
    }

    public bool IsAdded(NavMeshData data) => meshes.Contains(data);

    public void RemoveData(NavMeshData data)
    {
        if (bakeQueues.Remove(data, out BlockingCollection<Action>? queue))
        {
            queue.CompleteAdding();
        }

        scratches.Remove(data);

        if (meshes.Remove(data))
        {
            ReplanAll();
        }
    }

    /// <summary>
    /// Bakes the sources inside the box into the data on a worker thread. The sources are snapshots, so the
    /// scene may change meanwhile; the result replaces the data's mesh during a later update.
    /// </summary>
    public AsyncOperation UpdateAsync(NavMeshData data, NavMeshBuildSettings settings, IReadOnlyList<NavMeshBuildSource> sources, Bounds bounds)
    {
        var operation = new AsyncOperation();
        NavMeshBuildSource[] copy = sources.ToArray();

        // The cut-outs and the search arrays are made on the worker too, so the swap frame only plans paths; obstacles
        // that move meanwhile raise the version and are cut out again then.
        CarvedBox[] carved = CarvedBox.Of(obstacles);
        int carvedVersion = obstacleVersion;
        CancellationToken cancel = shutdown.Token;
        var done = new TaskCompletionSource<(NavMeshGrid Grid, int Thread)>(TaskCreationOptions.RunContinuationsAsynchronously);
        NavMeshGrid target = data.TakeSpareGrid();
        if (!scratches.TryGetValue(data, out NavMeshGridBuilder.Scratch? scratch))
        {
            scratch = new NavMeshGridBuilder.Scratch();
            scratches.Add(data, scratch);
        }

        // A bake takes seconds: it runs on its mesh's own worker, so the short jobs of the pool (save writes, reads)
        // never wait behind it, meshes bake side by side, and a re-bake costs the main thread no new thread.
        BakeQueueFor(data).Add(() =>
        {
            try
            {
                NavMeshGrid grid = NavMeshGridBuilder.Build(copy, settings, bounds, target, scratch, cancel);
                grid.UpdateBlocked(carved, carvedVersion);
                grid.PrepareSearch();
                done.SetResult((grid, Environment.CurrentManagedThreadId));
            }
            catch (OperationCanceledException)
            {
                done.SetCanceled(cancel);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        Task<(NavMeshGrid Grid, int Thread)> task = done.Task;
        bakes.Add(new Bake(data, task, operation, nextRequest++, bounds));
        return operation;
    }

    public override void Update(float dt)
    {
        SwapFinishedBakes();
        TrackObstacles();
        int planned = 0;
        int count = agents.Count;
        for (int n = 0; n < count && planned < PlansPerUpdate; n++)
        {
            NavMeshAgent agent = agents[(planCursor + n) % count];
            if (agent.PathPending && agent.IsActiveAndEnabled)
            {
                agent.Plan(this);
                planned++;
                if (planned == PlansPerUpdate)
                {
                    planCursor = (planCursor + n + 1) % count;
                }
            }
        }
    }

    public override void Shutdown()
    {
        shutdown.Cancel();
        foreach (BlockingCollection<Action> queue in bakeQueues.Values)
        {
            queue.CompleteAdding();
        }

        bakeQueues.Clear();
        scratches.Clear();
        bakes.Clear();
    }

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);

    internal void Add(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle))
        {
            obstacles.Add(obstacle);
            obstaclePlaces.Add(obstacle.BoxMatrix);
            ObstaclesChanged();
        }
    }

    internal void Remove(NavMeshObstacle obstacle)
    {
        int index = obstacles.IndexOf(obstacle);
        if (index >= 0)
        {
            obstacles.RemoveAt(index);
            obstaclePlaces.RemoveAt(index);
            ObstaclesChanged();
        }
    }

    internal bool Sample(Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask, int agentTypeId = -1)
    {
        hit = new NavMeshHit { Position = position, Hit = false, Distance = float.PositiveInfinity };
        bool found = false;
        for (int i = 0; i < meshes.Count; i++)
        {
            if (ReadyGrid(i, agentTypeId) is { } grid)
            {
                found |= grid.Sample(position, maxDistance, areaMask, ref hit);
            }
        }

        if (!found)
        {
            hit = new NavMeshHit { Position = position, Distance = float.PositiveInfinity, Hit = false };
        }

        return found;
    }

    internal bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, int areaMask, int agentTypeId = -1)
    {
        NavMeshGrid? grid = GridUnder(from, areaMask, agentTypeId);
        if (grid == null)
        {
            hit = new NavMeshHit { Position = from, Hit = true };
            return true;
        }

        return grid.Raycast(from, to, areaMask, out hit);
    }

    internal bool CalculatePath(Vector3 from, Vector3 to, int areaMask, int agentTypeId, NavMeshPath path)
    {
        NavMeshGrid? grid = GridUnder(from, areaMask, agentTypeId);
        if (grid == null)
        {
            path.ClearCorners();
            return false;
        }

        var corners = new List<Vector3>();
        NavMeshPathStatus status = grid.FindPath(from, to, areaMask, corners);
        path.SetCorners(corners, status);
        return status != NavMeshPathStatus.PathInvalid;
    }

    internal bool IsOnMesh(Vector3 position, float sideways, float height, int areaMask, int agentTypeId)
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            if (ReadyGrid(i, agentTypeId) is not { } grid)
            {
                continue;
            }

            var hit = new NavMeshHit();
            if (grid.FindSurface(position, height, areaMask) >= 0 || (grid.Sample(position, sideways, areaMask, ref hit) && MathF.Abs(hit.Position.Y - position.Y) <= height))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The grid of mesh <paramref name="index"/> with its obstacle cut-outs up to date, when it is of the agent
    /// type (any type for −1).</summary>
    private NavMeshGrid? ReadyGrid(int index, int agentTypeId)
    {
        NavMeshData data = meshes[index];
        if (data.Grid is not { } grid || (agentTypeId >= 0 && data.AgentTypeID != agentTypeId))
        {
            return null;
        }

        grid.UpdateBlocked(obstacles, obstacleVersion);
        return grid;
    }

    private NavMeshGrid? GridUnder(Vector3 position, int areaMask, int agentTypeId)
    {
        NavMeshGrid? fallback = null;
        for (int i = 0; i < meshes.Count; i++)
        {
            if (ReadyGrid(i, agentTypeId) is not { } grid)
            {
                continue;
            }

            if (grid.FindSurface(position, grid.Settings.AgentHeight, areaMask) >= 0)
            {
                return grid;
            }

            if (fallback == null && grid.ContainsXZ(position))
            {
                fallback = grid;
            }
        }

        return fallback;
    }

    private BlockingCollection<Action> BakeQueueFor(NavMeshData data)
    {
        if (bakeQueues.TryGetValue(data, out BlockingCollection<Action>? queue))
        {
            return queue;
        }

        queue = new BlockingCollection<Action>();
        bakeQueues.Add(data, queue);
        BlockingCollection<Action> jobs = queue;
        new Thread(() =>
        {
            foreach (Action bake in jobs.GetConsumingEnumerable())
            {
                bake();
            }
        })
        {
            IsBackground = true,
            Name = "Navigation bakes",
        }.Start();
        return queue;
    }

    private void SwapFinishedBakes()
    {
        for (int i = 0; i < bakes.Count; i++)
        {
            Bake bake = bakes[i];
            if (!bake.Task.IsCompleted)
            {
                continue;
            }

            bakes.RemoveAt(i--);
            if (bake.Task.IsCompletedSuccessfully)
            {
                (NavMeshGrid grid, int thread) = bake.Task.Result;
                bakeThreads.Add(thread);
                if (bakeThreads.Count > 16)
                {
                    bakeThreads.RemoveAt(0);
                }

                if (bake.Data.Swap(grid, bake.Request, bake.Bounds))
                {
                    ReplanAll();
                }
            }
            else if (bake.Task.Exception is { } error)
            {
                Debug.LogException(error.GetBaseException());
            }

            bake.Operation.Finish();
        }
    }

    private void TrackObstacles()
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            Matrix4x4 place = obstacles[i].BoxMatrix;
            if (place != obstaclePlaces[i])
            {
                obstaclePlaces[i] = place;
                ObstaclesChanged();
            }
        }
    }

    private void ObstaclesChanged()
    {
        obstacleVersion++;
        ReplanAll();
    }

    private void ReplanAll()
    {
        foreach (NavMeshAgent agent in agents)
        {
            agent.Replan();
        }
    }

    private sealed record Bake(NavMeshData Data, Task<(NavMeshGrid Grid, int Thread)> Task, AsyncOperation Operation, long Request, Bounds Bounds);
}
