/*
 * Carries level, experience and free points between PlayerSkillsController and JSON; the values
 * are fixed once constructed, and ToJson writes the same three keys that the JSON constructor
 * reads.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;

/// <summary>The skills part of the player record ("PlayerSkills"); a missing or null object reads as level 1, 0, 0.</summary>
public sealed class PlayerSkillsSaveModel
{
    public PlayerSkillsSaveModel(int level, float experience, int freeSkillPoints)
    {
        PlayerLevel = level;
        PlayerExperience = experience;
        FreeSkillPoints = freeSkillPoints;
    }

    public PlayerSkillsSaveModel(JsonValue? json)
    {
        // Returning early leaves the property initial values in place, which is why PlayerLevel
        // starts at 1.
        if (json is not { IsObject: true })
        {
            return;
        }

        // An object without this key also gives level 1; a stored 0 or negative level is kept here
        // and raised to 1 by LoadSaveModel.
        PlayerLevel = json.GetInt("PlayerLevel", 1);
        PlayerExperience = json.GetFloat("PlayerExperience");
        FreeSkillPoints = json.GetInt("FreeSkillPoints");
    }

    public int PlayerLevel { get; } = 1;

    public float PlayerExperience { get; }

    public int FreeSkillPoints { get; }

    public JsonValue ToJson() => JsonValue.NewObject()
        .Add("PlayerLevel", PlayerLevel)
        .Add("PlayerExperience", PlayerExperience)
        .Add("FreeSkillPoints", FreeSkillPoints);
}
