using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>The world-level entities other than the player: dropped bags, vehicles and radio modules.</summary>
public sealed class GlobalEntitiesManager
{
    public GlobalEntitiesManager(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        PlayerBags = new GlobalPlayerBagsManager(owner);
        Vehicles = new GlobalVehiclesManager(owner);
        RadioModules = new GlobalRadioModulesManager(owner);
    }

    public GlobalWorldController Owner { get; }

    public GlobalPlayerBagsManager PlayerBags { get; }

    public GlobalVehiclesManager Vehicles { get; }

    public GlobalRadioModulesManager RadioModules { get; }

    /// <summary>Bags, then vehicles; radio modules are not ticked.</summary>
    public void Tick(float deltaTime)
    {
        PlayerBags.Tick(deltaTime);
        Vehicles.Tick(deltaTime);
    }

    /// <summary>A new world starts without bags of a save, with the configured vehicles and its radio modules at level 0.</summary>
    public void InitNewGame()
    {
        ClearRecords();
        Vehicles.InitNewGame();
        RadioModules.InitNewGame();
    }

    /// <summary>Bags, vehicles with their spawn scheme, radio modules, in that order.</summary>
    public void Save(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        PlayerBags.Save(model.Bags);
        Vehicles.Save(model);
        RadioModules.Save(model);
    }

    public void Load(GameWorldSaveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        ClearRecords();
        PlayerBags.Load(model.Bags);
        Vehicles.Load(model);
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
        Vehicles.Clear();
    }
}
