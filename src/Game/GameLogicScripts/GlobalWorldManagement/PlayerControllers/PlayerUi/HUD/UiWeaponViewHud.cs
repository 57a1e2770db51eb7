/*
 * Shows or hides the fire weapon buttons by HUD mode and turns their input into player commands.
 * OnInitialized wires the buttons once; SetHudMode then only decides whether the view is visible
 * and whether the aim button is part of it. Clicks send a single command, while presses send one
 * command when the finger goes down and another when it lifts.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for a fire weapon in hand: aim (only for weapons that aim), reload, two triggers, use, jump, pick up.</summary>
public sealed class UiWeaponViewHud : UiBaseWidgetView
{
    public ButtonController? AimButton { get; set; }

    public ButtonController? ReloadButton { get; set; }

    public ButtonController? AttackButton { get; set; }

    public ButtonController? AttackRightButton { get; set; }

    public ButtonController? JumpButton { get; set; }

    public ButtonController? UseButton { get; set; }

    public ButtonController? GetItemFromGroundButton { get; set; }

    /// <summary>The pick-up button as the other item modes have it: shown only while an item lies within reach, so
    /// it never covers the quick slot beneath it.</summary>
    public UiPickUpItemFromTheGroundView? PickUpItemButton { get; set; }

    public void SetHudMode(PlayerHudMode mode)
    {
        switch (mode)
        {
            case PlayerHudMode.FireWeapon:
                // The aim button is set before the view is shown, and it is set in both weapon
                // cases because it keeps its state from the previous mode.
                HudButtons.SetActive(AimButton?.GameObject, false);
                Show(null);
                break;
            case PlayerHudMode.FireWeaponWithAim:
            // Aiming and not aiming share a case, so the button that toggles the aim stays on
            // screen to end it.
            case PlayerHudMode.FireWeaponAim:
                HudButtons.SetActive(AimButton?.GameObject, true);
                Show(null);
                break;
            default:
                // Modes without a fire weapon hide the whole view, aim button included.
                Hide();
                break;
        }
    }

    protected override void OnInitialized()
    {
        HudButtons.OnClick(ReloadButton?.GameObject, () => ActionCommandBus.Send<ReloadCommand>());
        HudButtons.OnPress(AttackButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        // The right trigger sends the same commands as the left one, so the receiver cannot tell
        // them apart.
        HudButtons.OnPress(AttackRightButton?.GameObject, HudButtons.SendPressOrRelease<AttackPressedCommand, AttackReleasedCommand>);
        HudButtons.OnClick(AimButton?.GameObject, () => ActionCommandBus.Send<AimToggleCommand>());
        HudButtons.OnPress(UseButton?.GameObject, HudButtons.SendPressOrRelease<UsePressedCommand, UseReleasedCommand>);
        HudButtons.OnClick(JumpButton?.GameObject, HudButtons.Jump);
        // The player is looked up at each click, not when the button is wired, so the click acts
        // on the current player; with none it does nothing.
        HudButtons.OnClick(GetItemFromGroundButton?.GameObject, () => HudButtons.CurrentPlayer?.WorldInteractionComponent?.Tracker.PickUpTracked());
        PickUpItemButton?.InitWidget(this, null);
    }
}
