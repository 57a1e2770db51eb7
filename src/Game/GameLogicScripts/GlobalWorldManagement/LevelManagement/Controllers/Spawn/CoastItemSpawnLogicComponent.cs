using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>Washes loot boxes up on the beach after a storm, at points of a 4 m lattice over the terrain whose ground
/// lies in the coast band.</summary>
public sealed class CoastItemSpawnLogicComponent : LevelLogicPreplacedController, IEventBusSubscriber
{
    public const string ROOT_OBJECT_NAME = "CoastItemsRoot";
    public const string AFTER_STORM_EVENT_MESSAGE_NAME = "after_storm_event";
    public const string LootBoxTemplateName = "coast_lootbox_1";
    public const float MinCoastHeight = 5.0f;
    public const float MaxCoastHeight = 5.2f;

    private const float LatticeStep = 4f;

    public GameObject? Root { get; private set; }

    public List<Vector3> CoastPoints { get; } = new();

    internal Random Random { get; set; } = Random.Shared;

    public override void Init()
    {
        Root = AssetResourcesManager.CreateEmptyChild(ROOT_OBJECT_NAME, null);
        CollectCoastPoints();
        EventBus.GetInstance().Subscribe(Topic.LevelEvents, this);
    }

    public override void Unload() => EventBus.GetInstance().Unsubscribe(Topic.LevelEvents, this);

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Topic == Topic.LevelEvents && message.Name == AFTER_STORM_EVENT_MESSAGE_NAME)
        {
            SpawnCoastLootBoxes(Random.Next(4, 9));
        }
    }

    /// <summary>The lattice is laid over a square terrain centred on the origin; its x size serves both axes. Heights
    /// are the ground's world height.</summary>
    public void CollectCoastPoints()
    {
        CoastPoints.Clear();
        Terrain? terrain = Terrain.Active;
        if (terrain?.TerrainData == null)
        {
            return;
        }

        float size = terrain.TerrainData.Size.X;
        float extent = size / 2f;
        for (int i = 0; i < size / LatticeStep; i++)
        {
            for (int j = 0; j < size / LatticeStep; j++)
            {
                Vector3 point = terrain.SurfacePoint(new Vector3((LatticeStep * i) - extent, 0f, (LatticeStep * j) - extent));
                if (point.Y >= MinCoastHeight && point.Y <= MaxCoastHeight && IsTerrainBelow(point))
                {
                    CoastPoints.Add(point);
                }
            }
        }
    }

    /// <summary>Places the boxes at distinct coast points; a storm places no more boxes than there are points.
    /// Every box enters the level save at once, so untouched boxes stay as well as opened ones.</summary>
    public void SpawnCoastLootBoxes(int count)
    {
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        if (objects == null)
        {
            return;
        }

        var points = new List<Vector3>(CoastPoints);
        for (int n = 0; n < count && points.Count > 0; n++)
        {
            int index = Random.Next(points.Count);
            Vector3 point = points[index];
            points.RemoveAt(index);
            if (!CastDown(point, out RaycastHit hit))
            {
                continue;
            }

            EntityController? box = objects.CreateEntityByName(LootBoxTemplateName, Root);
            if (box == null)
            {
                continue;
            }

            Quaternion yaw = MathUtil.FromEuler(0f, Random.Next(-180, 180), 0f);
            box.Transform.Position = point;
            box.Transform.Rotation = MathHelper.FromToRotation(Vector3.UnitY, hit.Normal) * yaw;
            box.RegisterForSave();
        }

        objects.FinishPendingEntities();
    }

    private static bool IsTerrainBelow(Vector3 point) =>
        CastDown(point, out RaycastHit hit) && hit.Collider != null && hit.Collider.GetComponent<TerrainCollider>() != null;

    private static bool CastDown(Vector3 point, out RaycastHit hit) => GroundProbe.CastDown(point + Vector3.UnitY, 3f, out hit);
}
