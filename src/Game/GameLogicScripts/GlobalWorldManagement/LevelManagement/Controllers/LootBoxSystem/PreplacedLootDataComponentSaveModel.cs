/*
 * Keeps the one flag that tells a restored preplaced box its fixed stacks were already given, so
 * that they are not handed out a second time.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>A preplaced box's saved state: {"is_looted": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class PreplacedLootDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PreplacedLootDataComponentSaveModel";

    [SaveField("is_looted")]
    public bool IsLooted { get; set; }
}
