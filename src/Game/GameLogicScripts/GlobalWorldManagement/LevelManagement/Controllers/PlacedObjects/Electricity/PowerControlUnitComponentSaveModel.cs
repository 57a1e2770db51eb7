using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved control unit: {"id", "work_state", "on_off_state", "cur_power_consumption"}; the last is kept
/// as read and nothing uses it.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerControlUnitComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PowerControlUnitComponentSaveModel";

    public string Id { get; set; } = string.Empty;

    public DeviceWorkState WorkState { get; set; }

    public DeviceOnOffState OnOffState { get; set; }

    public float CurrentPowerConsumption { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        Id = body.GetString("id", string.Empty) ?? string.Empty;
        WorkState = body.GetInt("work_state") == 1 ? DeviceWorkState.Working : DeviceWorkState.Stopped;
        OnOffState = body.GetInt("on_off_state") == 1 ? DeviceOnOffState.OnState : DeviceOnOffState.OffState;
        CurrentPowerConsumption = body.GetFloat("cur_power_consumption");
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add("id", Id).Add("work_state", (int)WorkState).Add("on_off_state", (int)OnOffState).Add("cur_power_consumption", CurrentPowerConsumption);
}
