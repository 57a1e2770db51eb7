using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The buttons for empty hands: use (held for long taps), jump and pick up, through the player's input handler.</summary>
public sealed class UiEmptyHandsViewHud : UiBaseWidgetView
{
    private PlayerInputHandler? input;

    public ButtonController? JumpButton { get; set; }

    public ButtonController? UseButton { get; set; }

    /// <summary>Shown while the crosshair rests on furniture that can be moved.</summary>
    public GameObject? MoveFurnitureButton { get; set; }

    public UiPickUpItemFromTheGroundView? PickUpItemButton { get; set; }

    public void SetHudMode(PlayerHudMode mode) => HudButtons.ShowOrHide(this, mode == PlayerHudMode.EmptyHands);

    public void SetMoveFurnitureButtonVisible(bool visible) => HudButtons.SetActive(MoveFurnitureButton, visible);

    protected override void OnInitialized()
    {
        input = HudButtons.CurrentPlayer?.InputHandler;
        HudButtons.OnPress(UseButton?.GameObject, pressed => input?.OnControlButton(ControlButtonType.Use, pressed));
        HudButtons.OnClick(JumpButton?.GameObject, () => input?.OnControlButton(ControlButtonType.Jump, true));
        HudButtons.OnClick(MoveFurnitureButton, OnMoveFurniture);
        PickUpItemButton?.InitWidget(this, null);
    }

    /// <summary>Picks up the furniture under the crosshair to carry it elsewhere.</summary>
    public static void OnMoveFurniture()
    {
        PlayerViewController? player = HudButtons.CurrentPlayer;
        if (player?.EquipmentComponent is { } equipment && MoveInteriorItemsManager.FindMovableAtCrosshair(player) is { } movable)
        {
            equipment.StartMovingFurniture(movable);
        }
    }
}
