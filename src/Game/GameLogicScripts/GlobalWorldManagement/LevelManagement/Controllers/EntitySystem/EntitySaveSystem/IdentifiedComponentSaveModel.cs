using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>A part that also carries an "Id": read before the body's own keys, written after them.</summary>
public abstract class IdentifiedComponentSaveModel : ComponentSaveModel
{
    public string Id { get; set; } = string.Empty;

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        Id = body.GetString("Id", string.Empty) ?? string.Empty;
        LoadBody(body);
    }

    public override JsonValue Save()
    {
        JsonValue body = SaveBody();
        body.Add("Id", Id);
        return body;
    }
}
