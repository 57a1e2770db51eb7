/*
 * Ties a fish to the grid cell that holds Position. Register joins the cell and, by whether it is
 * active, brings the fish out with Activate or puts it away with Deactivate. Tick drives the fish
 * and regularly copies its position back, then registers again so the placer changes cells with
 * it. Caught is taken from the fish whenever it is put away or saved, and blocks any further
 * Activate.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

/// <summary>One fish of a zone in the space grid: a pooled fish swims while its cell is active; the placer follows
/// its fish into neighbouring cells every 5 s and stays empty once the fish was caught.</summary>
public sealed class FishPlacer : ISpaceClusterMember
{
    public const string FishPrefab = "fish_prefab";
    public const string SecondFishPrefab = "fish_2_prefab";
    public const float SyncInterval = 5f;

    /// <summary>
    /// The cell this placer is a member of, or null when it is in none.
    /// </summary>
    private SpaceCluster? cluster;
    private float syncCountdown = SyncInterval;

    /// <summary>A fresh placer at a swim point.</summary>
    public FishPlacer(FishSpawnZoneLogicComponent zone, Vector3 position)
        : this(zone, new LifeFormZoneSave { ObjectName = "Fish", IsEmpty = false, Position = position, Health = 8f })
    {
    }

    /// <summary>A placer brought back from its saved record.</summary>
    public FishPlacer(FishSpawnZoneLogicComponent zone, LifeFormZoneSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Zone = zone;
        Record = record;
        Position = record.Position;
        Caught = record.IsEmpty;
    }

    public FishSpawnZoneLogicComponent Zone { get; }

    public LifeFormZoneSave Record { get; }

    public Vector3 Position { get; private set; }

    public bool Caught { get; private set; }

    public FishController? Fish { get; private set; }

    internal Random Random { get; set; } = Random.Shared;

    public void Register()
    {
        // Still in the same cell, so membership and fish are left alone.
        if (cluster != null && cluster.Contains(Position))
        {
            return;
        }

        cluster?.RemoveMember(this);
        cluster = LevelManager.Instance?.SpaceManager?.GetClusterAt(Position);
        // With no cell at this position the placer belongs to none, and the next Register looks
        // again.
        if (cluster == null)
        {
            return;
        }

        cluster.AddMember(this);
        // A fish crossing between active cells is kept; one that swims into an inactive cell is
        // put away.
        if (cluster.IsActive && Fish == null)
        {
            Activate();
        }
        else if (!cluster.IsActive)
        {
            Deactivate();
        }
    }

    public void Remove()
    {
        Deactivate();
        cluster?.RemoveMember(this);
        cluster = null;
    }

    /// <summary>The record as it is to be saved: caught follows the fish while one is out.</summary>
    public LifeFormZoneSave ToSaveRecord()
    {
        // A fish that is out holds the newer flag, so it is copied before the record is filled.
        if (Fish != null)
        {
            Caught = Fish.Caught;
        }

        Record.IsEmpty = Caught;
        Record.Position = Position;
        return Record;
    }

    public void Activate()
    {
        if (Caught || Fish != null)
        {
            return;
        }

        FishController? fish = LevelManager.Instance?.PoolController is { IsPoolingEnabled: true } pool ? pool.Pop(FishPrefab) as FishController : null;
        // Reached when pooling is off or the pool gave no FishController; a new object is made
        // instead.
        if (fish == null)
        {
            // Next gives 0 to 99, so 51 to 99 choose the first prefab (49 in 100) and 0 to 50 the
            // second (51 in 100).
            string key = Random.Next(0, 100) > 50 ? FishPrefab : SecondFishPrefab;
            fish = AssetResourcesManager.InstantiateObject(key, null, false)?.GetComponent<FishController>();
            if (fish == null)
            {
                return;
            }
        }

        // Set before SpawnAt, which asks the zone for the first swim point.
        fish.Zone = Zone;
        fish.SpawnAt(Position);
        if (Zone.Data?.RootObject is { } root)
        {
            fish.Transform.SetParent(root.Transform, true);
        }

        fish.Placer = this;
        Fish = fish;
    }

    public void Deactivate()
    {
        if (Fish == null)
        {
            return;
        }

        FishController fish = Fish;
        // Read before the fish goes to the pool, because OnPushedToPool clears its flag.
        Caught = fish.Caught;
        Fish = null;
        if (LevelManager.Instance?.PoolController is { IsPoolingEnabled: true } pool)
        {
            // Both kinds of fish are pushed under FishPrefab, the one key Activate pops.
            pool.Push(FishPrefab, fish, false);
        }
        else
        {
            GameObject.Destroy(fish.GameObject);
        }
    }

    public void Tick(float deltaTime)
    {
        if (Fish == null)
        {
            return;
        }

        Fish.Tick(deltaTime);
        // If the fish was caught during its tick, MarkCaught has already called Deactivate and
        // cleared Fish.
        if (Fish == null)
        {
            return;
        }

        syncCountdown -= deltaTime;
        if (syncCountdown < 0f)
        {
            // Position changes only here, so between syncs it lags behind the fish, by up to about
            // 7.5 m at 1.5 m/s. A fish put away and brought out again starts from the last synced
            // point.
            Position = Fish.Transform.Position;
            syncCountdown = SyncInterval;
            Register();
        }
    }

    public Vector3 GetPosition() => Position;

    public bool CanHook() => Fish != null && Fish.CanBeHooked();
}
