using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>What the HUD's views share: the current player, clicks, presses that report the release, typed commands, showing by a flag.</summary>
internal static class HudButtons
{
    /// <summary>The player of the level running now, read at the moment of the call.</summary>
    public static PlayerViewController? CurrentPlayer => LevelManager.Instance?.PlayerView;

    public static void OnClick(GameObject? button, Action handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => handler();
        }
    }

    /// <summary>The release is reported even when the finger leaves the button first.</summary>
    public static void OnPress(GameObject? button, Action<bool> handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Press += (_, pressed) => handler(pressed);
        }
    }

    public static void SendPressOrRelease<TPressed, TReleased>(bool pressed)
        where TPressed : IActionCommand
        where TReleased : IActionCommand
    {
        if (pressed)
        {
            ActionCommandBus.Send<TPressed>();
        }
        else
        {
            ActionCommandBus.Send<TReleased>();
        }
    }

    public static void Jump() => CurrentPlayer?.MovementComponent?.Jump();

    public static void SetActive(GameObject? target, bool active) => target?.SetActive(active);

    public static void ShowOrHide(UiBaseView? view, bool shown)
    {
        if (view == null)
        {
            return;
        }

        if (shown)
        {
            view.Show(null);
        }
        else
        {
            view.Hide();
        }
    }
}
