using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for a fire weapon in hand: aim (only for weapons that aim), reload, two triggers, use, jump, pick up.</summary>
public sealed class UiWeaponViewHud : UiBaseWidgetView
{
    public ButtonController? _aimButton { get; set; }

    public ButtonController? _reloadButton { get; set; }

    public ButtonController? _attackButton { get; set; }

    public ButtonController? _attackRightButton { get; set; }

    public ButtonController? _jumpButton { get; set; }

    public ButtonController? _useButton { get; set; }

    public ButtonController? _getItemFromGroundButton { get; set; }

    public void SetHudMode(PlayerHudMode mode)
    {
        switch (mode)
        {
            case PlayerHudMode.FireWeapon:
                HudButtons.SetActive(_aimButton?.GameObject, false);
                Show(null);
                break;
            case PlayerHudMode.FireWeaponWithAim:
            case PlayerHudMode.FireWeaponAim:
                HudButtons.SetActive(_aimButton?.GameObject, true);
                Show(null);
                break;
            default:
                Hide();
                break;
        }
    }

    protected override void OnInitialized()
    {
        HudButtons.OnClick(_reloadButton?.GameObject, () => ActionCommandBus.Send<ReloadCommand>());
        HudButtons.OnPress(_attackButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnPress(_attackRightButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnClick(_aimButton?.GameObject, () => ActionCommandBus.Send<AimToggleCommand>());
        HudButtons.OnPress(_useButton?.GameObject, HudButtons.SendPressOrRelease<UsePressedCommand, UseReleasedCommand>);
        HudButtons.OnClick(_jumpButton?.GameObject, HudButtons.Jump);
        HudButtons.OnClick(_getItemFromGroundButton?.GameObject, () => HudButtons.CurrentPlayer?.WorldInteractionComponent?.Tracker.PickUpTracked());
    }
}
