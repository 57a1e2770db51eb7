using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The boat's driving HUD: the boat control panel and the common HUD panel while the player drives.</summary>
public sealed class BoatViewUiComponent : Component
{
    public const string BOAT_CONTROL_PANEL_NAME = "BoatControlPanel";

    public UiBoatControlPanel? BoatControlPanel { get; private set; }

    public UiBasePanelView? CommonHudPanel { get; private set; }

    public void Show()
    {
        DisplayManager? display = DisplayManager.Instance;
        if (display == null)
        {
            return;
        }

        Transform? screen = display.CurrentScreen()?.Transform;
        BoatControlPanel = display.OpenPanel(BOAT_CONTROL_PANEL_NAME, null) as UiBoatControlPanel;
        BoatControlPanel?.AnchorTo(screen);
        CommonHudPanel = display.OpenPanel(PlayerViewUiComponent.COMMON_HUD_PANEL_NAME, null);
        CommonHudPanel?.AnchorTo(screen);
    }

    public void Hide()
    {
        if (IsOpen(BoatControlPanel))
        {
            BoatControlPanel!.Close();
        }

        BoatControlPanel = null;
        if (IsOpen(CommonHudPanel) && CommonHudPanel!.Shown)
        {
            CommonHudPanel.Hide();
        }
    }

    public void Close()
    {
        if (IsOpen(BoatControlPanel))
        {
            BoatControlPanel!.Close();
        }

        if (IsOpen(CommonHudPanel))
        {
            CommonHudPanel!.Close();
        }

        BoatControlPanel = null;
        CommonHudPanel = null;
    }

    private static bool IsOpen(UiBaseRootView? view) => view != null && !view.IsDestroyed && !view.IsReleased;
}
