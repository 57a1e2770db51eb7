using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// The level's registry of electrical devices: they register when their entity collects them, find the hub of
/// their hub id here, and take fresh ids. A device leaves when its entity is destroyed or its level unloads; its id
/// stays taken for the rest of the level, so a link saved to it never lands on a newcomer. The level manager makes a
/// fresh registry for every level and drops it when the level unloads.
/// </summary>
public sealed class ElectricityManager
{
    private readonly List<PowerGeneratorLogicComponent> generators = new();
    private readonly List<FuelTankLogicComponent> fuelTanks = new();
    private readonly List<PowerControlUnitLogicComponent> controlUnits = new();
    private readonly List<PowerSwitchLogicComponent> switches = new();
    private readonly List<PowerConsumerLogicComponent> consumers = new();
    private readonly List<FuelTanksHubLogicComponent> fuelTanksHubs = new();
    private readonly List<PowerGeneratorsHubLogicComponent> generatorsHubs = new();
    private readonly List<PowerSwitchesHubLogicComponent> switchesHubs = new();
    private readonly List<PowerConsumersHubLogicComponent> consumersHubs = new();
    private readonly Dictionary<ElectricDeviceKind, HashSet<string>> retiredIds = new();

    /// <summary>The running level's registry; made outside a level (code-built devices) when the first device registers.</summary>
    public static ElectricityManager Instance => ServiceTable.Current.GetOrAdd<ElectricityManager>();

    /// <summary>The level unloads: the next one starts empty.</summary>
    public static void Clear() => ServiceTable.Current.Set<ElectricityManager>(null);

    /// <summary>A device leaving: from its entity's destroy or its level's unload. Nothing when no level holds a registry.</summary>
    public static void Leave(EntityLogicComponent device)
    {
        ArgumentNullException.ThrowIfNull(device);
        ServiceTable.Current.Get<ElectricityManager>()?.Unregister(device);
    }

    public void RegisterGenerator(PowerGeneratorLogicComponent generator) => generators.Add(generator);

    public void RegisterFuelTank(FuelTankLogicComponent tank) => fuelTanks.Add(tank);

    public void RegisterControlUnit(PowerControlUnitLogicComponent unit) => controlUnits.Add(unit);

    public void RegisterSwitch(PowerSwitchLogicComponent powerSwitch) => switches.Add(powerSwitch);

    public void RegisterConsumer(PowerConsumerLogicComponent consumer) => consumers.Add(consumer);

    public void RegisterFuelTanksHub(FuelTanksHubLogicComponent hub) => fuelTanksHubs.Add(hub);

    public void RegisterGeneratorsHub(PowerGeneratorsHubLogicComponent hub) => generatorsHubs.Add(hub);

    public void RegisterSwitchesHub(PowerSwitchesHubLogicComponent hub) => switchesHubs.Add(hub);

    public void RegisterConsumersHub(PowerConsumersHubLogicComponent hub) => consumersHubs.Add(hub);

    public void UnregisterGenerator(PowerGeneratorLogicComponent generator) => Remove(generators, generator, ElectricDeviceKind.Generator, generator.GetId());

    public void UnregisterFuelTank(FuelTankLogicComponent tank) => Remove(fuelTanks, tank, ElectricDeviceKind.FuelTank, tank.GetId());

    public void UnregisterControlUnit(PowerControlUnitLogicComponent unit) => Remove(controlUnits, unit, ElectricDeviceKind.ControlUnit, unit.GetId());

    public void UnregisterSwitch(PowerSwitchLogicComponent powerSwitch) => Remove(switches, powerSwitch, ElectricDeviceKind.Switch, powerSwitch.GetId());

    public void UnregisterConsumer(PowerConsumerLogicComponent consumer) => Remove(consumers, consumer, ElectricDeviceKind.Consumer, consumer.GetId());

    public void UnregisterFuelTanksHub(FuelTanksHubLogicComponent hub) => fuelTanksHubs.Remove(hub);

    public void UnregisterGeneratorsHub(PowerGeneratorsHubLogicComponent hub) => generatorsHubs.Remove(hub);

    public void UnregisterSwitchesHub(PowerSwitchesHubLogicComponent hub) => switchesHubs.Remove(hub);

    public void UnregisterConsumersHub(PowerConsumersHubLogicComponent hub) => consumersHubs.Remove(hub);

    /// <summary>Whichever entry the component is.</summary>
    public void Unregister(EntityLogicComponent device)
    {
        switch (device)
        {
            case PowerGeneratorLogicComponent generator: UnregisterGenerator(generator); break;
            case FuelTankLogicComponent tank: UnregisterFuelTank(tank); break;
            case PowerControlUnitLogicComponent unit: UnregisterControlUnit(unit); break;
            case PowerSwitchLogicComponent powerSwitch: UnregisterSwitch(powerSwitch); break;
            case PowerConsumerLogicComponent consumer: UnregisterConsumer(consumer); break;
            case FuelTanksHubLogicComponent hub: UnregisterFuelTanksHub(hub); break;
            case PowerGeneratorsHubLogicComponent hub: UnregisterGeneratorsHub(hub); break;
            case PowerSwitchesHubLogicComponent hub: UnregisterSwitchesHub(hub); break;
            case PowerConsumersHubLogicComponent hub: UnregisterConsumersHub(hub); break;
        }
    }

    /// <summary>Devices of the kind registered now; for tests.</summary>
    internal int Count(ElectricDeviceKind kind) => kind switch
    {
        ElectricDeviceKind.ControlUnit => controlUnits.Count,
        ElectricDeviceKind.Switch => switches.Count,
        ElectricDeviceKind.FuelTank => fuelTanks.Count,
        ElectricDeviceKind.Generator => generators.Count,
        _ => consumers.Count,
    };

    /// <summary>The first prefix + n (n = 0, 1, …) that no registered device of the kind carries.</summary>
    public string GenerateFreeId(ElectricDeviceKind kind)
    {
        (string prefix, IEnumerable<string> taken) = kind switch
        {
            ElectricDeviceKind.ControlUnit => ("PCU_", controlUnits.Select(static d => d.GetId())),
            ElectricDeviceKind.Switch => ("Switch", switches.Select(static d => d.GetId())),
            ElectricDeviceKind.FuelTank => ("fuel_tank_", fuelTanks.Select(static d => d.GetId())),
            ElectricDeviceKind.Generator => ("power_generator_", generators.Select(static d => d.GetId())),
            _ => ("power_consumer_", consumers.Select(static d => d.GetId())),
        };
        var used = new HashSet<string>(taken, StringComparer.Ordinal);
        if (retiredIds.TryGetValue(kind, out HashSet<string>? retired))
        {
            used.UnionWith(retired);
        }

        for (int n = 0; ; n++)
        {
            string id = prefix + n.ToString(CultureInfo.InvariantCulture);
            if (!used.Contains(id))
            {
                return id;
            }
        }
    }

    public FuelTanksHubLogicComponent? FindFuelTanksHub(string? id) => Find(fuelTanksHubs, id, static h => h.Id);

    public PowerGeneratorsHubLogicComponent? FindGeneratorsHub(string? id) => Find(generatorsHubs, id, static h => h.Id);

    public PowerSwitchesHubLogicComponent? FindSwitchesHub(string? id) => Find(switchesHubs, id, static h => h.Id);

    public PowerConsumersHubLogicComponent? FindConsumersHub(string? id) => Find(consumersHubs, id, static h => h.Id);

    public List<string> GetFuelTanksHubIds() => Ids(fuelTanksHubs, static h => h.Id);

    public List<string> GetGeneratorsHubIds() => Ids(generatorsHubs, static h => h.Id);

    public List<string> GetSwitchesHubIds() => Ids(switchesHubs, static h => h.Id);

    public List<string> GetConsumersHubIds() => Ids(consumersHubs, static h => h.Id);

    private static T? Find<T>(List<T> hubs, string? id, Func<T, string> idOf)
        where T : Component
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        // A hub whose entity is gone may still stand before the live one of the same id.
        foreach (T hub in hubs)
        {
            if (!hub.IsDestroyed && string.Equals(idOf(hub), id, StringComparison.Ordinal))
            {
                return hub;
            }
        }

        return null;
    }

    private static List<string> Ids<T>(List<T> hubs, Func<T, string> idOf)
        where T : Component => hubs.Where(static h => !h.IsDestroyed).Select(idOf).ToList();

    private void Remove<T>(List<T> devices, T device, ElectricDeviceKind kind, string id)
    {
        if (!devices.Remove(device) || string.IsNullOrEmpty(id))
        {
            return;
        }

        if (!retiredIds.TryGetValue(kind, out HashSet<string>? retired))
        {
            retired = new HashSet<string>(StringComparer.Ordinal);
            retiredIds.Add(kind, retired);
        }

        retired.Add(id);
    }
}
