using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>One record per scene the player has visited, by scene name, in the order they were first stored.</summary>
public sealed class AllScenesSaveModel
{
    private const string ScenesDataKey = "ScenesData";

    public OrderedDictionary<string, SceneSaveModel> ScenesData { get; } = new(StringComparer.Ordinal);

    public static AllScenesSaveModel FromJson(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var model = new AllScenesSaveModel();
        foreach (KeyValuePair<string, JsonValue> entry in json.GetObject(ScenesDataKey).Fields)
        {
            model.ScenesData[entry.Key] = SceneSaveModel.FromJson(entry.Value, entry.Key);
        }

        return model;
    }

    /// <param name="sceneTree">Makes the tree of one record (scene name, record); by default the record's own.</param>
    public JsonValue ToJson(Func<string, SceneSaveModel, JsonValue>? sceneTree = null)
    {
        JsonValue scenes = JsonValue.NewObject();
        for (int i = 0; i < ScenesData.Count; i++)
        {
            KeyValuePair<string, SceneSaveModel> entry = ScenesData.GetAt(i);
            scenes.Add(entry.Key, sceneTree != null ? sceneTree(entry.Key, entry.Value) : entry.Value.ToJson());
        }

        return JsonValue.NewObject().Add(ScenesDataKey, scenes);
    }
}
