/*
 * Sums the demand of a unit's switches and hands the unit's power state down to them. Demand
 * travels up: SwitchConfigurationChanged from a switch is answered with
 * SwitchesHubConfigurationChanged, the same event that a join or a leave sends. Power travels down
 * through SetPowerState, and a switch it changes can raise that event again while the loop is
 * still running.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The switches of one control unit; its id is the unit's.</summary>
public sealed class PowerSwitchesHubLogicComponent : EntityLogicComponent, IDeviceHub
{
    private readonly List<PowerSwitchLogicComponent> switches = new();

    public string Id { get; set; } = string.Empty;

    public IReadOnlyList<PowerSwitchLogicComponent> ConnectedSwitches => switches;

    public override void Init() => ElectricityManager.Instance.RegisterSwitchesHub(this);

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public void AddSwitch(PowerSwitchLogicComponent powerSwitch)
    {
        switches.Add(powerSwitch);
        SendEvent(ElectricityMessages.SwitchesHubConfigurationChanged);
    }

    public void RemoveSwitch(PowerSwitchLogicComponent powerSwitch)
    {
        switches.Remove(powerSwitch);
        SendEvent(ElectricityMessages.SwitchesHubConfigurationChanged);
    }

    /// <summary>
    /// A switch that is off adds 0: with consumers needing 5 behind one that is on and 3 behind one
    /// that is off, the sum is 5.
    /// </summary>
    public float GetConsumption()
    {
        float sum = 0f;
        for (int i = 0; i < switches.Count; i++)
        {
            sum += switches[i].GetConsumption();
        }

        return sum;
    }

    /// <summary>By index: a switch that changes makes the unit recompute inside this walk.</summary>
    public void SetPowerState(bool hasPower)
    {
        for (int i = 0; i < switches.Count; i++)
        {
            switches[i].SetPowerState(hasPower ? DevicePowerState.HasPower : DevicePowerState.NoPower);
        }
    }

    public void DisconnectAll()
    {
        // Detach must not call back into RemoveSwitch, since changing the list inside this foreach
        // would throw; the list is emptied only afterwards, and no configuration event is sent
        // from here.
        foreach (PowerSwitchLogicComponent powerSwitch in switches)
        {
            powerSwitch.Detach();
        }

        switches.Clear();
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ElectricityMessages.SwitchConfigurationChanged))
        {
            SendEvent(ElectricityMessages.SwitchesHubConfigurationChanged);
        }
    }
}
