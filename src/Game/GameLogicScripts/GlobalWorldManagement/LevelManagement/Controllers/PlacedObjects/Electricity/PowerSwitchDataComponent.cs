namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A switch's ids, the player's position (saved) and the power it receives (none after a load).</summary>
public sealed class PowerSwitchDataComponent : HubDeviceDataComponent<PowerSwitchSaveModelComponent>
{
    public DeviceOnOffState OnOffState
    {
        get => Record.State ? DeviceOnOffState.OnState : DeviceOnOffState.OffState;
        set => Record.State = value == DeviceOnOffState.OnState;
    }

    public DevicePowerState PowerState { get; set; }
}
