/*
 * Pairs an engine scene's name with its kind; FromJson reads both from one JSON entry, leaving
 * SceneLoader to turn the type text into a GameSceneType.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>What kind of scene an engine scene is, from "ScenesData.json".</summary>
public sealed class SceneTypeRecord
{
    public SceneTypeRecord(string sceneName, GameSceneType sceneType)
    {
        SceneName = sceneName;
        SceneType = sceneType;
    }

    public string SceneName { get; }

    public GameSceneType SceneType { get; }

    public static SceneTypeRecord FromJson(JsonValue json)
    {
        // A name that reads as null becomes empty, so records built here never hold a null
        // SceneName.
        return new SceneTypeRecord(json.GetString("SceneName", string.Empty) ?? string.Empty, SceneLoader.ParseSceneType(json.GetString("SceneType", string.Empty)));
    }

    public override string ToString() => SceneName + " (" + SceneType + ")";
}
