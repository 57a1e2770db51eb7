/*
 * Connects the melee buttons to player commands and shows the set only in the MeleeWeapon mode.
 * Attack and use react to both press and release, so each is given a pair of commands, while jump
 * is a plain click.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for a melee item in hand: two attack buttons, use and jump.</summary>
public sealed class UiMeleeWeaponViewHud : UiBaseWidgetView
{
    public ButtonController? AttackButton { get; set; }

    public ButtonController? AttackRightButton { get; set; }

    public ButtonController? JumpButton { get; set; }

    public ButtonController? UseButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.MeleeWeapon);

    protected override void OnInitialized()
    {
        // Both attack buttons are given the same command pair, so the command type does not tell
        // which of the two was pressed.
        HudButtons.OnPress(AttackButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnPress(AttackRightButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnPress(UseButton?.GameObject, HudButtons.SendPressOrRelease<UsePressedCommand, UseReleasedCommand>);
        HudButtons.OnClick(JumpButton?.GameObject, HudButtons.Jump);
    }
}
