using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A main part's link: {"BaseItemName", "Id", "ParentId", "ParentPlacerId", "Hp"}; the item name and the
/// health are carried through as read.</summary>
[ComponentRecord(TypeKey)]
public sealed class ConstructionComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ConstructionComponentSaveModel";

    public string BaseItemName { get; set; } = string.Empty;

    public string Id { get; set; } = string.Empty;

    public string ParentId { get; set; } = string.Empty;

    public int ParentPlacerId { get; set; }

    public float Hp { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        BaseItemName = body.GetString("BaseItemName", string.Empty) ?? string.Empty;
        Id = body.GetString("Id", string.Empty) ?? string.Empty;
        ParentId = body.GetString("ParentId", string.Empty) ?? string.Empty;
        ParentPlacerId = body.GetInt("ParentPlacerId");
        Hp = body.GetFloat("Hp");
    }

    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add("BaseItemName", BaseItemName)
        .Add("Id", Id)
        .Add("ParentId", ParentId)
        .Add("ParentPlacerId", ParentPlacerId)
        .Add("Hp", Hp);
}
