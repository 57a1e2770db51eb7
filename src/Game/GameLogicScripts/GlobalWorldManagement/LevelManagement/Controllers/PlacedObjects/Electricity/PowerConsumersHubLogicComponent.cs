/*
 * Collects the consumers attached to one switch, adds up their demand and hands them the power
 * state it is given. Consumers enter and leave through AddConsumer and RemoveConsumer, and both
 * announce the change after the list is updated, so a listener that calls GetConsumption gets the
 * new sum.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The consumers of one switch; its id is the switch's.</summary>
public sealed class PowerConsumersHubLogicComponent : EntityLogicComponent, IDeviceHub
{
    private readonly List<PowerConsumerLogicComponent> consumers = new();

    public string Id { get; set; } = string.Empty;

    public DevicePowerState CurrentPowerState { get; private set; }

    public IReadOnlyList<PowerConsumerLogicComponent> ConnectedConsumers => consumers;

    public override void Init() => ElectricityManager.Instance.RegisterConsumersHub(this);

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public void AddConsumer(PowerConsumerLogicComponent consumer)
    {
        consumers.Add(consumer);
        SendEvent(ElectricityMessages.ConsumersHubConfigurationChanged);
    }

    public void RemoveConsumer(PowerConsumerLogicComponent consumer)
    {
        consumers.Remove(consumer);
        SendEvent(ElectricityMessages.ConsumersHubConfigurationChanged);
    }

    /// <summary>Every consumer is told, changed or not.</summary>
    public void SetPowerState(DevicePowerState state)
    {
        // Stored even when the list is empty, because a consumer that joins later copies it in
        // OnHubJoined.
        CurrentPowerState = state;
        for (int i = 0; i < consumers.Count; i++)
        {
            consumers[i].PowerState = state;
            consumers[i].NotifyPowerState();
        }
    }

    public float GetConsumption()
    {
        // The sum covers consumers with and without power, so it is demand rather than use: three
        // at 200 give 600, none gives 0.
        float sum = 0f;
        for (int i = 0; i < consumers.Count; i++)
        {
            sum += consumers[i].PowerConsumption;
        }

        return sum;
    }
}
