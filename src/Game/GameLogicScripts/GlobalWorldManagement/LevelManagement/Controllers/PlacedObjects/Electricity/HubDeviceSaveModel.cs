using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved id of an attached device and the id of the hub it chose: {"id", "hub_id"}; missing texts read
/// as empty.</summary>
public abstract class HubDeviceSaveModel : ComponentSaveModel
{
    [SaveField("id")]
    public string Id { get; set; } = string.Empty;

    [SaveField("hub_id")]
    public string HubId { get; set; } = string.Empty;
}
