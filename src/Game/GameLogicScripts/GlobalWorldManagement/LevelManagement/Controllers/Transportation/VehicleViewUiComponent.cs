/*
 * Opens, hides and closes the panels shown while a vehicle is driven. Show opens the vehicle's own
 * control panel and the common HUD panel and anchors both to the current screen. Hide closes the
 * first but just hides the second and keeps its reference, whereas Close closes both and forgets
 * them. Subclasses name the control panel and may prepare it before it is anchored.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>What a placed vehicle asks of its driving HUD.</summary>
public interface IVehicleViewUi
{
    void Show();

    void Hide();

    void Close();
}

/// <summary>A vehicle's driving HUD: its control panel and the common HUD panel while the player drives.</summary>
public abstract class VehicleViewUiComponent<TPanel> : Component, IVehicleViewUi
    where TPanel : UiBasePanelView
{
    public UiBasePanelView? CommonHudPanel { get; private set; }

    protected TPanel? ControlPanel { get; private set; }

    protected abstract string ControlPanelName { get; }

    public void Show()
    {
        DisplayManager? display = DisplayManager.Instance;
        if (display == null)
        {
            return;
        }

        Transform? screen = display.CurrentScreen()?.Transform;
        // The cast gives null when the opened panel is not a TPanel; the hook and the anchoring
        // are then skipped, but the common HUD is still opened.
        ControlPanel = display.OpenPanel(ControlPanelName, null) as TPanel;
        if (ControlPanel != null)
        {
            OnControlPanelOpened(ControlPanel);
            ControlPanel.AnchorTo(screen);
        }

        CommonHudPanel = display.OpenPanel(PlayerViewUiComponent.COMMON_HUD_PANEL_NAME, null);
        CommonHudPanel?.AnchorTo(screen);
    }

    public void Hide()
    {
        if (IsOpen(ControlPanel))
        {
            ControlPanel!.Close();
        }

        ControlPanel = null;
        // Shown is checked so that a HUD panel already hidden is not hidden again.
        if (IsOpen(CommonHudPanel) && CommonHudPanel!.Shown)
        {
            CommonHudPanel.Hide();
        }
    }

    public void Close()
    {
        if (IsOpen(ControlPanel))
        {
            ControlPanel!.Close();
        }

        if (IsOpen(CommonHudPanel))
        {
            CommonHudPanel!.Close();
        }

        ControlPanel = null;
        CommonHudPanel = null;
    }

    /// <summary>Before the panel is anchored to the screen.</summary>
    protected virtual void OnControlPanelOpened(TPanel panel)
    {
    }

    /// <summary>
    /// A kept reference can outlive its panel, so destroyed and released views count as not open.
    /// Null does too, which is why callers may drop the null check after a true result.
    /// </summary>
    private static bool IsOpen(UiBaseRootView? view) => view != null && !view.IsDestroyed && !view.IsReleased;
}
