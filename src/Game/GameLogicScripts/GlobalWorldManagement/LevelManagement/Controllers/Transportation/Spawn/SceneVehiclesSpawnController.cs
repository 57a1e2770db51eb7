using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// Makes the scene entities of the world-level cars on this level's place when the level starts, and has them write
/// themselves back into their world-level vehicles on every save. The level's own save never holds them.
/// </summary>
public sealed class SceneVehiclesSpawnController : LevelLogicPreplacedController
{
    public const float SnapRayHeight = 50f;
    public const float SnapRayForward = 2f;

    /// <summary>Height above the ground a never-saved vehicle is dropped from onto its wheels.</summary>
    public const float DropHeight = 0.4f;

    private readonly List<EntityController> spawned = new();

    public IReadOnlyList<EntityController> Spawned => spawned;

    public override void AfterRestore() => SpawnSceneVehicles();

    public override void OnSave()
    {
        for (int i = 0; i < spawned.Count; i++)
        {
            if (!spawned[i].IsDestroyed)
            {
                spawned[i].SendEvent(CarPlacedViewComponent.SAVE_TO_GLOBAL_MODEL_EVENT);
            }
        }
    }

    public override void Unload() => spawned.Clear();

    public void SpawnSceneVehicles()
    {
        GlobalWorldController? world = GlobalWorldController.Instance;
        string? scene = world?.Player?.Place?.Scene.SceneName;
        if (world?.Entities == null || scene == null)
        {
            return;
        }

        foreach (GlobalCarController car in world.Entities.Vehicles.GetCarsInScene(scene))
        {
            SpawnCar(car);
        }

        foreach (GlobalBoatController boat in world.Entities.Vehicles.GetBoatsInScene(scene))
        {
            SpawnBoat(boat);
        }
    }

    public EntityController? SpawnBoat(GlobalBoatController boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        EntityController? entity = SpawnVehicle(boat);
        if (entity == null)
        {
            return null;
        }

        LevelManager.Instance?.ObjectManager?.FinishPendingEntities();
        entity.ViewPart?.GetComponent<BoatPlacedViewComponent>()?.BindGlobalVehicle(boat);
        entity.GetLogicComponent<BoatLogicComponent>()?.SetVehicleId(boat.SpawnId);
        return entity;
    }

    /// <summary>The boat's entity on this level, spawned and bound when it has none yet.</summary>
    public EntityController? GetOrSpawnBoat(GlobalBoatController boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        return FindSpawned(boat) ?? SpawnBoat(boat);
    }

    /// <summary>The spawned entity bound to the vehicle, if any.</summary>
    public EntityController? FindSpawned(GlobalVehicleController vehicle)
    {
        foreach (EntityController entity in spawned)
        {
            if (entity.IsDestroyed || entity.ViewPart == null)
            {
                continue;
            }

            GlobalVehicleController? bound = (GlobalVehicleController?)entity.ViewPart.GetComponent<CarPlacedViewComponent>()?.GlobalVehicle
                ?? entity.ViewPart.GetComponent<BoatPlacedViewComponent>()?.GlobalVehicle;
            if (bound == vehicle)
            {
                return entity;
            }
        }

        return null;
    }

    public EntityController? SpawnCar(GlobalCarController car)
    {
        ArgumentNullException.ThrowIfNull(car);
        EntityController? entity = SpawnVehicle(car);
        if (entity == null)
        {
            return null;
        }

        LevelManager.Instance?.ObjectManager?.FinishPendingEntities();
        entity.ViewPart?.GetComponent<CarPlacedViewComponent>()?.BindGlobalVehicle(car);
        entity.GetLogicComponent<CarLogicComponent>()?.SetVehicleId(car.SpawnId);
        return entity;
    }

    /// <summary>A saved vehicle comes back from its entity record, keeping its pose; one never saved is set on the
    /// ground (or the water surface) under its place first.</summary>
    public EntityController? SpawnVehicle(GlobalVehicleController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        LevelObjectManager? objects = LevelManager.Instance?.ObjectManager;
        if (objects == null)
        {
            return null;
        }

        EntityController? entity;
        if (vehicle.GetEntitySaveModel() is { } model)
        {
            entity = objects.CreateEntityFromSaveNewId(model);
            entity?.UnregisterFromSave();
        }
        else
        {
            vehicle.SetPose(SnapToGround(vehicle.LocalPosition) + (Vector3.UnitY * DropHeight), vehicle.EulerAngles);
            PlacedObjectTemplate? template = PlacedObjectTemplatesManager.GetInstance().GetTemplate(vehicle.Template?.PlacedTemplateName ?? string.Empty);
            entity = objects.CreateEntity(template);
            if (entity != null)
            {
                entity.CachedTransform.Position = vehicle.LocalPosition;
            }
        }

        if (entity != null)
        {
            spawned.Add(entity);
        }

        return entity;
    }

    /// <summary>Straight down from high above onto whatever is there first: a water surface, the terrain, a road.
    /// The hit's height is taken at the point's own x and z, since the ray starts a little ahead of it.</summary>
    public static Vector3 SnapToGround(Vector3 p)
    {
        Vector3 origin = p + new Vector3(0f, SnapRayHeight, SnapRayForward);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out RaycastHit hit, SnapRayHeight + 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide) || hit.Collider == null)
        {
            return p;
        }

        return p with { Y = hit.Point.Y };
    }

    public void MoveVehicle(GlobalVehicleController vehicle, Vector3 position, Vector3 eulerAngles)
    {
        if (FindSpawned(vehicle) is { } entity)
        {
            PlaceVehicle(entity, position, eulerAngles);
        }
    }

    public static void PlaceVehicle(EntityController entity, Vector3 position, Vector3 eulerAngles)
    {
        ArgumentNullException.ThrowIfNull(entity);
        entity.CachedTransform.Position = position;
        entity.CachedTransform.EulerAngles = eulerAngles;
        Physics.SyncTransforms();
    }

    public static bool IsFreeSpot(Vector3 position) => !Physics.CheckSphere(position, 0.3f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
}
