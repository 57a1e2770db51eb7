/*
 * Converts the pools' remaining units to and from the JSON record that the underfoot spawner
 * stores under Key when saving and reads back after a restore.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;

/// <summary>The units each underfoot pool had left: {"remaining_resources": {item name: int}}.</summary>
public sealed class UnderfootResourcesSpawnSaveModel
{
    /// <summary>
    /// Saved records are looked up by this text, so changing it leaves existing ones unread.
    /// </summary>
    public const string Key = "UnderfootResourcesSpawnSaveModel";

    public Dictionary<string, int> RemainingResources { get; set; } = new(StringComparer.Ordinal);

    public static UnderfootResourcesSpawnSaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return new UnderfootResourcesSpawnSaveModel { RemainingResources = json.GetIntDictionary("remaining_resources") };
    }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject();
        // Must stay the same name that FromJson reads.
        json.AddIntDictionary("remaining_resources", RemainingResources);
        return json;
    }
}
