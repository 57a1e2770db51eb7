using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction's link to its part: {"Id", "ParentId", "ParentPlacerId"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class CustomConstructionComponentSaveModel : IdentifiedComponentSaveModel
{
    public const string TypeKey = "CustomConstructionComponentSaveModel";

    public string ParentId { get; set; } = string.Empty;

    public int ParentPlacerId { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        ParentId = body.GetString("ParentId", string.Empty) ?? string.Empty;
        ParentPlacerId = body.GetInt("ParentPlacerId");
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add("ParentId", ParentId)
        .Add("ParentPlacerId", ParentPlacerId);
}
