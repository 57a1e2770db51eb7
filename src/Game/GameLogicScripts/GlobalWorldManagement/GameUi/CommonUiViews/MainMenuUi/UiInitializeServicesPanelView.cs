/*
 * Hosts the controller that runs while the services start: OnInitialized adds it to the panel's
 * own game object and gives it this panel, and OnUpdate passes each frame's time on to it.
 * OpenMainLoadingPausePanel is the way out, opening the next panel before closing this one.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>"InitializeServicesPanel": stands while the game services start, then hands over to the loading pause.</summary>
public sealed class UiInitializeServicesPanelView : UiBasePanelView
{
    public const string PANEL_NAME = "InitializeServicesPanel";

    public InitializeServicesOnLoadController? Controller { get; private set; }

    public void OpenMainLoadingPausePanel()
    {
        DisplayManager.Instance?.OpenPanel(UiMainLoadingPausePanelView.PANEL_NAME, null);
        Close();
    }

    protected override void OnInitialized()
    {
        Debug.LogError("InitializeServicesOnLoadController");
        Controller = GameObject.AddComponent<InitializeServicesOnLoadController>();
        Controller.Init(this);
    }

    protected override void OnUpdate(float dt) => Controller?.Tick(dt);
}
