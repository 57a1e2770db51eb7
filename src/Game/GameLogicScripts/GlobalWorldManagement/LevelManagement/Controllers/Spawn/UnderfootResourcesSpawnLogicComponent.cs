/*
 * Spawns small items ahead of the walking player and takes back those left far behind.
 * AfterRestore reads the saved amounts and builds full pools, then ApplyElapsedTime puts the saved
 * amounts into them, so the pools must exist first. Tick measures the walk and, after enough
 * metres, regenerates the pools, spawns and despawns, in that order. SpawnedItems links these
 * steps: it limits how many of a kind lie around and tells which items can still give their unit
 * back. Bus messages remove used items from it and keep the list of active zone modifiers current.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>
/// Scatters small resources (water, stones, wood, bananas) on the terrain ahead of the walking player. Each kind has a
/// pool that regenerates only while the player walks: 3 s of regeneration per pass, one pass per 10 m walked, tested
/// every 3 s.
/// </summary>
public sealed class UnderfootResourcesSpawnLogicComponent : LevelLogicPreplacedController, IEventBusSubscriber
{
    public const float DistanceToSpawn = 30f;
    /// <summary>
    /// Squared metres, so items go beyond 40 m. A spawn point is at most 30 m ahead and 15 m aside,
    /// about 33.5 m on level ground, so a fresh item isn't taken away in the pass that made it.
    /// </summary>
    public const float SqrDistanceToRemove = 1600f;
    public const float WalkPerPass = 10f;
    public const float CheckInterval = 3f;
    public const string WoodItemName = "wood";

    private const float SideDistance = 15f;

    /// <summary>Nothing lands within this of the line the player walks, so items never pile up in the way.</summary>
    public const float PathClearance = 3f;
    private const float RayHeight = 10f;
    private const float RayLength = 12f;

    private Vector3 lastPosition;
    private float walked;
    /// <summary>
    /// Movement over the latest check interval only, not over the whole walk since the last pass;
    /// it gives the spawn direction.
    /// </summary>
    private Vector3 lastMovement;
    private Vector3 forward;
    private Vector3 left;

    public Transform? FollowTransform { get; private set; }

    /// <summary>
    /// A snapshot, not a live count: filled from the save, used by ApplyElapsedTime and rebuilt by
    /// OnSave. Current amounts are in the pools.
    /// </summary>
    public Dictionary<string, int> RemainingAmountResources { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Pools by item name, in the order every walk takes them.</summary>
    public OrderedDictionary<string, UnderfootResourcePool> SpawnData { get; } = new(StringComparer.Ordinal);

    public List<WorldItem> SpawnedItems { get; } = new();

    public List<LocationModifier> ActiveModifiers { get; } = new();

    public float CooldownTimer { get; private set; } = 1f;

    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        FollowTransform = LevelManager.Instance?.PlayerView?.Transform;
        // Starting from the player's own position keeps the first check from counting the distance
        // from the origin as walked.
        lastPosition = FollowTransform?.Position ?? Vector3.Zero;
    }

    public override void AfterRestore()
    {
        ReadSaveRecord();
        BuildPools();
        EventBus.GetInstance().Subscribe(Topic.ZoneStateUpdate, this);
        EventBus.GetInstance().Subscribe(Topic.WorldItemEvents, this);
    }

    public override void ApplyElapsedTime(double seconds)
    {
        // Pools with no saved entry stay full as built, and saved names that have no pool are
        // ignored.
        foreach (KeyValuePair<string, int> saved in RemainingAmountResources)
        {
            if (SpawnData.TryGetValue(saved.Key, out UnderfootResourcePool? pool))
            {
                pool.AvailableAmount = saved.Value;
                pool.Regenerate(seconds);
            }
        }
    }

    public override void OnSave()
    {
        RemainingAmountResources = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, UnderfootResourcePool> pool in SpawnData)
        {
            RemainingAmountResources[pool.Key] = pool.Value.AvailableAmount;
        }

        var record = new UnderfootResourcesSpawnSaveModel { RemainingResources = RemainingAmountResources };
        PreplacedLevelLogicSaveStore.Put(UnderfootResourcesSpawnSaveModel.Key, record.ToJson());
    }

    public override void Tick(float deltaTime)
    {
        CooldownTimer -= deltaTime;
        if (CooldownTimer > 0f || FollowTransform == null)
        {
            return;
        }

        Vector3 position = FollowTransform.Position;
        lastMovement = position - lastPosition;
        // Adds the straight line between two checks. With 4 m per check the sum goes 4, 8, 12, so
        // the third check runs a pass; the extra 2 m are dropped by the reset to 0.
        walked += lastMovement.Length();
        if (walked > WalkPerPass)
        {
            // Regenerating first lets a unit that has just come back spawn in this pass.
            // Despawning last means that far items still count against their kind's limit until
            // the next pass. At 3 s a pass, one stone (180 s) takes 60 passes, which is more than
            // 600 m of walking.
            RegenerateAll(CheckInterval);
            SpawnPass();
            DespawnFar();
            walked = 0f;
        }

        lastPosition = position;
        CooldownTimer = CheckInterval;
    }

    /// <summary>The level's world items leave with the level; the spawner forgets them.</summary>
    public override void Unload()
    {
        EventBus.GetInstance().Unsubscribe(Topic.ZoneStateUpdate, this);
        EventBus.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
        SpawnedItems.Clear();
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.WorldItemEvents && message.Name == WorldItemsSpawnLogicComponent.RECYCLE_WORLD_ITEM_MESSAGE_NAME
            && message.Payload is WorldItem item)
        {
            // Picked up or removed: its unit was used.
            SpawnedItems.Remove(item);
        }
        else if (message is ZoneStateUpdateMessage zone)
        {
            UpdateModifiers(zone);
        }
    }

    /// <summary>The four pools, all full.</summary>
    public void BuildPools()
    {
        // The order of these calls is the order in which SpawnPass tries the kinds.
        SpawnData.Clear();
        AddPool("water_bottle", 1, 1, 600f);
        AddPool("stone", 15, 3, 180f);
        AddPool(WoodItemName, 20, 4, 120f);
        AddPool("banana", 3, 1, 60f);
    }

    public void RegenerateAll(double seconds)
    {
        foreach (UnderfootResourcePool pool in SpawnData.Values)
        {
            pool.Regenerate(seconds);
        }
    }

    public void SpawnPass()
    {
        // Normalizing a zero vector would give NaN directions and positions.
        if (lastMovement.LengthSquared() <= 0f)
        {
            return;
        }

        // Both directions must be set before IsGroundAhead and PickSpawnPosition, which read them
        // from the fields.
        forward = Vector3.Normalize(lastMovement);
        left = Vector3.Cross(Vector3.UnitY, forward);
        if (!IsGroundAhead())
        {
            return;
        }

        // Modifiers apply in the order their zones were entered. An active forest tries one extra
        // wood, needing just a unit in the pool. The first modifier without AdditionMode ends the
        // pass, so later modifiers and the ordinary spawns below are skipped.
        foreach (LocationModifier modifier in ActiveModifiers)
        {
            if (modifier.ModifierType == LocationModifierType.Forest
                && SpawnData.TryGetValue(WoodItemName, out UnderfootResourcePool? wood) && wood.AvailableAmount > 0)
            {
                SpawnOne(wood);
            }

            if (!modifier.AdditionMode)
            {
                return;
            }
        }

        foreach (UnderfootResourcePool pool in SpawnData.Values)
        {
            if (pool.AvailableAmount > 0 && CountSpawned(pool) < pool.MaxSpawnedAtOnce)
            {
                SpawnOne(pool);
            }
        }
    }

    /// <summary>
    /// Tests three points 30 m ahead: on the walking line and 15 m to each side. One miss, such as
    /// water, a building or a drop of more than 2 m below the point, cancels the whole pass. Needs
    /// a non-null FollowTransform.
    /// </summary>
    public bool IsGroundAhead()
    {
        Vector3 ahead = FollowTransform!.Position + (forward * DistanceToSpawn);
        Vector3 right = Vector3.Cross(forward, Vector3.UnitY);
        return IsTerrainAt(ahead) && IsTerrainAt(ahead + (right * SideDistance)) && IsTerrainAt(ahead + (left * SideDistance));
    }

    /// <summary>A ray from 10 m above the point down over 12 m must first strike the terrain.</summary>
    public static bool IsTerrainAt(Vector3 point) =>
        GroundProbe.CastDown(point + (Vector3.UnitY * RayHeight), RayLength, out RaycastHit hit) && hit.Collider is TerrainCollider;

    public int CountSpawned(UnderfootResourcePool pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        string name = pool.Item.GetName();
        int count = 0;
        foreach (WorldItem item in SpawnedItems)
        {
            if (item.ItemName == name)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>A spawn point without terrain below is skipped and the pool keeps its unit.</summary>
    public WorldItem? SpawnOne(UnderfootResourcePool pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        Vector3 position = PickSpawnPosition();
        if (!IsTerrainAt(position))
        {
            return null;
        }

        // The unit is out of the pool while the item lies in the world. ReturnToPool gives it
        // back; a pick-up doesn't, so only regeneration replaces it.
        pool.AvailableAmount--;
        ItemHolder holder = ItemHolderFactory.GetInstance().Create(pool.Item);
        var euler = new Vector3(0f, Random.Next(0, 360), 0f);
        WorldItem? item = WorldItemsSpawnLogicComponent.SpawnWorldItem(holder, position, euler);
        if (item != null)
        {
            item.Transform.Position = position;
            item.Transform.EulerAngles = euler;
            SpawnedItems.Add(item);
        }

        return item;
    }

    /// <summary>Ahead of the player between 15 and 30 m, 3 to 15 m to either side of the walking line, just above the ground.</summary>
    public Vector3 PickSpawnPosition()
    {
        float r1 = 0.5f + (Random.NextSingle() * 0.5f);
        float r2 = (Random.NextSingle() * 2f) - 1f;
        // The size of r2 sets the distance and its sign the side. For r2 = -0.25 that is 3 + 0.25
        // * 12 = 6 m, so side is -6; r2 = 0 gives 3 m, never the line itself. With r1 = 0.75 the
        // point lies 22.5 m ahead.
        float side = MathF.CopySign(PathClearance + (MathF.Abs(r2) * (SideDistance - PathClearance)), r2);
        Vector3 point = FollowTransform!.Position + (forward * DistanceToSpawn * r1) + (left * side);
        Terrain? terrain = Terrain.Active;
        float ground = terrain != null ? terrain.SurfacePoint(point).Y : point.Y;
        return point with { Y = ground + 0.1f };
    }

    public void DespawnFar()
    {
        // Runs backwards because ReturnToPool removes the item from this list.
        for (int i = SpawnedItems.Count - 1; i >= 0; i--)
        {
            WorldItem item = SpawnedItems[i];
            item.UpdatePlayerDistance();
            if (item.SqrDistToPlayer > SqrDistanceToRemove)
            {
                ReturnToPool(item);
            }
        }
    }

    /// <summary>The unit comes back only together with the item leaving the world; an item left lying would let the
    /// player collect it and its unit again.</summary>
    public void ReturnToPool(WorldItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Leaving the list comes first and acts as the guard: a second call for the same item, or
        // one for an item already picked up, adds no unit.
        if (!SpawnedItems.Remove(item))
        {
            return;
        }

        if (!item.IsDestroyed && item.GameObject.ActiveInHierarchy)
        {
            item.Recycle();
        }

        if (SpawnData.TryGetValue(item.ItemName, out UnderfootResourcePool? pool))
        {
            // Not capped. With one banana lying around, its pool can regenerate from 2 to the full
            // 3, and the returned unit then makes 4 until Regenerate sets it back.
            pool.AvailableAmount++;
        }
    }

    private void ReadSaveRecord()
    {
        var record = UnderfootResourcesSpawnSaveModel.FromJson(PreplacedLevelLogicSaveStore.Get(UnderfootResourcesSpawnSaveModel.Key));
        RemainingAmountResources = record.RemainingResources;
    }

    private void AddPool(string itemName, int maxAmount, int maxSpawnedAtOnce, float secondsPerUnit) =>
        SpawnData[itemName] = new UnderfootResourcePool(ItemBaseManager.GetInstance().GetItem(itemName), maxAmount, maxSpawnedAtOnce, secondsPerUnit);

    private void UpdateModifiers(ZoneStateUpdateMessage message)
    {
        if (message.Active)
        {
            ActiveModifiers.Add(message.Modifier);
            return;
        }

        // Matches by type, not by instance, and removes just the latest entry. In two overlapping
        // forest zones, leaving one still leaves a forest modifier active.
        for (int i = ActiveModifiers.Count - 1; i >= 0; i--)
        {
            if (ActiveModifiers[i].ModifierType == message.Modifier.ModifierType)
            {
                ActiveModifiers.RemoveAt(i);
                return;
            }
        }
    }
}
