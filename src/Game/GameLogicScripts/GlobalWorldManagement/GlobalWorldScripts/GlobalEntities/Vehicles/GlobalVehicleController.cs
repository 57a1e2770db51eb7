/*
 * Keeps a vehicle's world-level state around one VehicleSaveRecord. After construction a vehicle
 * needs either SetUp, for a fresh spawn, or Restore, for a saved one; until then it has no
 * template. Place and pose then live in the base entity, and ToSaveRecord copies them back into
 * the record, whose own values may be out of date until that call.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>A car or boat at world level: its template, first parts, spawn id and the saved state of its scene
/// entity, on its place whether or not that place is loaded.</summary>
public abstract class GlobalVehicleController : GlobalEntityController
{
    /// <summary>
    /// These ids are written to saves as SpawnTag and tested by
    /// GlobalVehiclesManager.IsPlayerOwned, so changing one cuts existing saves off from that rule.
    /// </summary>
    public const string PlayerBoatSpawnId = "player_boat";
    public const string BoughtByPlayerSpawnId = "bought_by_player";

    private VehicleSaveRecord record = new();

    protected GlobalVehicleController(GlobalWorldController owner)
        : base(owner)
    {
    }

    public VehicleTemplate? Template { get; private set; }

    public VehicleInitData? InitData { get; set; }

    public string SpawnId { get; private set; } = string.Empty;

    public void SetUp(GlobalMapPlace? place, Vector3 position, VehicleTemplate template, string spawnId)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        SpawnId = spawnId ?? string.Empty;
        MoveTo(place, position, Vector3.Zero);
    }

    /// <summary>A scene that is not a place moves the vehicle to the game mode's initial scene, at its saved position.</summary>
    public void Restore(VehicleSaveRecord saved, VehicleTemplate template)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(template);
        // Adopts the caller's object, so the entity model inside it survives to the next save.
        record = saved;
        Template = template;
        SpawnId = saved.SpawnTag;
        GlobalMapPlacesRegistry? places = Owner.Places;
        if (places == null || !places.HasPlace(saved.CurrentScene))
        {
            Debug.LogErrorFormat("Failed to get current vehicle scene `{0}` moved to default initial scene", saved.CurrentScene);
            // Written back so that the lookup below tries the initial scene; if that is no place
            // either, the vehicle ends up with none.
            saved.CurrentScene = Owner.ModeData?.InitialScene ?? string.Empty;
        }

        GlobalMapPlace? place = places != null && places.HasPlace(saved.CurrentScene) ? places.GetPlace(saved.CurrentScene) : null;
        MoveTo(place, saved.Position, saved.Rotation);
    }

    /// <summary>
    /// Hands out the live record, not a copy: the next call overwrites it.
    /// </summary>
    public VehicleSaveRecord ToSaveRecord()
    {
        record.CurrentScene = Place?.Scene.SceneName ?? string.Empty;
        record.Position = LocalPosition;
        record.Rotation = EulerAngles;
        record.VehicleTemplateName = Template?.Name ?? VehicleSaveRecord.DefaultTemplateName;
        record.SpawnTag = SpawnId;
        return record;
    }

    public void SetEntitySaveModel(EntitySaveModel model) => record.EntitySaveModel = model;

    public EntitySaveModel? GetEntitySaveModel() => record.EntitySaveModel;

    /// <summary>
    /// Hook for subclasses; CreateVehicle calls it once the vehicle is placed and before it is
    /// announced.
    /// </summary>
    public virtual void ApplyInitData(VehicleInitData? initData)
    {
    }
}
