using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a switch and its position: {"id", "hub_id", "state"}, "state" true when on.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerSwitchSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "PowerSwitchSaveModelComponent";

    public bool State { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        base.LoadBody(body);
        State = body.GetBool("state");
    }

    protected override JsonValue SaveBody() => base.SaveBody().Add("state", State);
}
