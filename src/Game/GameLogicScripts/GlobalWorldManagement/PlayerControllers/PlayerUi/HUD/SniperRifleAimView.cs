using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The sniper scope overlay with its own fire and exit buttons; it fades in from dark each time it shows.</summary>
public sealed class SniperRifleAimView : UiBaseWidgetView
{
    public const float FadeInTime = 0.3f;

    public UiWidget? _fade { get; set; }

    public GameObject? _fireButton { get; set; }

    public GameObject? _exitButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.SniperAim);

    protected override void OnInitialized()
    {
        HudButtons.OnPress(_fireButton, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnClick(_exitButton, () => ActionCommandBus.Send<AimToggleCommand>());
    }

    protected override void OnShow()
    {
        if (_fade != null)
        {
            Tween.Kill(_fade);
            Tween.Alpha(_fade, 0f, FadeInTime);
        }
    }

    protected override void OnHide()
    {
        if (_fade != null)
        {
            Tween.Kill(_fade);
            _fade.Alpha = 1f;
        }
    }
}
