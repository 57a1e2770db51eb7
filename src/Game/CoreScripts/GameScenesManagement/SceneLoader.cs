/*
 * Starts asynchronous scene loads and, when the engine reports a scene as loaded, looks up its
 * record by scene name and posts it on the event bus. The announcement hangs on the engine's
 * event, not on LoadScene, and the constructor makes that subscription.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>Loads scenes and announces each loaded one with its record on SceneLoading.</summary>
public sealed class SceneLoader
{
    public const string ON_SCENE_LOADED_MESSAGE_NAME = "OnSceneLoaded";

    private readonly SceneManager scenes;

    public SceneLoader()
    {
        scenes = Engine.Require().Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The running (or last) asynchronous load; none before the first one.</summary>
    public AsyncOperation? CurrentOperation { get; private set; }

    /// <summary>
    /// Matching is case-sensitive; null and unknown text give GameLevel.
    /// </summary>
    public static GameSceneType ParseSceneType(string? text) => text switch
    {
        "Core" => GameSceneType.Core,
        "MainMenu" => GameSceneType.MainMenu,
        "GameLevel" => GameSceneType.GameLevel,
        "GlobalWorld" => GameSceneType.GlobalWorld,
        _ => GameSceneType.GameLevel,
    };

    public void LoadScene(string sceneName)
    {
        // A further call replaces the stored operation without cancelling the earlier one here.
        CurrentOperation = scenes.LoadSceneAsync(sceneName);
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // A scene without a record is only logged, so listeners get no message for it.
        if (!GameDataRegistry.Scenes.TryGetValue(scene.Name, out SceneTypeRecord? record))
        {
            Debug.LogError("ModelsData does not contain scene data of scene name: " + scene.Name);
            return;
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.SceneLoading, ON_SCENE_LOADED_MESSAGE_NAME, record));
    }
}
