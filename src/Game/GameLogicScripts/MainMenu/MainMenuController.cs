using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.MainMenu;

/// <summary>Loads the main menu scene, opens the menu panel and plays the menu sounds.</summary>
public sealed class MainMenuController : Component, IEventBusSubscriber
{
    public const string MAIN_MENU_SCENE_NAME = "MainMenuScene";
    public const string MAIN_MENU_PANEL_NAME = "MainMenuPanelView";
    public const string MENU_MUSIC_KEY = "music_theme_1";
    public const string MENU_ATMOSPHERE_KEY = "sea_shore_sounds";

    /// <summary>True while a new or continued game is being started.</summary>
    public bool IsStartRunning { get; private set; }

    /// <summary>The open menu panel's object, or none.</summary>
    public object? MainMenuPanel { get; private set; }

    public void Begin()
    {
        EventBus.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameManager.Instance?.SceneLoader?.LoadScene(MAIN_MENU_SCENE_NAME);
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SceneLoading || message.Name != SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME)
        {
            return;
        }

        EventBus.GetInstance().Unsubscribe(Topic.SceneLoading, this);
        if (message.Payload is not SceneTypeRecord { SceneType: GameSceneType.MainMenu })
        {
            Debug.LogError("Wrong scene was loaded, need Main Menu Scene");
            return;
        }

        GameManager? game = GameManager.Instance;
        MainMenuPanel = game?.DisplayManager?.OpenPanel(MAIN_MENU_PANEL_NAME, null);
        game?.DisplayManager?.HideLoader();
        PlayMenuSounds();
        IsStartRunning = false;
    }

    public void PlayMenuSounds()
    {
        var sound = GameManager.Instance?.SoundManager;
        sound?.PlayMusic(MENU_MUSIC_KEY, 3f, 0.05f, true);
        sound?.PlayAtmosphere(MENU_ATMOSPHERE_KEY, 3f, 0.2f, true);
    }

    public void StopMenuSounds()
    {
        var sound = GameManager.Instance?.SoundManager;
        sound?.StopMusic(MENU_MUSIC_KEY, 1f);
        sound?.StopAtmosphere(MENU_ATMOSPHERE_KEY, 1f);
    }
}
