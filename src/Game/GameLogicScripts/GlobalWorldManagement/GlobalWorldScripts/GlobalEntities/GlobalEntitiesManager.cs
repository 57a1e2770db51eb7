using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// The world-level entities other than the player: dropped bags, vehicles and radio modules. Until the radio
/// manager exists it carries the radio records from the load to every save unchanged, so none is lost.
/// </summary>
public sealed class GlobalEntitiesManager
{
    private readonly List<JsonValue> radioModules = new();

    public GlobalEntitiesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        PlayerBags = new GlobalPlayerBagsManager(owner);
        Vehicles = new GlobalVehiclesManager(owner);
    }

    public GlobalWorldController Owner { get; }

    public GlobalPlayerBagsManager PlayerBags { get; }

    public GlobalVehiclesManager Vehicles { get; }

    /// <summary>Bags, then vehicles; radio modules are not ticked.</summary>
    public void Tick(float deltaTime) => Vehicles.Tick(deltaTime);

    /// <summary>A new world starts without bags or radio modules of a save, with the configured vehicles.</summary>
    public void InitNewGame()
    {
        Clear();
        Vehicles.InitNewGame();
    }

    /// <summary>Bags, vehicles with their spawn scheme, radio modules, in that order.</summary>
    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        PlayerBags.Save(model.Bags);
        Vehicles.Save(model);
        model.RadioModules.AddRange(radioModules);
    }

    public void Load(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Clear();
        PlayerBags.Load(model.Bags);
        Vehicles.Load(model);
        radioModules.AddRange(model.RadioModules);
    }

    public void Clear()
    {
        PlayerBags.Clear();
        Vehicles.Clear();
        radioModules.Clear();
    }
}
