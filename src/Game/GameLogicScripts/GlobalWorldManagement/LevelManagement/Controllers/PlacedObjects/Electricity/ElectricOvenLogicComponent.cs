using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// An oven that is its own switch and its own consumer: turning it on adds its need to its control unit's demand, and
/// it cooks only while the unit grants power. A loss of power pauses the cooking; power coming back resumes it.
/// </summary>
public sealed class ElectricOvenLogicComponent : EntityLogicComponent
{
    public const string PowerOffMessage = "power_off";

    public PowerSwitchLogicComponent? Switch { get; private set; }

    public PowerConsumerLogicComponent? Consumer { get; private set; }

    public ConversionPlayerInventoryBasedComponent? Conversion { get; private set; }

    public bool IsPaused => Conversion?.GetCurrentState() == ConversionState.Paused;

    public bool IsWorking => Conversion?.GetCurrentState() == ConversionState.Working;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.CommonPowerComponent;
        Switch = GetEntity().GetLogicComponent<PowerSwitchLogicComponent>();
        Consumer = GetEntity().GetLogicComponent<PowerConsumerLogicComponent>();
        Conversion = GetEntity().GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    public override void Restore()
    {
        if (Switch?.ConsumersHub != null)
        {
            Consumer?.SetHubId(Switch.ConsumersHub.Id);
        }
    }

    public void SetHubId(string id) => Switch?.SetHubId(id);

    /// <summary>The power is read right after the switch turned on: the unit has recomputed with the oven's own
    /// need by then.</summary>
    public void TurnOn()
    {
        if (Switch == null || Conversion == null)
        {
            return;
        }

        if (IsPaused)
        {
            Switch.SetOnOffState(DeviceOnOffState.OnState);
            if (Switch.GetPowerState() == DevicePowerState.HasPower)
            {
                Conversion.ResumeConversion();
            }
        }
        else if (Conversion.CanStartSelectedRecipe())
        {
            Switch.SetOnOffState(DeviceOnOffState.OnState);
            if (Switch.GetPowerState() == DevicePowerState.HasPower)
            {
                Conversion.StartConversion();
            }
            else
            {
                Switch.SetOnOffState(DeviceOnOffState.OffState);
            }
        }
    }

    public void TurnOff()
    {
        Switch?.SetOnOffState(DeviceOnOffState.OffState);
        if (IsWorking)
        {
            Conversion!.PauseConversion();
        }
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ConversionLogicComponent.CONVERSION_FINISHED))
        {
            Switch?.SetOnOffState(DeviceOnOffState.OffState);
        }
        else if (EventNameEquals(name, PowerOffMessage))
        {
            Conversion?.PauseConversion();
        }
        else if (EventNameEquals(name, ElectricityMessages.WorkStateChanged) && payload is DevicePowerState power)
        {
            FollowPower(power);
        }
    }

    /// <summary>The consumer's power decides: none pauses a running conversion, power back resumes one the oven is
    /// still switched on for.</summary>
    private void FollowPower(DevicePowerState power)
    {
        if (power == DevicePowerState.NoPower && IsWorking)
        {
            Conversion!.PauseConversion();
        }
        else if (power == DevicePowerState.HasPower && IsPaused && Switch?.OnOffState == DeviceOnOffState.OnState)
        {
            Conversion!.ResumeConversion();
        }
    }
}
