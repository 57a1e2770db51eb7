/*
 * Decides whether one network has power. RecalculatePower takes the demand from SwitchesHub,
 * passes it to PowerManager.RequestPower, copies the outcome into the unit's own work state and
 * pushes that to the switches. Taps, hub and manager changes, the restore event and death all
 * arrive through OnEntityEvent. OnOffState is what the player chose and WorkState is whether power
 * flows, so a unit can be on and still stopped.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// The head of one network. While on, every change below makes it sum its switches' demand, ask its power manager for
/// it, and tell every switch whether power is there. A tap switches it; a long tap opens its panel.
/// </summary>
public sealed class PowerControlUnitLogicComponent : EntityLogicComponent
{
    private PowerControlUnitDataComponent? data;

    public PowerControlUnitDataComponent Data => data ??= GetEntity().GetDataComponent<PowerControlUnitDataComponent>()!;

    public PowerSwitchesHubLogicComponent? SwitchesHub { get; private set; }

    public PowerManagerLogicComponent? PowerManager { get; private set; }

    public DeviceWorkState WorkState => Data.WorkState;

    public DeviceOnOffState OnOffState => Data.OnOffState;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerControlUnit;
        ElectricityManager.Instance.RegisterControlUnit(this);
    }

    public override void OnEntityDestroyed() => ElectricityManager.Leave(this);

    public override void OnLevelUnloaded() => ElectricityManager.Leave(this);

    public override void Restore()
    {
        SwitchesHub = GetEntity().GetLogicComponent<PowerSwitchesHubLogicComponent>();
        PowerManager = GetEntity().GetLogicComponent<PowerManagerLogicComponent>();
        // An id is generated only when the record has none, so a saved unit keeps the one its
        // devices refer to.
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.ControlUnit);
        }

        if (SwitchesHub != null)
        {
            // The switches hub, and through SetId the fuel tanks and generators hubs, share the
            // unit's id, by which devices find them.
            SwitchesHub.Id = Data.Id;
        }

        PowerManager?.SetId(Data.Id);
    }

    /// <summary>
    /// Reads the field rather than Data, so a call before the data component was first fetched
    /// gives an empty id instead of fetching it.
    /// </summary>
    public string GetId() => data?.Id ?? string.Empty;

    public void ToggleOnOff()
    {
        if (Data.OnOffState == DeviceOnOffState.OnState)
        {
            Data.OnOffState = DeviceOnOffState.OffState;
            TurnOff();
        }
        else
        {
            Data.OnOffState = DeviceOnOffState.OnState;
            RecalculatePower();
        }
    }

    public void RecalculatePower()
    {
        // The sum is a float and RequestPower takes an int, so a fraction is dropped: 600.5 is
        // asked for as 600. Without a switches hub the demand is 0.
        int demand = (int)Math.Floor(SwitchesHub?.GetConsumption() ?? 0f);
        PowerManager?.RequestPower(demand);
        // RequestPower returns nothing; its result is the manager's WorkState, so this test has to
        // follow the call.
        if (PowerManager == null || PowerManager.WorkState == DeviceWorkState.Stopped)
        {
            Debug.LogWarning("not enough power");
            Data.WorkState = DeviceWorkState.Stopped;
        }
        else
        {
            Data.WorkState = DeviceWorkState.Working;
        }

        NotifyStateChanged();
    }

    public void TurnOff()
    {
        // A target of 0 stops every generator, yet the manager may still report Working for it, so
        // the unit's state is set to Stopped here and not copied. OnOffState is left to the
        // caller.
        PowerManager?.RequestPower(0);
        Data.WorkState = DeviceWorkState.Stopped;
        NotifyStateChanged();
    }

    public void NotifyStateChanged()
    {
        SwitchesHub?.SetPowerState(Data.WorkState == DeviceWorkState.Working);
        SendEvent(ElectricityMessages.StateChange);
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        bool on = Data.OnOffState == DeviceOnOffState.OnState;
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            ToggleOnOff();
        }
        else if (EventNameEquals(name, LongTapInteractionLogicComponent.PlayerLongTapInteraction))
        {
            GetEntity().RegisterForSave();
            SendEvent(ElectricityMessages.ShowInteractionUi, payload);
        }
        else if (EventNameEquals(name, ElectricityMessages.SwitchesHubConfigurationChanged) || EventNameEquals(name, ElectricityMessages.PowerManagerConfigurationChanged))
        {
            if (on)
            {
                RecalculatePower();
            }
        }
        else if (EventNameEquals(name, ElectricityMessages.RestorePowerSystemState))
        {
            // Generators load as stopped, so a unit saved as working must ask for power again to
            // start them. One saved as on but stopped is not retried here.
            if (on && Data.WorkState == DeviceWorkState.Working)
            {
                RecalculatePower();
            }

            // Sent even without a recalculation, so that the lamps show the restored state.
            SendEvent(ElectricityMessages.StateChange);
        }
        else if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            // The unit is off before anything is detached, so a configuration event raised
            // meanwhile does not start a recalculation.
            Data.OnOffState = DeviceOnOffState.OffState;
            TurnOff();
            PowerManager?.DisconnectAll();
            SwitchesHub?.DisconnectAll();
        }
    }
}
