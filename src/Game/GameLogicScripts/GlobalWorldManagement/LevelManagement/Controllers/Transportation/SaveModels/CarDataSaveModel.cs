using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's identity and flags: {"is_player_inside", "is_headlights_on", "Id"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class CarDataSaveModel : IdentifiedComponentSaveModel
{
    public const string TypeKey = "car_data";

    public bool IsPlayerInside { get; set; }

    public bool IsHeadlightsOn { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        IsPlayerInside = body.GetBool("is_player_inside");
        IsHeadlightsOn = body.GetBool("is_headlights_on");
    }

    protected override JsonValue SaveBody() =>
        JsonValue.NewObject().Add("is_player_inside", IsPlayerInside).Add("is_headlights_on", IsHeadlightsOn);
}
