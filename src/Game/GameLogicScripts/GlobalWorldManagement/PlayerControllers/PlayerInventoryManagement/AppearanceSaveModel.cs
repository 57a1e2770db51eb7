/*
 * Turns the player's name, beard and hairstyle into a JSON object and back. Both directions share
 * the key constants, so changing one makes records saved under the old key read as empty for that
 * field.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>The "AppearanceSaveModel" record: {"player_name", "current_beard_type", "current_hairstyle_type"}; missing
/// keys read as empty texts.</summary>
public sealed class AppearanceSaveModel
{
    public const string PlayerNameKey = "player_name";
    public const string BeardKey = "current_beard_type";
    public const string HairstyleKey = "current_hairstyle_type";

    public string PlayerName { get; set; } = string.Empty;

    public string CurrentBeardType { get; set; } = string.Empty;

    public string CurrentHairstyleType { get; set; } = string.Empty;

    /// <summary>
    /// A null json is accepted and gives a record of three empty texts, because each conditional
    /// call then yields null and the fallback replaces it.
    /// </summary>
    public static AppearanceSaveModel FromJson(JsonValue? json) => new()
    {
        PlayerName = json?.GetString(PlayerNameKey, string.Empty) ?? string.Empty,
        CurrentBeardType = json?.GetString(BeardKey, string.Empty) ?? string.Empty,
        CurrentHairstyleType = json?.GetString(HairstyleKey, string.Empty) ?? string.Empty,
    };

    public JsonValue ToJson() => JsonValue.NewObject()
        .Add(PlayerNameKey, PlayerName)
        .Add(BeardKey, CurrentBeardType)
        .Add(HairstyleKey, CurrentHairstyleType);
}
