using System.Collections;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.MainMenu;

/// <summary>
/// The game between two runs of a world: loads the main menu scene, opens the menu panel and plays the menu sounds,
/// starts a new or saved game when a dialog asks for it, and brings a running game back to the menu.
/// </summary>
public sealed class MainMenuController : Component, IEventBusSubscriber
{
    public const string MAIN_MENU_SCENE_NAME = "MainMenuScene";
    public const string MAIN_MENU_PANEL_NAME = "MainMenuPanelView";
    public const string MENU_MUSIC_KEY = "music_theme_1";
    public const string MENU_ATMOSPHERE_KEY = "sea_shore_sounds";

    /// <summary>Between the start request and the world's start; long enough for the panel's fade-out.</summary>
    public const float START_GAME_DELAY = 1.3f;

    /// <summary>True from a start request until the menu is reached again: one game start per visit of the menu.</summary>
    public bool IsStartRunning { get; private set; }

    /// <summary>The open menu panel, or none.</summary>
    public MainMenuPanelView? MainMenuPanel { get; private set; }

    public void Begin()
    {
        EventBus.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameManager.Instance?.SceneLoader?.LoadScene(MAIN_MENU_SCENE_NAME);
    }

    /// <summary>Saves and tears the running world down, then loads the menu again.</summary>
    public void ReturnToMainMenu()
    {
        GlobalWorldController.Instance?.ExitToMainMenu();
        Begin();
    }

    public void StartNewGame(GameMode mode) => StartGame(mode, true);

    public void ContinueGame(GameMode mode) => StartGame(mode, false);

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

        DisplayManager? display = DisplayManager.Instance;
        MainMenuPanel = display?.OpenPanel(MAIN_MENU_PANEL_NAME, null) as MainMenuPanelView;
        display?.HideLoader();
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

    /// <summary>The exit key works in every level of every game, so its listener lives as long as this controller.</summary>
    protected override void Awake() => GameObject.GetOrAddComponent<UiExitGameKeyListener>();

    private void StartGame(GameMode mode, bool newGame)
    {
        if (IsStartRunning)
        {
            return;
        }

        IsStartRunning = true;
        if (!newGame)
        {
            // The saved game is read while the menu fades out.
            SaveLoadManager.Instance?.BeginReadingSavedGame();
        }

        StopMenuSounds();
        Panel()?.PlayFadeOut();
        StartRoutine(StartGameAfterDelay(mode, newGame));
    }

    private IEnumerator StartGameAfterDelay(GameMode mode, bool newGame)
    {
        yield return new WaitForSeconds(START_GAME_DELAY);
        while (SaveLoadManager.Instance is { IsSavedGameRead: false })
        {
            yield return null;
        }

        GlobalWorldController? world = GlobalWorldController.Instance;
        if (newGame)
        {
            world?.StartNewGame(mode);
        }
        else if (world?.StartGame(mode) == false)
        {
            // The slot could not be restored (logged, marked damaged): back to the menu, which shows it so.
            Panel()?.Close();
            MainMenuPanel = null;
            Begin();
            yield break;
        }

        DisplayManager.Instance?.ShowSceneLoader();
        Panel()?.Close();
        MainMenuPanel = null;
    }

    private MainMenuPanelView? Panel() => MainMenuPanel is { IsReleased: false } panel ? panel : null;
}
