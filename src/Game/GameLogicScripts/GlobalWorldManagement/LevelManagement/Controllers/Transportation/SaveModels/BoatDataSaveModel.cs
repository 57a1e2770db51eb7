using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's identity and flag: {"is_player_inside", "Id"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class BoatDataSaveModel : IdentifiedComponentSaveModel
{
    public const string TypeKey = "boat_data";

    public bool IsPlayerInside { get; set; }

    protected override void LoadBody(JsonValue body) => IsPlayerInside = body.GetBool("is_player_inside");

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("is_player_inside", IsPlayerInside);
}
