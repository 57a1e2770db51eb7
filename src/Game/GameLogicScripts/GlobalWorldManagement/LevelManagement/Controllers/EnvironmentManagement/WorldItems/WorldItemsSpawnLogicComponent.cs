/*
 * Turns item stacks into WorldItem objects in the scene and takes them back for reuse. Requests
 * arrive either as world-item messages through OnMessage or as direct calls to the static methods;
 * DropItemToGround splits an amount into piles, and each pile goes through SpawnWorldItem. That
 * method tries the level's pool first, then instantiates an asset, binds the stack, places the
 * object and lists it. Static and instance members share one WorldItems state, whose root Init
 * creates and Unload clears, so Init has to run before spawned items get a parent.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>
/// The level's world items: makes them (from the pool or their asset), keeps them under "WorldItemObjects" and
/// answers the world-item messages other parts post: drops, whole stacks and recycling.
/// </summary>
public sealed class WorldItemsSpawnLogicComponent : LevelLogicPreplacedController, IEventBusSubscriber
{
    public const string DROP_ITEM_MESSAGE_NAME = "drop_item_to_the_ground";
    public const string CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME = "create_world_item_from_item_holder";
    public const string RECYCLE_WORLD_ITEM_MESSAGE_NAME = "recycle_world_item";
    public const string RootObjectName = "WorldItemObjects";

    /// <summary>The world items made in this level, pooled ones included.</summary>
    public static IReadOnlyList<WorldItem> Registry => Items.List;

    /// <summary>
    /// Null before Init and again after Unload; spawning in that state still works, but the item
    /// gets no parent.
    /// </summary>
    public static GameObject? RootObject => Items.Root;

    /// <summary>
    /// Looked up on each access and created on first use, which lets the static methods work
    /// without a reference to the component.
    /// </summary>
    private static WorldItems Items => ServiceTable.Current.GetOrAdd<WorldItems>();

    public override void Init()
    {
        Items.Root = new GameObject(RootObjectName);
        EventBus.GetInstance().Subscribe(Topic.WorldItemEvents, this);
    }

    public override void Unload()
    {
        // Leaves the bus before the state is torn down, so no later message spawns into a level
        // that is going.
        EventBus.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
        WorldItems items = Items;
        if (items.Root != null && !items.Root.IsDestroyed)
        {
            GameObject.Destroy(items.Root);
        }

        items.Root = null;
        items.List.Clear();
    }

    /// <summary>Puts the stack into the world at the point; none when no world object could be made for it.</summary>
    public static WorldItem? SpawnWorldItem(ItemHolder holder, Vector3 position, Vector3 unused)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemBase item = holder.GetItem();
        // The pool key is the item's name, the same one Recycle pushes under, because Bind copies
        // that name into ItemName. An empty pool, a missing one or an object of another type all
        // give null here and lead to instantiation.
        WorldItem? worldItem = LevelManager.Instance?.PoolController?.Pop(item.GetName()) as WorldItem;
        if (worldItem == null)
        {
            string key = item.ObjectProperties.IsPresent && !string.IsNullOrEmpty(item.ObjectProperties.WorldObjectKey)
                ? item.ObjectProperties.WorldObjectKey
                : ItemObjectProperties.DefaultWorldItemPrefab;
            // The default prefab steps in only when the item's own asset yields no object; an
            // object that lacks a WorldItem is destroyed below, without a second try.
            GameObject? made = AssetResourcesManager.InstantiateObject(key, null, false)
                ?? AssetResourcesManager.InstantiateObject(ItemObjectProperties.DefaultWorldItemPrefab, null, false);
            worldItem = made?.GetComponent<WorldItem>();
            if (made != null && worldItem == null)
            {
                Debug.LogError("No WorldItem on the world object of " + item.GetName());
                GameObject.Destroy(made);
            }
        }

        if (worldItem == null)
        {
            return null;
        }

        worldItem.Bind(holder);
        Transform transform = worldItem.GetTransform();
        transform.SetParent(Items.Root?.Transform, true);
        transform.Position = position;
        // A body that comes back from the pool may still carry motion from its last use, which
        // would push the item away from the requested point.
        if (worldItem.Body != null)
        {
            worldItem.Body.Velocity = Vector3.Zero;
            worldItem.Body.AngularVelocity = Vector3.Zero;
        }

        // A popped item is still listed; listing it twice would only grow the list.
        List<WorldItem> registry = Items.List;
        if (!registry.Contains(worldItem))
        {
            registry.Add(worldItem);
        }

        return worldItem;
    }

    /// <summary>An amount of an item as piles of at most "max_in_slot"; the odd pile first.</summary>
    public static void DropItemToGround(ItemBase item, int amount, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsNull)
        {
            return;
        }

        ItemHolderFactory factory = ItemHolderFactory.GetInstance();
        // Unstackable items become one world object per unit; a zero or negative amount makes
        // none, as the loop never runs.
        if (!item.CommonProperties.IsStackable)
        {
            for (int i = 0; i < amount; i++)
            {
                SpawnWorldItem(factory.CreateWithAmount(item, 1), position, Vector3.Zero);
            }

            return;
        }

        if (amount < 1)
        {
            return;
        }

        int size = item.CommonProperties.MaxInSlot;
        // Without a positive slot limit the amount stays in one pile; this also keeps a zero from
        // reaching the remainder and division below.
        if (size <= 0)
        {
            SpawnWorldItem(factory.CreateWithAmount(item, amount), position, Vector3.Zero);
            return;
        }

        // With 25 items and a limit of 10, a pile of 5 comes first, then 25 / 10 = 2 full piles.
        // With 20 there is no odd pile, and with 7 there is only the odd one.
        if (amount % size != 0)
        {
            SpawnWorldItem(factory.CreateWithAmount(item, amount % size), position, Vector3.Zero);
        }

        for (int i = 0; i < amount / size; i++)
        {
            SpawnWorldItem(factory.CreateWithAmount(item, size), position, Vector3.Zero);
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic != Topic.WorldItemEvents)
        {
            return;
        }

        // Name and payload type must both match; anything else on the topic is ignored without a
        // log entry.
        switch (message.Name)
        {
            case DROP_ITEM_MESSAGE_NAME when message.Payload is SpawnWorldItemByItemBaseMessage drop:
                DropItemToGround(drop.Item, drop.Amount, drop.Position);
                break;
            case CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME when message.Payload is SpawnWorldItemByItemHolderMessage stack:
                SpawnWorldItem(stack.Holder, stack.Position, stack.Unused);
                break;
            case RECYCLE_WORLD_ITEM_MESSAGE_NAME when message.Payload is WorldItem worldItem:
                Recycle(worldItem);
                break;
        }
    }

    private static void Recycle(WorldItem worldItem)
    {
        if (!Items.List.Contains(worldItem))
        {
            Debug.LogError("No world item in collection");
            return;
        }

        // The item stays in the list while pooled, so a later pop finds it already registered.
        LevelManager.Instance?.PoolController?.Push(worldItem.ItemName, worldItem, true);
    }

    // The running level's world items and the object they hang under.
    private sealed class WorldItems
    {
        public GameObject? Root { get; set; }

        public List<WorldItem> List { get; } = new();
    }
}
