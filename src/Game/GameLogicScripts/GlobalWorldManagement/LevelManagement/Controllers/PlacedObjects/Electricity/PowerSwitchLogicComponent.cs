using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// A switch on a control unit's line: its consumers' need counts in the unit's demand while it is on, and it passes
/// the unit's power on to them. Every change of its state is told up to the unit, which recomputes at once.
/// </summary>
public sealed class PowerSwitchLogicComponent : EntityLogicComponent
{
    private PowerSwitchDataComponent? data;
    private PowerConsumersHubLogicComponent? consumers;
    private PowerSwitchesHubLogicComponent? hub;

    public PowerSwitchDataComponent Data => data ??= GetEntity().GetDataComponent<PowerSwitchDataComponent>()!;

    public PowerConsumersHubLogicComponent? ConsumersHub => consumers;

    public DeviceOnOffState OnOffState => Data.OnOffState;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerSwitch;
        consumers = GetEntity().GetLogicComponent<PowerConsumersHubLogicComponent>();
        ElectricityManager.Instance.RegisterSwitch(this);
    }

    public override void Restore()
    {
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.Switch);
        }

        if (consumers != null)
        {
            consumers.Id = Data.Id;
        }

        if (!string.IsNullOrEmpty(Data.HubId))
        {
            JoinHub();
        }
    }

    public string GetId() => data?.Id ?? string.Empty;

    public string GetHubId() => hub?.Id ?? string.Empty;

    public DevicePowerState GetPowerState() => Data.PowerState;

    public void SetHubId(string id)
    {
        Data.HubId = id;
        JoinHub();
    }

    /// <summary>The power state stays as it was until the next push.</summary>
    public void JoinHub()
    {
        PowerSwitchesHubLogicComponent? old = hub;
        hub = null;
        old?.RemoveSwitch(this);
        PowerSwitchesHubLogicComponent? found = ElectricityManager.Instance.FindSwitchesHub(Data.HubId);
        if (found != null)
        {
            hub = found;
            found.AddSwitch(this);
        }
    }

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

    public void Detach()
    {
        hub = null;
        Data.HubId = string.Empty;
    }

    public void NotifyState()
    {
        SendEvent(ElectricityMessages.WorkStateChanged, Data.OnOffState);
        hub?.HandleEvent(ElectricityMessages.SwitchConfigurationChanged, null);
        consumers?.SetPowerState(Data.OnOffState == DeviceOnOffState.OnState ? Data.PowerState : DevicePowerState.NoPower);
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ElectricityMessages.ConsumersHubConfigurationChanged))
        {
            hub?.HandleEvent(ElectricityMessages.SwitchConfigurationChanged, null);
        }
        else if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            SetHubId(string.Empty);
            SetOnOffState(DeviceOnOffState.OffState);
        }
    }
}
