using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for a melee item in hand: two attack buttons, use, jump and pick up.</summary>
public sealed class UiMeleeWeaponViewHud : UiBaseWidgetView
{
    public ButtonController? _attackButton { get; set; }

    public ButtonController? _attackRightButton { get; set; }

    public ButtonController? _jumpButton { get; set; }

    public ButtonController? _useButton { get; set; }

    public UiPickUpItemFromTheGroundView? _pickUpItemButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.MeleeWeapon);

    protected override void OnInitialized()
    {
        HudButtons.OnPress(_attackButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnPress(_attackRightButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnPress(_useButton?.GameObject, HudButtons.SendPressOrRelease<UsePressedCommand, UseReleasedCommand>);
        HudButtons.OnClick(_jumpButton?.GameObject, HudButtons.Jump);
        _pickUpItemButton?.InitWidget(this, null);
    }
}
