using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>One item of a world-item zone: shows its world item while its space cell is active, and stays empty once
/// the item was picked up.</summary>
public sealed class WorldItemPlacer : ISpaceClusterMember, IEventBusSubscriber
{
    private readonly Vector3 position;
    private SpaceCluster? cluster;
    private bool subscribed;

    public WorldItemPlacer(SpawnZoneSlotSave record, GameObject? zoneRoot)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        position = record.Position;
        ItemName = record.ObjectName;
        IsPicked = record.IsEmpty;
        ZoneRoot = zoneRoot;
    }

    public string ItemName { get; }

    public bool IsPicked { get; private set; }

    public GameObject? ZoneRoot { get; }

    public SpawnZoneSlotSave Record { get; }

    public WorldItem? Spawned { get; private set; }

    /// <summary>Joins the space cell of its position, shown or hidden as that cell is.</summary>
    public void Register()
    {
        if (cluster != null && cluster.Contains(position))
        {
            return;
        }

        cluster?.RemoveMember(this);
        cluster = LevelManager.Instance?.SpaceManager?.GetClusterAt(position);
        if (cluster == null)
        {
            return;
        }

        cluster.AddMember(this);
        if (!cluster.IsActive)
        {
            Deactivate();
        }
        else if (Spawned == null)
        {
            Activate();
        }
    }

    public void Activate()
    {
        if (IsPicked)
        {
            return;
        }

        if (!subscribed)
        {
            EventBus.GetInstance().Subscribe(Topic.WorldItemEvents, this);
            subscribed = true;
        }

        if (Spawned == null)
        {
            Spawned = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateFromName(ItemName), position, Vector3.Zero);
        }
    }

    public void Deactivate()
    {
        if (IsPicked)
        {
            return;
        }

        Unsubscribe();

        // Recycled after unsubscribing, so this placer does not take its own item for a picked one.
        WorldItem? item = Spawned;
        Spawned = null;
        item?.Recycle();
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.WorldItemEvents || message.Name != WorldItemsSpawnLogicComponent.RECYCLE_WORLD_ITEM_MESSAGE_NAME
            || Spawned == null || !ReferenceEquals(message.Payload, Spawned))
        {
            return;
        }

        Spawned = null;
        Deactivate();
        IsPicked = true;
    }

    /// <summary>Leaves its cell and the bus; the zone is going.</summary>
    public void Remove()
    {
        Deactivate();
        Unsubscribe();
        cluster?.RemoveMember(this);
        cluster = null;
    }

    public void Tick(float deltaTime)
    {
    }

    public Vector3 GetPosition() => position;

    /// <summary>Leaves the bus only; the cell and the item went with the level's scene.</summary>
    public void Unsubscribe()
    {
        if (subscribed)
        {
            EventBus.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
            subscribed = false;
        }
    }
}
