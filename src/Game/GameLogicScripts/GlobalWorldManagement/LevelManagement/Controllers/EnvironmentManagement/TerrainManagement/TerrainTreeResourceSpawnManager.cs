/*
 * Keeps a single harvestable producer and moves it between painted trees instead of giving each
 * tree its own. Init must find the producer before Tick does any work; Tick then runs Scan on a
 * countdown. Scan picks the nearest tree in the active space clusters, records the tree being left
 * if it was exhausted, then empties or refills the producer and moves it. The set of felled tree
 * indices is what keeps a harvested tree empty when the player returns to it.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;

/// <summary>
/// Makes the trees painted on the terrain harvestable: one tree producer is kept at the painted tree nearest to the
/// player. Trees felled with it stay empty until the level is loaded again.
/// </summary>
public sealed class TerrainTreeResourceSpawnManager : LevelLogicPreplacedController
{
    public const string TREE_SPAWNER_ASSET_NAME = "TreeBaseResSpawner";
    public const float ScanInterval = 1f;
    public const float FirstScanSeconds = 3f;
    public const float ScaleFactor = 2.2f;

    private readonly HashSet<int> felled = new();
    private Vector3 baseScale = Vector3.One;
    private Vector3 lastTreePosition;
    /// <summary>
    /// Index 0 can be a real tree, so movedOnce tells whether this holds one yet.
    /// </summary>
    private int lastTreeIndex;
    private bool movedOnce;
    private float countdown = FirstScanSeconds;

    public ResourceProducer? Producer { get; private set; }

    public bool IsEnabled { get; private set; }

    public IReadOnlyCollection<int> FelledTrees => felled;

    /// <summary>The painted tree the producer stands at; none before its first move.</summary>
    public int? CurrentTree => movedOnce ? lastTreeIndex : null;

    public override void Init()
    {
        GameObject? spawner = AssetResourcesManager.InstantiateObject(TREE_SPAWNER_ASSET_NAME, null, true);
        Producer = spawner?.GetComponent<ResourceProducer>();
        if (Producer == null)
        {
            Debug.LogError("Tree spawner " + TREE_SPAWNER_ASSET_NAME + " has no ResourceProducer");
            GameObject.Destroy(spawner);
            return;
        }

        Producer.Init();
        // Taken before any scan rescales the producer, so each tree's scale starts from this size
        // and does not compound.
        baseScale = Producer.Transform.LocalScale;
        IsEnabled = true;
    }

    public override void Tick(float deltaTime)
    {
        if (!IsEnabled)
        {
            return;
        }

        if (countdown <= 0f)
        {
            Scan();
        }

        countdown -= deltaTime;
    }

    public override void Unload()
    {
        if (Producer != null)
        {
            GameObject.Destroy(Producer.GameObject);
            Producer = null;
        }

        IsEnabled = false;
    }

    /// <summary>Moves the producer to the painted tree nearest to the player, full or empty as that tree is.</summary>
    public void Scan()
    {
        // Reset before the early returns, so a scan that finds no player or trees also waits a
        // full interval.
        countdown = ScanInterval;
        if (Producer == null || Terrain.Active?.TerrainData is not { TreeInstances.Count: > 0 } || LevelManager.Instance is not { } level)
        {
            return;
        }

        if (level.PlayerView is not { } player || level.SpaceManager is not { } space)
        {
            return;
        }

        Vector3 at = player.Transform.Position;
        SpaceClusterTree? nearest = null;
        // Squared distance, so trees 10,000 m away or farther are ignored.
        float best = 1e8f;
        foreach (SpaceCluster cluster in space.ActiveClusters)
        {
            foreach (SpaceClusterTree tree in cluster.Trees)
            {
                float distance = Vector3.DistanceSquared(tree.Position, at);
                if (distance < best)
                {
                    best = distance;
                    nearest = tree;
                }
            }
        }

        // The producer sits scale.Y above its tree: with a base scale and height scale of 1 that
        // is 2.2 m, or 4.84 squared, which the 1 m test misses. Comparing with the stored tree
        // position, within 0.5 m, recognises the current tree.
        if (nearest is not { } found
            || (movedOnce && Vector3.DistanceSquared(found.Position, lastTreePosition) < 0.25f)
            || Vector3.DistanceSquared(Producer.Transform.Position, found.Position) <= 1f)
        {
            return;
        }

        // Must run before the producer is refilled or emptied and before lastTreeIndex changes, or
        // the harvested tree would be lost.
        if (movedOnce && Producer.IsExhausted())
        {
            felled.Add(lastTreeIndex);
        }

        if (felled.Contains(found.TreeIndex))
        {
            Producer.ClearResources();
        }
        else
        {
            Producer.Setup(null);
        }

        Vector3 scale = baseScale * (found.HeightScale * ScaleFactor);
        Producer.Transform.LocalScale = scale;
        Producer.Transform.Position = found.Position with { Y = found.Position.Y + scale.Y };
        lastTreePosition = found.Position;
        lastTreeIndex = found.TreeIndex;
        movedOnce = true;
    }
}
