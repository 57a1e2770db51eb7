using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "MainLoadingPausePanel": continues the Sandbox game after a short pause; a tap during the pause stops it and shows
/// the choices: continue, a new game, or continue with the graphics reset to the Low preset.
/// </summary>
public sealed class UiMainLoadingPausePanelView : UiBasePanelView
{
    public const string PANEL_NAME = "MainLoadingPausePanel";

    public GameObject? TapArea { get; set; }

    /// <summary>Parent of the three buttons, hidden until a tap stops the countdown.</summary>
    public GameObject? ButtonsRoot { get; set; }

    public GameObject? ContinueButton { get; set; }

    public GameObject? NewGameButton { get; set; }

    public GameObject? ResetSettingsButton { get; set; }

    public PauseLoadingController? PauseLoadingController { get; private set; }

    public bool AreButtonsShown => ButtonsRoot?.ActiveSelf == true;

    public void ContinueGame()
    {
        GlobalWorldController.Instance?.StartGame(GameMode.Sandbox);
        Close();
    }

    public void StartNewGame()
    {
        GameManager.Instance?.MainMenuController?.StartNewGame(GameMode.Sandbox);
        Close();
    }

    public void ResetSettingsAndContinue()
    {
        SettingsManager.GetSettings().GraphicsSettings.ApplyPreset(GraphicsPresets.Low);
        GameManager.Instance?.DataManager?.GameResourcesManager?.SettingsManager?.Save();
        ContinueGame();
    }

    /// <summary>Only a tap that stopped a running countdown shows the buttons.</summary>
    public void OnTap()
    {
        if (PauseLoadingController?.StopCountdown() == true)
        {
            ButtonsRoot?.SetActive(true);
        }
    }

    protected override void OnInitialized()
    {
        ButtonsRoot?.SetActive(false);
        Connect(TapArea, OnTap);
        Connect(ContinueButton, ContinueGame);
        Connect(NewGameButton, StartNewGame);
        Connect(ResetSettingsButton, ResetSettingsAndContinue);
        PauseLoadingController = GameObject.AddComponent<PauseLoadingController>();
        PauseLoadingController.Init(this);
    }

    private static void Connect(GameObject? target, Action handler)
    {
        if (target != null)
        {
            UiEventListener.Get(target).Click += _ => handler();
        }
    }
}
