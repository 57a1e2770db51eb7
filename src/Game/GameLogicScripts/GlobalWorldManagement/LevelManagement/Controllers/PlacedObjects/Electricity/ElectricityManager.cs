using System.Globalization;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// The level's registry of electrical devices: they register when their entity collects them, find the hub of
/// their hub id here, and take fresh ids. Entries stay for the whole level, so a destroyed device's id is not given
/// again; a hub whose entity is gone counts as none.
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

    /// <summary>The running level's manager; made when the first device registers and dropped when the level unloads.</summary>
    public static ElectricityManager Instance => ServiceTable.Current.GetOrAdd<ElectricityManager>();

    /// <summary>The level unloads: the next one starts empty.</summary>
    public static void Clear() => ServiceTable.Current.Set<ElectricityManager>(null);

    public void RegisterGenerator(PowerGeneratorLogicComponent generator) => generators.Add(generator);

    public void RegisterFuelTank(FuelTankLogicComponent tank) => fuelTanks.Add(tank);

    public void RegisterControlUnit(PowerControlUnitLogicComponent unit) => controlUnits.Add(unit);

    public void RegisterSwitch(PowerSwitchLogicComponent powerSwitch) => switches.Add(powerSwitch);

    public void RegisterConsumer(PowerConsumerLogicComponent consumer) => consumers.Add(consumer);

    public void RegisterFuelTanksHub(FuelTanksHubLogicComponent hub) => fuelTanksHubs.Add(hub);

    public void RegisterGeneratorsHub(PowerGeneratorsHubLogicComponent hub) => generatorsHubs.Add(hub);

    public void RegisterSwitchesHub(PowerSwitchesHubLogicComponent hub) => switchesHubs.Add(hub);

    public void RegisterConsumersHub(PowerConsumersHubLogicComponent hub) => consumersHubs.Add(hub);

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

        foreach (T hub in hubs)
        {
            if (string.Equals(idOf(hub), id, StringComparison.Ordinal))
            {
                return hub.IsDestroyed ? null : hub;
            }
        }

        return null;
    }

    private static List<string> Ids<T>(List<T> hubs, Func<T, string> idOf) => hubs.Select(idOf).ToList();
}
