using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved control unit: {"id", "work_state", "on_off_state", "cur_power_consumption"}, the states as 0 or 1
/// (any other number reads as 0); the last is kept as read and nothing uses it.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerControlUnitComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PowerControlUnitComponentSaveModel";

    [SaveField("id")]
    public string Id { get; set; } = string.Empty;

    public DeviceWorkState WorkState { get; set; }

    public DeviceOnOffState OnOffState { get; set; }

    [SaveField("work_state")]
    internal int WorkStateNumber
    {
        get => (int)WorkState;
        set => WorkState = value == 1 ? DeviceWorkState.Working : DeviceWorkState.Stopped;
    }

    [SaveField("on_off_state")]
    internal int OnOffStateNumber
    {
        get => (int)OnOffState;
        set => OnOffState = value == 1 ? DeviceOnOffState.OnState : DeviceOnOffState.OffState;
    }

    [SaveField("cur_power_consumption")]
    public float CurrentPowerConsumption { get; set; }
}
