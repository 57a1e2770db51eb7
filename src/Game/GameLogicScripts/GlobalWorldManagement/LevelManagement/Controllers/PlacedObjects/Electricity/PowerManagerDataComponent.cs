using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The power manager's running state (stopped after a load) and the fuel unit being burnt.</summary>
public sealed class PowerManagerDataComponent : RecordDataComponent<PowerManagerSaveModelComponent>
{
    public string Id { get; set; } = string.Empty;

    public DeviceWorkState WorkState { get; set; }

    public float CurrentBufferFuelAmount
    {
        get => Record.FuelAmount;
        set => Record.FuelAmount = value;
    }
}
