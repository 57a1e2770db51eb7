using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// The world-level entities other than the player: dropped bags, vehicles and radio modules. Until the vehicle and
/// radio managers exist it carries their saved records from the load to every save unchanged, so none is lost.
/// </summary>
public sealed class GlobalEntitiesManager
{
    private readonly List<JsonValue> vehicles = new();
    private readonly List<JsonValue> radioModules = new();
    private string vehiclesSpawnScheme = string.Empty;

    public GlobalEntitiesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        PlayerBags = new GlobalPlayerBagsManager(owner);
    }

    public GlobalWorldController Owner { get; }

    public GlobalPlayerBagsManager PlayerBags { get; }

    /// <summary>Bags, then vehicles; radio modules are not ticked.</summary>
    public void Tick(float deltaTime)
    {
    }

    /// <summary>A new world starts without bags, vehicles or radio modules of a save.</summary>
    public void InitNewGame() => Clear();

    /// <summary>Bags, vehicles with their spawn scheme, radio modules, in that order.</summary>
    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        PlayerBags.Save(model.Bags);
        model.Vehicles.AddRange(vehicles);
        model.LastVehiclesSpawnScheme = vehiclesSpawnScheme;
        model.RadioModules.AddRange(radioModules);
    }

    public void Load(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Clear();
        PlayerBags.Load(model.Bags);
        vehicles.AddRange(model.Vehicles);
        vehiclesSpawnScheme = model.LastVehiclesSpawnScheme;
        radioModules.AddRange(model.RadioModules);
    }

    public void Clear()
    {
        PlayerBags.Clear();
        vehicles.Clear();
        radioModules.Clear();
        vehiclesSpawnScheme = string.Empty;
    }
}
