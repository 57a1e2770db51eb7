using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>A preplaced box's saved state: {"is_looted": bool}.</summary>
[ComponentRecord(TypeKey)]
public sealed class PreplacedLootDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "PreplacedLootDataComponentSaveModel";

    public bool IsLooted { get; set; }

    public override void Load(JsonValue body)
    {
        ArgumentNullException.ThrowIfNull(body);
        IsLooted = body.GetBool("is_looted");
    }

    public override JsonValue Save() => JsonValue.NewObject().Add("is_looted", IsLooted);
}
