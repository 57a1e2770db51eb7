/*
 * Owns the lists of cars and boats and fills them in one of two ways: InitNewGame spawns the
 * configured vehicles, Load merges saved records with them. Both clear the lists first and pass
 * each vehicle through AddVehicle, which stores and announces it. SpawnScheme ties the two
 * together: Save writes it into the model, and the next Load compares it with the configured
 * scheme to decide whether the saved set still stands. Tick then drives the vehicles' updates.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// Every car and boat of the world. A new world spawns the start configuration's vehicles; a load keeps the saved
/// ones and, when the configured spawn scheme has changed since the save, reconciles them with the new spawn data.
/// </summary>
public sealed class GlobalVehiclesManager
{
    private readonly List<GlobalCarController> cars = new();
    private readonly List<GlobalBoatController> boats = new();

    public GlobalVehiclesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    /// <summary>
    /// Raised by AddVehicle for spawned and restored vehicles alike, after they are placed; a
    /// subscriber that comes after InitNewGame or Load has to read Cars and Boats for the earlier
    /// ones.
    /// </summary>
    public event Action<GlobalVehicleController>? VehicleAdded;

    public GlobalWorldController Owner { get; }

    /// <summary>
    /// The scheme the present vehicles were built under; empty after Clear and until a load has
    /// finished.
    /// </summary>
    public string SpawnScheme { get; private set; } = string.Empty;

    public IReadOnlyList<GlobalCarController> Cars => cars;

    public IReadOnlyList<GlobalBoatController> Boats => boats;

    /// <summary>The vehicles the player owns whatever the spawn scheme: the pier boat and bought ones.</summary>
    public static bool IsPlayerOwned(string spawnId) =>
        spawnId is GlobalVehicleController.BoughtByPlayerSpawnId or GlobalVehicleController.PlayerBoatSpawnId;

    /// <summary>A saved vehicle stays when the scheme is unchanged (no map), when the player owns it, or when the new
    /// spawn data still has its id (taken from the map so that it is not spawned twice).</summary>
    public static bool KeepSavedVehicle(string spawnId, Dictionary<string, VehicleSpawnRecord>? map)
    {
        if (map == null || IsPlayerOwned(spawnId))
        {
            return true;
        }

        // Remove both answers and consumes. With a map of a and b, a saved a is kept and leaves
        // only b, while a saved c is dropped; Load then spawns b unless it was destroyed.
        return map.Remove(spawnId);
    }

    /// <summary>
    /// Builds a vehicle from spawn data, for a new game and for the vehicles Load has to add or
    /// rebuild.
    /// </summary>
    public GlobalVehicleController CreateVehicle(VehicleSpawnRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        GlobalVehicleController vehicle = NewVehicle(record.Template);
        GlobalMapPlace? place = Owner.Places?.GetPlace(record.SceneName);
        vehicle.SetUp(place, record.Position, record.Template, record.SpawnId);
        // SetUp has already left the rotation at zero, so only a non-zero heading needs a second
        // pose.
        if (record.RotationY != 0f)
        {
            vehicle.SetPose(record.Position, new System.Numerics.Vector3(0f, record.RotationY, 0f));
        }
        vehicle.InitData = record.InitData;
        vehicle.ApplyInitData(record.InitData);
        // Comes last so that VehicleAdded handlers see the pose and init data in place.
        AddVehicle(vehicle);
        return vehicle;
    }

    /// <summary>
    /// Does not check for duplicates. A further kind of vehicle needs its own list and case here,
    /// and a share in Tick, Save and Clear.
    /// </summary>
    public void AddVehicle(GlobalVehicleController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        switch (vehicle)
        {
            case GlobalBoatController boat:
                boats.Add(boat);
                break;
            case GlobalCarController car:
                cars.Add(car);
                break;
        }

        VehicleAdded?.Invoke(vehicle);
    }

    /// <summary>
    /// Returns a new list, which the caller may change freely; a car without a place matches no
    /// named scene.
    /// </summary>
    public List<GlobalCarController> GetCarsInScene(string sceneName) => cars.FindAll(c => c.Place?.Scene.SceneName == sceneName);

    public List<GlobalBoatController> GetBoatsInScene(string sceneName) => boats.FindAll(b => b.Place?.Scene.SceneName == sceneName);

    public void Tick(float deltaTime)
    {
        // Walks by index from the end, so a car that an update appends does not break the loop, as
        // it would a foreach, and first updates on the next tick.
        for (int i = cars.Count - 1; i >= 0; i--)
        {
            cars[i].Update(deltaTime);
        }

        for (int i = boats.Count - 1; i >= 0; i--)
        {
            boats[i].Update(deltaTime);
        }
    }

    public void InitNewGame()
    {
        Clear();
        StartGameConfiguration configuration = ReadStartConfiguration();
        // Must follow Clear, which empties the scheme.
        SpawnScheme = configuration.VehiclesSpawnScheme;
        foreach (VehicleSpawnRecord record in SpawnRecords(configuration).Values)
        {
            CreateVehicle(record);
        }
    }

    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.LastVehiclesSpawnScheme = SpawnScheme;
        // Emptied first so that saving twice into the same model does not double the vehicles.
        model.Vehicles.Clear();
        foreach (GlobalCarController car in cars)
        {
            model.Vehicles.Add(car.ToSaveRecord().ToJson());
        }

        foreach (GlobalBoatController boat in boats)
        {
            model.Vehicles.Add(boat.ToSaveRecord().ToJson());
        }
    }

    /// <summary>A record that cannot be read, or that names a template the data lacks, is logged; it is rebuilt from
    /// the current spawn data when its id is there, else dropped. The rest of the slot loads.</summary>
    public void Load(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Clear();
        StartGameConfiguration configuration = ReadStartConfiguration();
        string scheme = configuration.VehiclesSpawnScheme;
        Dictionary<string, VehicleSpawnRecord> spawnData = SpawnRecords(configuration);
        // A copy, because entries are removed from the map as they are claimed, while spawnData
        // has to stay whole for rebuilding unreadable records. Null means the scheme is unchanged
        // and nothing needs reconciling.
        Dictionary<string, VehicleSpawnRecord>? map = scheme != model.LastVehiclesSpawnScheme ? new(spawnData, StringComparer.Ordinal) : null;
        // Spawn ids already loaded or rebuilt; it stops an unreadable record from adding a second
        // vehicle under the same id.
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonValue json in model.Vehicles)
        {
            VehicleSaveRecord? record = ReadRecord(json, out string spawnId);
            if (record == null)
            {
                // With a changed scheme the id must also be taken out of the map, or the loop at
                // the end would spawn the vehicle again.
                if (spawnData.TryGetValue(spawnId, out VehicleSpawnRecord? rebuild) && !kept.Contains(spawnId) && (map == null || map.Remove(spawnId)))
                {
                    kept.Add(spawnId);
                    CreateVehicle(rebuild);
                }

                continue;
            }

            if (!KeepSavedVehicle(record.SpawnTag, map))
            {
                continue;
            }

            // The key exists here, since ReadRecord returns null for a template the registry
            // lacks.
            VehicleTemplate template = GameDataRegistry.Vehicles[record.VehicleTemplateName];
            GlobalVehicleController vehicle = NewVehicle(template);
            // Init data is not part of the save record, so a restored vehicle gets its template's
            // default, if there is one.
            if (!string.IsNullOrEmpty(template.DefaultInitData) && GameDataRegistry.DefaultVehicleInitData.TryGetValue(template.DefaultInitData, out VehicleInitData? init))
            {
                vehicle.InitData = init;
            }

            vehicle.Restore(record, template);
            kept.Add(record.SpawnTag);
            AddVehicle(vehicle);
        }

        // What is left in the map is new to this save. Under an unchanged scheme this step is
        // skipped, so a configured vehicle absent from the save stays absent.
        if (map != null)
        {
            foreach (VehicleSpawnRecord record in map.Values)
            {
                // Keeps a vehicle the player's world has already lost from returning with a new
                // scheme.
                if (!model.DestroyedVehicles.Contains(record.SpawnId))
                {
                    CreateVehicle(record);
                }
            }
        }

        SpawnScheme = scheme;
    }

    /// <summary>
    /// Drops the vehicles without raising an event.
    /// </summary>
    public void Clear()
    {
        cars.Clear();
        boats.Clear();
        SpawnScheme = string.Empty;
    }

    private static VehicleSaveRecord? ReadRecord(JsonValue json, out string spawnId)
    {
        // Read ahead of the full parse so that Load still has an id to rebuild from when the parse
        // fails.
        spawnId = json.IsObject ? json.GetString("SpawnTag", string.Empty) ?? string.Empty : string.Empty;
        VehicleSaveRecord record;
        try
        {
            record = VehicleSaveRecord.FromJson(json);
        }
        catch (FormatException e)
        {
            Debug.LogErrorFormat("Failed to read saved vehicle `{0}`: {1}", spawnId, e.Message);
            return null;
        }

        if (!GameDataRegistry.Vehicles.ContainsKey(record.VehicleTemplateName))
        {
            Debug.LogErrorFormat("Saved vehicle `{0}` names the missing template `{1}`", spawnId, record.VehicleTemplateName);
            return null;
        }

        return record;
    }

    /// <summary>
    /// Any type other than Boat becomes a car. Being static, it takes the world from
    /// GlobalWorldController.Instance, which must be set before vehicles are created.
    /// </summary>
    private static GlobalVehicleController NewVehicle(VehicleTemplate template) => template.VehicleType == VehicleType.Boat
        ? new GlobalBoatController(GlobalWorldController.Instance!)
        : new GlobalCarController(GlobalWorldController.Instance!);

    private StartGameConfiguration ReadStartConfiguration() => StartGameConfiguration.Read(Owner.ModeData?.GameWorldName ?? string.Empty);

    /// <summary>The spawn data in key order; an entry naming a missing template is logged and left out.</summary>
    private static Dictionary<string, VehicleSpawnRecord> SpawnRecords(StartGameConfiguration configuration)
    {
        var records = new Dictionary<string, VehicleSpawnRecord>(StringComparer.Ordinal);
        foreach ((string id, JsonValue entry) in configuration.VehicleSpawnData)
        {
            string templateName = entry.GetText("template");
            if (!GameDataRegistry.Vehicles.TryGetValue(templateName, out VehicleTemplate? template))
            {
                Debug.LogErrorFormat("Vehicle spawn `{0}` names the missing template `{1}`", id, templateName);
                continue;
            }

            // A failed lookup is not an error: init stays null and the vehicle spawns without init
            // data.
            GameDataRegistry.DefaultVehicleInitData.TryGetValue(entry.GetText("default_init_data"), out VehicleInitData? init);
            records[id] = new VehicleSpawnRecord(id, template, init, entry.GetText("scene_name"), entry.GetVector3("position"), entry.GetFloat("rotation_y"));
        }

        return records;
    }
}
