using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a switch and its position: {"id", "hub_id", "state"}, "state" true when on.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerSwitchSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerSwitchSaveModelComponent";

    [SaveField("state")]
    public bool State { get; set; }
}
