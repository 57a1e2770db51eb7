using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

/// <summary>
/// Divides the level into 100 m clusters and keeps those within the activation radius of the player's cluster active:
/// their members are activated and ticked every frame, the others idle. The player's cluster is looked up every 3 s.
/// Also files the terrain's tree instances by cluster.
/// </summary>
public sealed class GameSpaceManager : Component
{
    public const int CLUSTER_SIZE = 100;
    public const int CLUSTER_SIZE_HALF = 50;
    public const float PlayerCheckInterval = 3f;

    private readonly List<SpaceCluster> allClusters = new();
    private readonly List<SpaceCluster> activeClusters = new();
    private readonly List<SpaceCluster> deactivationCandidates = new();
    private readonly Dictionary<IntVector2, SpaceCluster> clustersByKey = new();
    private Transform? player;
    private bool initialised;
    private float playerCheckTimer;
    private SpaceCluster? currentCluster;
    private int activationRadius = 1;
    private bool idleStopped;

    /// <summary>Passed to the cluster ticks only.</summary>
    public bool DebugMode { get; set; }

    public IReadOnlyList<SpaceCluster> ActiveClusters => activeClusters;

    public IReadOnlyList<SpaceCluster> AllClusters => allClusters;

    public SpaceCluster? CurrentCluster => currentCluster;

    /// <summary>The first check around the player is done: from then on a cluster not active is one that idles.</summary>
    public bool IsRunning => idleStopped;

    public int ActivationRadius => activationRadius;

    /// <summary>The manager on a new empty child "GameSpaceManager" of the parent.</summary>
    public static GameSpaceManager Create(Transform? parent) =>
        AssetResourcesManager.CreateEmptyChild("GameSpaceManager", parent).AddComponent<GameSpaceManager>();

    /// <summary>The key of the cell holding <paramref name="value"/> on one axis: 0 to just under 100 gives 50, −0.5 gives
    /// −50, −100 gives −150.</summary>
    public static int KeyOf(float value)
    {
        float cellStart = value - (value % CLUSTER_SIZE);
        return (int)(value >= 0f ? cellStart + CLUSTER_SIZE_HALF : cellStart - CLUSTER_SIZE_HALF);
    }

    /// <summary>Builds the clusters of the scene's map bounds and files the terrain's trees. The level passes the
    /// transform of its player view, which the grid follows.</summary>
    public void Init(SceneDescription? scene, Transform? playerTransform)
    {
        player = playerTransform;
        idleStopped = false;
        allClusters.Clear();
        activeClusters.Clear();
        clustersByKey.Clear();
        currentCluster = null;
        playerCheckTimer = 0f;
        if (scene?.GetLevelContent(LevelContentType.MapBounds) is SceneBoundsData bounds)
        {
            BuildClusters(bounds.CenterX, bounds.CenterY, bounds.SizeX, bounds.SizeY);
        }

        if (scene?.GetLevelContent(LevelContentType.Terrain) is true)
        {
            CollectTerrainTrees(Terrain.Active);
        }

        ApplyClusterStates();
        initialised = true;
    }

    /// <summary>columns × rows cells of 100 m centred on the bounds' centre; an odd remainder is left out.</summary>
    public void BuildClusters(float centerX, float centerZ, float sizeX, float sizeZ)
    {
        int columns = EvenCellCount(sizeX);
        int rows = EvenCellCount(sizeZ);
        if (columns <= 0)
        {
            return;
        }

        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < rows; j++)
            {
                var key = new IntVector2(
                    (int)(centerX - (columns * (float)CLUSTER_SIZE_HALF) + CLUSTER_SIZE_HALF + (CLUSTER_SIZE * (float)i)),
                    (int)(centerZ - (rows * (float)CLUSTER_SIZE_HALF) + CLUSTER_SIZE_HALF + (CLUSTER_SIZE * (float)j)));
                var cluster = new SpaceCluster(key);
                allClusters.Add(cluster);
                clustersByKey[key] = cluster;
            }
        }
    }

    /// <summary>Each tree instance goes to the cluster of its position, else the first that contains it; trees filed
    /// before are dropped, so filing again after the terrain's trees changed leaves no stale ones.</summary>
    public void CollectTerrainTrees(Terrain? terrain)
    {
        foreach (SpaceCluster cluster in allClusters)
        {
            cluster.ClearTrees();
        }

        TerrainData? data = terrain?.TerrainData;
        if (terrain == null || data == null)
        {
            return;
        }

        Vector3 origin = terrain.Transform.Position;
        for (int index = 0; index < data.TreeInstances.Count; index++)
        {
            TreeInstance tree = data.TreeInstances[index];
            Vector3 position = origin + (data.Size * tree.Position);
            SpaceCluster? cluster = GetClusterAt(position) ?? allClusters.Find(c => c.Contains(position));
            cluster?.AddTree(new SpaceClusterTree(position, tree.HeightScale, index));
        }
    }

    public void Tick(float deltaTime)
    {
        if (!initialised || player == null || player.GameObject.IsDestroyed)
        {
            return;
        }

        playerCheckTimer -= deltaTime;
        if (playerCheckTimer <= 0f)
        {
            playerCheckTimer = PlayerCheckInterval;
            if (CheckPlayerCluster())
            {
                RefreshActiveClusters();
            }
        }

        for (int i = 0; i < activeClusters.Count; i++)
        {
            activeClusters[i].Tick(deltaTime, DebugMode);
        }
    }

    public SpaceCluster? GetClusterAt(Vector3 position) =>
        clustersByKey.TryGetValue(new IntVector2(KeyOf(position.X), KeyOf(position.Z)), out SpaceCluster? cluster) ? cluster : null;

    public bool IsInCluster(SpaceCluster? cluster, Vector3 position) => cluster != null && GetClusterAt(position) == cluster;

    /// <summary>The "draw_distance" setting: above 0.5 the active square is 5 × 5, else 3 × 3; applied at once.</summary>
    public void SetActivationRadius(float drawDistance)
    {
        activationRadius = Math.Clamp(drawDistance, 0f, 1f) > 0.5f ? 2 : 1;
        if (currentCluster != null)
        {
            RefreshActiveClusters();
        }
    }

    /// <summary>Destroys the manager's object; members are not told.</summary>
    public void Dispose() => GameObject.Destroy(GameObject);

    private static int EvenCellCount(float size)
    {
        float cells = size / CLUSTER_SIZE;
        return (int)(cells - (cells % 2f));
    }

    private void ApplyClusterStates()
    {
        foreach (SpaceCluster cluster in allClusters)
        {
            if (cluster.IsActive)
            {
                MarkActive(cluster);
            }
            else
            {
                DeactivateCluster(cluster);
            }
        }
    }

    /// <summary>True when the player entered another cluster of the grid; outside the grid the active set stays.</summary>
    private bool CheckPlayerCluster()
    {
        Vector3 position = player!.Position;
        if (currentCluster != null && currentCluster.Contains(position))
        {
            return false;
        }

        currentCluster = GetClusterAt(position);
        if (currentCluster == null)
        {
            return false;
        }

        MarkActive(currentCluster);
        return true;
    }

    private void RefreshActiveClusters()
    {
        if (currentCluster == null)
        {
            return;
        }

        deactivationCandidates.Clear();
        deactivationCandidates.AddRange(activeClusters);
        for (int dx = -activationRadius; dx <= activationRadius; dx++)
        {
            for (int dz = -activationRadius; dz <= activationRadius; dz++)
            {
                var key = new IntVector2(currentCluster.Key.X + (CLUSTER_SIZE * dx), currentCluster.Key.Y + (CLUSTER_SIZE * dz));
                if (clustersByKey.TryGetValue(key, out SpaceCluster? cluster))
                {
                    deactivationCandidates.Remove(cluster);
                    if (!activeClusters.Contains(cluster))
                    {
                        activeClusters.Add(cluster);
                    }
                }
            }
        }

        foreach (SpaceCluster cluster in deactivationCandidates)
        {
            DeactivateCluster(cluster);
        }

        deactivationCandidates.Clear();
        for (int i = 0; i < activeClusters.Count; i++)
        {
            if (!activeClusters[i].IsActive)
            {
                MarkActive(activeClusters[i]);
            }
        }

        if (!idleStopped)
        {
            StopIdleClusters();
        }
    }

    /// <summary>Clusters start inactive without their members having been told so: at the first check, those left
    /// out of the square are stopped, so that their static members give back their view parts and idle.</summary>
    private void StopIdleClusters()
    {
        idleStopped = true;
        for (int i = 0; i < allClusters.Count; i++)
        {
            if (!allClusters[i].IsActive)
            {
                allClusters[i].Deactivate();
            }
        }
    }

    private void DeactivateCluster(SpaceCluster cluster)
    {
        activeClusters.Remove(cluster);
        cluster.Deactivate();
    }

    private void MarkActive(SpaceCluster cluster)
    {
        if (!activeClusters.Contains(cluster))
        {
            activeClusters.Add(cluster);
        }

        if (!cluster.IsActive)
        {
            cluster.Activate();
        }
    }
}
