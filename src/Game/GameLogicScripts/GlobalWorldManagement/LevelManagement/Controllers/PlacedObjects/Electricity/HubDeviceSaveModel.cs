using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved id of an attached device and the id of the hub it chose: {"id", "hub_id"}; missing texts read
/// as empty.</summary>
public abstract class HubDeviceSaveModel : ComponentSaveModel
{
    public string Id { get; set; } = string.Empty;

    public string HubId { get; set; } = string.Empty;

    protected override void LoadBody(JsonValue body)
    {
        Id = body.GetString("id", string.Empty) ?? string.Empty;
        HubId = body.GetString("hub_id", string.Empty) ?? string.Empty;
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("id", Id).Add("hub_id", HubId);
}
