using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for empty hands: use (held for long taps), jump and pick up, through the player's input handler.</summary>
public sealed class UiEmptyHandsViewHud : UiBaseWidgetView
{
    private PlayerInputHandler? input;

    public ButtonController? _jumpButton { get; set; }

    public ButtonController? _useButton { get; set; }

    /// <summary>Shown while the crosshair rests on furniture that can be moved.</summary>
    public GameObject? _moveFurnitureButton { get; set; }

    public UiPickUpItemFromTheGroundView? _pickUpItemButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.EmptyHands);

    public void SetMoveFurnitureButtonVisible(bool visible) => HudButtons.SetActive(_moveFurnitureButton, visible);

    protected override void OnInitialized()
    {
        input = HudButtons.CurrentPlayer?.InputHandler;
        HudButtons.OnPress(_useButton?.GameObject, pressed => input?.OnControlButton(ControlButtonType.Use, pressed));
        HudButtons.OnClick(_jumpButton?.GameObject, () => input?.OnControlButton(ControlButtonType.Jump, true));
        _pickUpItemButton?.InitWidget(this, null);
    }
}
