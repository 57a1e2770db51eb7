using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// The world-level entities other than the player: dropped bags, vehicles and radio modules. Until the vehicle and
/// manager exists it carries their saved records from the load to every save unchanged, so none is lost.
/// </summary>
public sealed class GlobalEntitiesManager
{
    private readonly List<JsonValue> vehicles = new();
    private string vehiclesSpawnScheme = string.Empty;

    public GlobalEntitiesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        PlayerBags = new GlobalPlayerBagsManager(owner);
        RadioModules = new GlobalRadioModulesManager(owner);
    }

    public GlobalWorldController Owner { get; }

    public GlobalPlayerBagsManager PlayerBags { get; }

    public GlobalRadioModulesManager RadioModules { get; }

    /// <summary>Bags, then vehicles; radio modules are not ticked.</summary>
    public void Tick(float deltaTime) => PlayerBags.Tick(deltaTime);

    /// <summary>A new world starts without bags or vehicles of a save, its radio modules at level 0.</summary>
    public void InitNewGame()
    {
        ClearRecords();
        RadioModules.InitNewGame();
    }

    /// <summary>Bags, vehicles with their spawn scheme, radio modules, in that order.</summary>
    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        PlayerBags.Save(model.Bags);
        model.Vehicles.AddRange(vehicles);
        model.LastVehiclesSpawnScheme = vehiclesSpawnScheme;
        RadioModules.Save(model);
    }

    public void Load(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        ClearRecords();
        PlayerBags.Load(model.Bags);
        vehicles.AddRange(model.Vehicles);
        vehiclesSpawnScheme = model.LastVehiclesSpawnScheme;
        RadioModules.Load(model);
    }

    /// <summary>World teardown.</summary>
    public void Clear()
    {
        ClearRecords();
        RadioModules.Clear();
    }

    private void ClearRecords()
    {
        PlayerBags.Clear();
        vehicles.Clear();
        vehiclesSpawnScheme = string.Empty;
    }
}
