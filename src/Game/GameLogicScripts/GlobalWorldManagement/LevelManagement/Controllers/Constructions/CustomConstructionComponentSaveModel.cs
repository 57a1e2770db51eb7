/*
 * Records which part and which of its placers a custom construction belongs to, in fields saved
 * under the names given by SaveField; a new record starts with an empty parent id and placer 0.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>A custom construction's link to its part: {"ParentId", "ParentPlacerId", "Id"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class CustomConstructionComponentSaveModel : IdentifiedComponentSaveModel
{
    public const string TypeKey = "CustomConstructionComponentSaveModel";

    [SaveField("ParentId")]
    public string ParentId { get; set; } = string.Empty;

    [SaveField("ParentPlacerId")]
    public int ParentPlacerId { get; set; }
}
