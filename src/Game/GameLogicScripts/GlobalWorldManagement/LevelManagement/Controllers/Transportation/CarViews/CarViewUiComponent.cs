using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The driving HUD: the car control panel and the common HUD panel while the player drives.</summary>
public sealed class CarViewUiComponent : Component
{
    public const string CAR_CONTROL_PANEL_NAME = "CarControlPanel";

    public UiCarControlPanel? CarControlPanel { get; private set; }

    public UiBasePanelView? CommonHudPanel { get; private set; }

    public EntityController? CarEntity { get; set; }

    public void Show()
    {
        DisplayManager? display = DisplayManager.Instance;
        if (display == null)
        {
            return;
        }

        Transform? screen = display.CurrentScreen()?.Transform;
        CarControlPanel = display.OpenPanel(CAR_CONTROL_PANEL_NAME, null) as UiCarControlPanel;
        if (CarControlPanel != null)
        {
            CarControlPanel.SetInput(CarEntity?.GetLogicComponent<CarInputLogicComponent>());
            CarControlPanel.AnchorTo(screen);
        }

        CommonHudPanel = display.OpenPanel(PlayerViewUiComponent.COMMON_HUD_PANEL_NAME, null);
        CommonHudPanel?.AnchorTo(screen);
    }

    public void Hide()
    {
        if (IsOpen(CarControlPanel))
        {
            CarControlPanel!.Close();
        }

        CarControlPanel = null;
        if (IsOpen(CommonHudPanel) && CommonHudPanel!.Shown)
        {
            CommonHudPanel.Hide();
        }
    }

    public void Close()
    {
        if (IsOpen(CarControlPanel))
        {
            CarControlPanel!.Close();
        }

        if (IsOpen(CommonHudPanel))
        {
            CommonHudPanel!.Close();
        }

        CarControlPanel = null;
        CommonHudPanel = null;
    }

    private static bool IsOpen(UiBaseRootView? view) => view != null && !view.IsDestroyed && !view.IsReleased;
}
