/*
 * Defines the dog's two modes and the record that keeps its hunger, energy and mode in a save. The
 * mode is stored as text through a pair of conversions that must stay each other's inverse, while
 * the two numbers are written as they are, with no range check.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;

public enum PetState
{
    FollowByPlayer = 0,
    WalkAround = 1,
}

/// <summary>The dog's record: {"hunger", "energy", "pet_state": "follow_by_player" or "walk_around"}.</summary>
public sealed class PetSaveModel
{
    public const string FollowText = "follow_by_player";
    public const string WalkAroundText = "walk_around";

    public float Hunger { get; set; }

    public float Energy { get; set; }

    public PetState State { get; set; }

    /// <summary>Any text but the walk-around one reads as following.</summary>
    public static PetState ParseState(string? text) => text == WalkAroundText ? PetState.WalkAround : PetState.FollowByPlayer;

    /// <summary>
    /// Any value but WalkAround is written as following, matching the fallback in ParseState.
    /// </summary>
    public static string StateText(PetState state) => state == PetState.WalkAround ? WalkAroundText : FollowText;

    public static PetSaveModel FromJson(JsonValue json)
    {
        // A null value throws; PetHouseComponentSaveModel calls this only after checking that it
        // has an object.
        ArgumentNullException.ThrowIfNull(json);
        return new PetSaveModel { Hunger = json.GetFloat("hunger"), Energy = json.GetFloat("energy"), State = ParseState(json.GetString("pet_state", string.Empty)) };
    }

    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("hunger", JsonValue.FromFloat(Hunger))
        .Add("energy", JsonValue.FromFloat(Energy))
        .Add("pet_state", StateText(State));
}
