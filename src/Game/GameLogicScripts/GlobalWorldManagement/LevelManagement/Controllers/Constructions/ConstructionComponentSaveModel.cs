using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A main part's link: {"BaseItemName", "Id", "ParentId", "ParentPlacerId", "Hp"}; the item name and the
/// health are carried through as read.</summary>
[ComponentRecord(TypeKey)]
public sealed class ConstructionComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "ConstructionComponentSaveModel";

    [SaveField("BaseItemName")]
    public string BaseItemName { get; set; } = string.Empty;

    [SaveField("Id")]
    public string Id { get; set; } = string.Empty;

    [SaveField("ParentId")]
    public string ParentId { get; set; } = string.Empty;

    [SaveField("ParentPlacerId")]
    public int ParentPlacerId { get; set; }

    [SaveField("Hp")]
    public float Hp { get; set; }
}
