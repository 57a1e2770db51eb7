/*
 * Pools the tanks joined to one hub: fuel and capacity are sums over the tank list, computed
 * afresh on each call, and fuel is drawn through TakeFuelUnit. The hub registers with
 * ElectricityManager in Init and leaves it both when its entity is destroyed and when the level
 * unloads. Tanks are added and removed from outside.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The fuel tanks of one control unit.</summary>
public sealed class FuelTanksHubLogicComponent : EntityLogicComponent, IDeviceHub
{
    private readonly List<FuelTankLogicComponent> tanks = new();

    public string Id { get; set; } = string.Empty;

    public IReadOnlyList<FuelTankLogicComponent> ConnectedFuelTanks => tanks;

    public override void Init() => ElectricityManager.Instance.RegisterFuelTanksHub(this);

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public void AddFuelTank(FuelTankLogicComponent tank)
    {
        // The list changes before the message goes out, so a listener that reads the totals sees
        // the new set.
        tanks.Add(tank);
        SendEvent(ElectricityMessages.FuelTanksHubConfigurationChanged);
    }

    public void RemoveFuelTank(FuelTankLogicComponent tank)
    {
        tanks.Remove(tank);
        SendEvent(ElectricityMessages.FuelTanksHubConfigurationChanged);
    }

    public bool HasFuel() => tanks.Exists(static t => t.GetFuelCount() > 0);

    /// <summary>One cell from the first tank, in attach order, that holds one.</summary>
    public bool TakeFuelUnit()
    {
        for (int i = 0; i < tanks.Count; i++)
        {
            if (tanks[i].TakeFuel(1))
            {
                return true;
            }
        }

        return false;
    }

    public int GetFuelCount() => tanks.Sum(static t => t.GetFuelCount());

    public int GetCapacity() => tanks.Sum(static t => t.MaxFuelAmount);

    public void DisconnectAll()
    {
        // Detach must not call back into RemoveFuelTank, because changing the list inside this
        // foreach would throw. The list is emptied afterwards in one step, with no configuration
        // message.
        foreach (FuelTankLogicComponent tank in tanks)
        {
            tank.Detach();
        }

        tanks.Clear();
    }
}
