/*
 * Checks which vehicles exist after a world save is loaded, depending on whether its spawn scheme
 * is the configured one. The first test calls the decision method KeepSavedVehicle directly with a
 * small map. The other two boot a game and pass hand-built GameWorldSaveModel objects to
 * GlobalVehiclesManager.Load, then read Cars. Each Load replaces the vehicles of the one before,
 * so several cases can follow each other in one boot.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform.Json;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Cars;

/// <summary>Saved vehicles against the configured spawn scheme, and saved records that cannot be used.</summary>
public sealed class VehicleSpawnSchemeTests
{
    /// <summary>
    /// A save carrying this name counts as unchanged; another name makes Load reconcile it with the
    /// configured vehicles.
    /// </summary>
    private const string Scheme = "big_island_vehicles_v2";
    private const string ConfiguredId = "big_island_pickup";

    /// <summary>
    /// The position is far from zero, so a test can tell that a vehicle kept its saved place.
    /// </summary>
    private static JsonValue Saved(string spawnId, string template = "pickup", string scene = BigIsland) =>
        new VehicleSaveRecord { VehicleTemplateName = template, SpawnTag = spawnId, CurrentScene = scene, Position = new Vector3(-30, 13, -100) }.ToJson();

    /// <summary>
    /// A null map means an unchanged scheme, so any id is kept. With a map, an id must be in it or
    /// be one of the two player-owned ids; old_spawn is neither and is dropped.
    /// </summary>
    [Theory]
    [InlineData("anything", false, true, false)]
    [InlineData(ConfiguredId, true, true, true)]
    [InlineData("old_spawn", true, false, false)]
    [InlineData(GlobalVehicleController.BoughtByPlayerSpawnId, true, true, false)]
    [InlineData(GlobalVehicleController.PlayerBoatSpawnId, true, true, false)]
    public void A_saved_vehicle_survives_a_scheme_change_when_the_new_data_has_it_or_the_player_owns_it(string spawnId, bool schemeChanged, bool kept, bool takenFromMap)
    {
        VehicleTemplate template = new(JsonValue.Parse("""{"name": "pickup", "vehicle_type": "car"}"""));
        Dictionary<string, VehicleSpawnRecord>? map = schemeChanged
            ? new() { [ConfiguredId] = new VehicleSpawnRecord(ConfiguredId, template, null, BigIsland, Vector3.Zero) }
            : null;

        Assert.Equal(kept, GlobalVehiclesManager.KeepSavedVehicle(spawnId, map));
        // KeepSavedVehicle also changes the map: a match removes its entry, while keeping a
        // player-owned vehicle leaves the map as it was.
        Assert.Equal(takenFromMap, map != null && !map.ContainsKey(ConfiguredId));
    }

    [Fact]
    public void Loading_reconciles_the_saved_vehicles_with_a_changed_scheme()
    {
        using var boot = CarRun.StartWithCar();
        GlobalVehiclesManager vehicles = WorldRoot.Entities!.Vehicles;

        var same = new GameWorldSaveModel { LastVehiclesSpawnScheme = Scheme };
        same.Vehicles.Add(Saved("old_spawn"));
        // With the same scheme the unknown id stays and the configured pickup is not added, so the
        // list holds just this one.
        vehicles.Load(same);
        Assert.Equal(new[] { "old_spawn" }, vehicles.Cars.Select(c => c.SpawnId));

        var changed = new GameWorldSaveModel { LastVehiclesSpawnScheme = "an_older_scheme" };
        changed.Vehicles.Add(Saved("old_spawn"));
        changed.Vehicles.Add(Saved(GlobalVehicleController.BoughtByPlayerSpawnId));
        changed.Vehicles.Add(Saved(GlobalVehicleController.PlayerBoatSpawnId));
        changed.Vehicles.Add(Saved(ConfiguredId));
        // Only old_spawn falls out. The others keep their saved order, and the configured pickup
        // appears once, at its saved position.
        vehicles.Load(changed);
        Assert.Equal(new[] { GlobalVehicleController.BoughtByPlayerSpawnId, GlobalVehicleController.PlayerBoatSpawnId, ConfiguredId }, vehicles.Cars.Select(c => c.SpawnId));
        Assert.Equal(new Vector3(-30, 13, -100), vehicles.Cars[2].LocalPosition);

        // An id listed as destroyed is not spawned again, although the scheme changed and no saved
        // vehicle has it.
        var destroyed = new GameWorldSaveModel { LastVehiclesSpawnScheme = "an_older_scheme" };
        destroyed.DestroyedVehicles.Add(ConfiguredId);
        vehicles.Load(destroyed);
        Assert.Empty(vehicles.Cars);

        // With neither a saved nor a destroyed entry, the pickup is created from the
        // configuration, and the manager takes over the current scheme name.
        vehicles.Load(new GameWorldSaveModel { LastVehiclesSpawnScheme = "an_older_scheme" });
        Assert.Equal(ConfiguredId, Assert.Single(vehicles.Cars).SpawnId);
        Assert.Equal(Scheme, vehicles.SpawnScheme);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void An_unreadable_record_or_one_naming_a_missing_template_is_logged_and_the_rest_loads()
    {
        using var boot = CarRun.StartWithCar();
        GlobalVehiclesManager vehicles = WorldRoot.Entities!.Vehicles;
        var model = new GameWorldSaveModel { LastVehiclesSpawnScheme = Scheme };
        // The outer record stays readable and only the nested entity model is bad, so the vehicle
        // survives without that model and falls back to its default init data.
        JsonValue broken = Saved(ConfiguredId);
        broken.Add("entity_save_model", JsonValue.Parse("""{"template_name": "pickup", "position": "not a vector"}"""));
        model.Vehicles.Add(broken);
        model.Vehicles.Add(Saved("someone_elses", template: "no_such_car"));
        model.Vehicles.Add(Saved(GlobalVehicleController.BoughtByPlayerSpawnId));
        // Messages from the boot are cleared so that the two errors counted below belong to the
        // two bad records.
        boot.ClearLog();

        vehicles.Load(model);

        Assert.Equal(new[] { ConfiguredId, GlobalVehicleController.BoughtByPlayerSpawnId }, vehicles.Cars.Select(c => c.SpawnId));
        Assert.Null(vehicles.Cars[0].GetEntitySaveModel());
        Assert.Same(GameDataRegistry.DefaultVehicleInitData["pickup_big_island"], vehicles.Cars[0].InitData);
        Assert.Equal(2, boot.Errors.Count());
    }
}
