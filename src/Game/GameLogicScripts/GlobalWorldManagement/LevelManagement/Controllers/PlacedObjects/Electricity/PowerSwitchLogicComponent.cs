using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// A switch on a control unit's line: its consumers' need counts in the unit's demand while it is on, and it passes
/// the unit's power on to them. Every change of its state is told up to the unit, which recomputes at once.
/// </summary>
public sealed class PowerSwitchLogicComponent : HubDeviceLogicComponent<PowerSwitchDataComponent, PowerSwitchesHubLogicComponent>
{
    private PowerConsumersHubLogicComponent? consumers;

    public PowerConsumersHubLogicComponent? ConsumersHub => consumers;

    public DeviceOnOffState OnOffState => Data.OnOffState;

    protected override ElectricDeviceKind Kind => ElectricDeviceKind.Switch;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerSwitch;
        consumers = GetEntity().GetLogicComponent<PowerConsumersHubLogicComponent>();
        ElectricityManager.Instance.RegisterSwitch(this);
    }

    public DevicePowerState GetPowerState() => Data.PowerState;

    public void SetPowerState(DevicePowerState state)
    {
        if (Data.PowerState != state)
        {
            Data.PowerState = state;
            NotifyState();
        }
    }

    public void SetOnOffState(DeviceOnOffState state)
    {
        if (Data.OnOffState != state)
        {
            Data.OnOffState = state;
            NotifyState();
        }
    }

    public void ToggleOnOff()
    {
        Data.OnOffState = Data.OnOffState == DeviceOnOffState.OnState ? DeviceOnOffState.OffState : DeviceOnOffState.OnState;
        NotifyState();
    }

    public float GetConsumption() => Data.OnOffState == DeviceOnOffState.OnState ? consumers?.GetConsumption() ?? 0f : 0f;

    public void NotifyState()
    {
        SendEvent(ElectricityMessages.WorkStateChanged, Data.OnOffState);
        Hub?.HandleEvent(ElectricityMessages.SwitchConfigurationChanged, null);
        consumers?.SetPowerState(Data.OnOffState == DeviceOnOffState.OnState ? Data.PowerState : DevicePowerState.NoPower);
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ElectricityMessages.ConsumersHubConfigurationChanged))
        {
            Hub?.HandleEvent(ElectricityMessages.SwitchConfigurationChanged, null);
        }
        else if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            SetHubId(string.Empty);
            SetOnOffState(DeviceOnOffState.OffState);
        }
    }

    protected override PowerSwitchesHubLogicComponent? FindHub(string id) => ElectricityManager.Instance.FindSwitchesHub(id);

    protected override void Join(PowerSwitchesHubLogicComponent hub) => hub.AddSwitch(this);

    protected override void Leave(PowerSwitchesHubLogicComponent hub) => hub.RemoveSwitch(this);

    /// <summary>Its consumers hub carries the switch's own id. Joining leaves the power state as it was until the next push.</summary>
    protected override void OnIdKnown()
    {
        if (consumers != null)
        {
            consumers.Id = Data.Id;
        }
    }
}
