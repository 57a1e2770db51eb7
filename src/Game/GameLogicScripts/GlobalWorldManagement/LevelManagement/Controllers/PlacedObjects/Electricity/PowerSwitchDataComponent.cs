namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A switch's ids, the player's position (saved) and the power it receives (none after a load).</summary>
public sealed class PowerSwitchDataComponent : HubDeviceDataComponent<PowerSwitchSaveModelComponent>
{
    public DeviceOnOffState OnOffState { get; set; }

    public DevicePowerState PowerState { get; set; }

    protected override void RestoreFrom(PowerSwitchSaveModelComponent part) =>
        OnOffState = part.State ? DeviceOnOffState.OnState : DeviceOnOffState.OffState;

    protected override void WriteTo(PowerSwitchSaveModelComponent part) => part.State = OnOffState == DeviceOnOffState.OnState;
}
