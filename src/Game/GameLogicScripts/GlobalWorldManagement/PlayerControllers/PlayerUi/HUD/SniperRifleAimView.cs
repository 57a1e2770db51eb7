/*
 * Shows the sniper scope in SniperAim mode only and turns its two buttons into action commands.
 * OnShow and OnHide work as a pair: hiding leaves the fade cover opaque, and showing animates it
 * away.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The sniper scope overlay with its own fire and exit buttons; it fades in from dark each time it shows.</summary>
public sealed class SniperRifleAimView : UiBaseWidgetView
{
    public const float FadeInTime = 0.3f;

    public UiWidget? Fade { get; set; }

    public GameObject? FireButton { get; set; }

    public GameObject? ExitButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.SniperAim);

    protected override void OnInitialized()
    {
        // Press and release go out as separate commands, whereas the exit button sends a single
        // toggle on click.
        HudButtons.OnPress(FireButton, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnClick(ExitButton, () => ActionCommandBus.Send<AimToggleCommand>());
    }

    protected override void OnShow()
    {
        if (Fade != null)
        {
            // Ends a fade still running, so two tweens do not drive the same alpha.
            Tween.Kill(Fade);
            Tween.Alpha(Fade, 0f, FadeInTime);
        }
    }

    protected override void OnHide()
    {
        if (Fade != null)
        {
            Tween.Kill(Fade);
            // OnShow animates only towards 0 from the present alpha, so without this reset the
            // next showing would have no dark start.
            Fade.Alpha = 1f;
        }
    }
}
