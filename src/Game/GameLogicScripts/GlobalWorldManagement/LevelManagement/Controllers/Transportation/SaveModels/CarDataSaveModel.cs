/*
 * Adds the headlights flag to the vehicle record. The base's sealed LoadBody and SaveBody call
 * these two hooks after handling "is_player_inside".
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The car's identity and flags: {"is_player_inside", "is_headlights_on", "Id"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class CarDataSaveModel : VehicleDataSaveModel
{
    public const string TypeKey = "car_data";

    public bool IsHeadlightsOn { get; set; }

    protected override void LoadFlags(JsonValue body) => IsHeadlightsOn = body.GetBool("is_headlights_on");

    /// <summary>
    /// The key must stay the same as in LoadFlags, or the headlights state is lost on reload.
    /// </summary>
    protected override void SaveFlags(JsonValue body) => body.Add("is_headlights_on", IsHeadlightsOn);
}
