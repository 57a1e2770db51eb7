using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// The main menu panel: four buttons that open the menu's dialogs, sliding in after a cover has faded the menu in,
/// and sliding out again with the cover when a game starts.
/// </summary>
public sealed class MainMenuPanelView : UiBasePanelView
{
    public const string PLAY_GAME_STORY_MODE_DIALOG_NAME = "PlayGameStoryModeDialog";
    public const string SELECT_SAVE_GAME_SLOT_DIALOG_NAME = "SelectSaveGameSlotToLoadDialog";
    public const string LOGIN_DIALOG_NAME = "LoginToGooglePlayGamesDialog";
    public const string OPTIONS_DIALOG_NAME = "MainMenuOptionsDialog";
    public const string MAIN_MENU_CONTROLLER_PARAMETER_NAME = "main_menu_controller";
    public const int MENU_DIALOG_DEPTH = 5002;

    /// <summary>How far to the left the buttons wait outside the screen.</summary>
    public const float BUTTON_OFFSET = 1200f;

    private readonly Dictionary<Transform, Vector3> homePositions = new();
    private Routine? animation;

    public GameObject? StoryModeButton { get; set; }

    public GameObject? SandboxModeButton { get; set; }

    public GameObject? SignInButton { get; set; }

    public GameObject? SettingsButton { get; set; }

    /// <summary>A full-screen widget whose alpha fades the menu in and out.</summary>
    public UiWidget? Cover { get; set; }

    public MainMenuPanelState State { get; private set; }

    public MainMenuController? MainMenuController { get; private set; }

    /// <summary>The buttons slide in from the left after the cover has faded the menu in.</summary>
    public Routine PlayShow() => Restart(ShowRoutine());

    /// <summary>The buttons slide out to the left and the cover fades the menu out.</summary>
    public Routine PlayFadeOut() => Restart(FadeOutRoutine());

    protected override void OnInitialized()
    {
        Connect(StoryModeButton, OpenStoryModeDialog);
        Connect(SandboxModeButton, OpenSandboxDialog);
        Connect(SignInButton, OpenLoginDialog);
        Connect(SettingsButton, OpenSettingsDialog);
        MainMenuController = GameManager.Instance?.MainMenuController;
        SetCoverAlpha(1f);
        StoryModeButton?.SetActive(IsStoryModeEnabled());

        // Where the asset places them: a show that starts while the buttons are still away must not take that as home.
        foreach (Transform button in Buttons())
        {
            homePositions[button] = button.LocalPosition;
        }
    }

    protected override void OnShow()
    {
        SetCoverAlpha(1f);
        PlayShow();
    }

    protected override void OnUpdate(float dt) => State = MainMenuPanelState.None;

    protected override void OnRelease()
    {
        foreach (Transform button in Buttons())
        {
            Tween.Kill(button);
        }

        if (Cover != null)
        {
            Tween.Kill(Cover);
        }
    }

    private static bool IsStoryModeEnabled() =>
        GameDataRegistry.GameModes.TryGetValue(GameMode.Story, out GameModeData? story) && story.Enabled;

    private static void Connect(GameObject? button, Action handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => handler();
        }
    }

    private Dictionary<string, object> MenuDialogParameters()
    {
        var parameters = new Dictionary<string, object> { [DEPTH_PARAMETER_NAME] = MENU_DIALOG_DEPTH };
        if (MainMenuController != null)
        {
            parameters[MAIN_MENU_CONTROLLER_PARAMETER_NAME] = MainMenuController;
        }

        return parameters;
    }

    private void OpenStoryModeDialog() => OpenDialog(MainMenuPanelState.OpenPlayGameStoryModeView, PLAY_GAME_STORY_MODE_DIALOG_NAME, MenuDialogParameters());

    private void OpenSandboxDialog() => OpenDialog(MainMenuPanelState.OpenPlayGameView, SELECT_SAVE_GAME_SLOT_DIALOG_NAME, MenuDialogParameters());

    private void OpenLoginDialog() => OpenDialog(MainMenuPanelState.OpenLoginView, LOGIN_DIALOG_NAME, null);

    private void OpenSettingsDialog() => OpenDialog(MainMenuPanelState.OpenGameSettingsView, OPTIONS_DIALOG_NAME, null);

    /// <summary>Only one button acts per frame.</summary>
    private void OpenDialog(MainMenuPanelState state, string dialogName, Dictionary<string, object>? parameters)
    {
        if (State != MainMenuPanelState.None)
        {
            return;
        }

        State = state;
        DisplayManager.Instance?.OpenDialog(dialogName, parameters);
    }

    private Routine Restart(IEnumerator body)
    {
        StopRoutine(animation);
        animation = StartRoutine(body);
        return animation;
    }

    /// <summary>The slide order of both animations: from the bottom button to the top one.</summary>
    private IEnumerable<Transform> Buttons()
    {
        foreach (GameObject? button in new[] { SettingsButton, SignInButton, SandboxModeButton, StoryModeButton })
        {
            if (button != null)
            {
                yield return button.Transform;
            }
        }
    }

    private void SetCoverAlpha(float alpha)
    {
        if (Cover != null)
        {
            Tween.Kill(Cover);
            Cover.Alpha = alpha;
        }
    }

    private void FadeCover(float alpha, float duration)
    {
        if (Cover != null)
        {
            Tween.Alpha(Cover, alpha, duration);
        }
    }

    private Vector3 Home(Transform button) => homePositions.TryGetValue(button, out Vector3 home) ? home : button.LocalPosition;

    private IEnumerator ShowRoutine()
    {
        foreach (Transform button in Buttons())
        {
            Tween.Kill(button);
            button.LocalPosition = Home(button) - new Vector3(BUTTON_OFFSET, 0f, 0f);
        }

        yield return new WaitForSeconds(1f);
        FadeCover(0f, 1.5f);
        yield return new WaitForSeconds(1.8f);
        foreach (Transform button in Buttons())
        {
            Tween.MoveLocal(button, Home(button), 0.2f);
            yield return new WaitForSeconds(0.1f);
        }
    }

    private IEnumerator FadeOutRoutine()
    {
        int index = 0;
        foreach (Transform button in Buttons())
        {
            Tween.Kill(button);
            Tween.MoveLocal(button, Home(button) - new Vector3(BUTTON_OFFSET, 0f, 0f), 0.15f);

            // The cover starts fading with the third button and starts again with the fourth.
            if (index >= 2)
            {
                FadeCover(1f, 1f);
            }

            index++;
            if (index < 4)
            {
                yield return new WaitForSeconds(0.1f);
            }
        }

        yield return new WaitForSeconds(1.1f);
    }
}
