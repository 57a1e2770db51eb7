/*
 * Checks that the player stands still while a dialog or full-screen panel is up and walks again
 * once it has gone. Each test boots the island, opens a view, feeds in keys or drags, and compares
 * positions before and after. Movement is judged by distance: under 0.05 counts as standing still,
 * while a walk must pass 0.5 or 1. The last test carries an open dialog through a journey, to see
 * that the player built at the far end also starts without control.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.World;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Player;

/// <summary>Dialogs and full-screen panels take the walking player's control, and full-screen panels its view.</summary>
public sealed class ControlBehindViewsTests
{
    /// <summary>
    /// Ends in a slash so that a button's name can be appended directly.
    /// </summary>
    private const string ExitDialog = "UiRoot/GamePlayScreen/DialogsRoot/ConfirmExitGameDialog/Content/";

    /// <summary>
    /// Reads the live transform on each use; storing the result in a local copies the value and so
    /// fixes a point to measure from.
    /// </summary>
    private static Vector3 Position => PlayerRun.Player.Transform.Position;

    [Fact]
    public void With_the_exit_confirmation_shown_a_held_W_does_not_walk_and_Q_does_not_swing()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.ClearProducersAround(boot, 15f);
        UiInput.Tap(boot.Engine, HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_0");
        boot.Host.RunSeconds(0.5f);
        // Without the melee manager in use, the later check that Q leaves the controller idle
        // would prove nothing.
        Assert.Same(PlayerEquipment.MeleeManager, PlayerEquipment.CurrentManager);
        Vector3 start = Position;
        // W stays down from here until after the dialog is cancelled, so the dialog has to stop a
        // walk already under way, not just refuse a new key press.
        boot.Engine.Input.SetKey(KeyCode.W, true);
        boot.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(start, Position) > 1f, "W walks before the dialog");

        Press(boot, KeyCode.Escape);
        Release(boot, KeyCode.Escape);
        Assert.True(UiInput.CanTap(boot.Engine, ExitDialog + "CancelButton", out string reason), reason);
        // Taken once the dialog can be tapped, so ground covered while Escape was handled does not
        // count.
        Vector3 stopped = Position;
        boot.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(stopped, Position) < 0.05f, "the player walked on behind the dialog to " + Position);

        Press(boot, KeyCode.Q);
        Release(boot, KeyCode.Q);
        boot.Host.RunSeconds(0.5f);
        Assert.IsType<MeleeIdleState>(PlayerEquipment.MeleeManager!.Controller!.CurrentState);

        // A finger on the screen joystick's side lands on the dialog's shade, not on the stick.
        Assert.Throws<InvalidOperationException>(() => UiInput.Drag(boot.Engine, HudRun.PanelPath + "/ScreenJoystick/MoveArea", new Vector2(0f, 150f)));
        // The same 150 upward drag, now sent as raw mouse events, since the UI helper refuses a
        // covered target.
        HudRun.MouseDown(boot, new Vector2(300f, 450f));
        HudRun.MouseMove(boot, new Vector2(300f, 600f));
        boot.Host.RunSeconds(0.5f);
        HudRun.MouseUp(boot);
        Assert.True(Vector3.Distance(stopped, Position) < 0.05f, "a drag walked the player behind the dialog to " + Position);

        // Back in the game, the key still held walks again.
        UiInput.Tap(boot.Engine, ExitDialog + "CancelButton");
        boot.Host.RunSeconds(0.5f);
        // Measured only after half a second, so the distance covers walking that is already going
        // again.
        Vector3 resumed = Position;
        boot.Host.RunSeconds(0.5f);
        boot.Engine.Input.SetKey(KeyCode.W, false);
        Assert.True(Vector3.Distance(resumed, Position) > 1f, "W walks again once the dialog is gone");
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_full_screen_panel_hides_the_hud_and_the_cameras_until_it_goes()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.ClearProducersAround(boot, 15f);
        var display = DisplayManager.Instance!;

        var panel = display.OpenPanel(RealtimeTravelSceneController.INSTANT_TRAVEL_LOADER_PANEL_NAME, null)!;
        boot.Tick(2);
        Assert.False(PlayerRun.HudPanel.IsShown());
        Assert.False(PlayerRun.Player.UiComponent!.CommonHudPanel!.IsShown());
        Assert.False(PlayerRun.Player.CamerasComponent!.CamerasActive);
        Assert.False(PlayerRun.Player.PlayerCamera!.GameObject.ActiveInHierarchy);
        Vector3 before = Position;
        PlayerRun.HoldKeys(boot, 15, KeyCode.W);
        Assert.True(Vector3.Distance(before, Position) < 0.05f, "the player walked behind the full-screen panel");

        panel.Hide();
        boot.Tick(2);
        Assert.True(PlayerRun.HudPanel.IsShown());
        Assert.True(PlayerRun.Player.CamerasComponent.CamerasActive);
        // The distance below is still taken from before, which holds because the player moved less
        // than 0.05 from it behind the panel.
        PlayerRun.HoldKeys(boot, 15, KeyCode.W);
        Assert.True(Vector3.Distance(before, Position) > 0.5f, "W walks once the panel is gone");
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_player_made_while_a_dialog_is_shown_starts_without_control()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        DisplayManager.Instance!.OpenDialog(UiConfirmExitGameDialogView.DIALOG_NAME, null);
        boot.Tick();
        Assert.False(PlayerRun.Player.InputHandler!.InputEnabled);

        // The dialog stays open during the journey. PlayerRun.Player is looked up again
        // afterwards, so the next check reads the player of the level just loaded.
        IslandRun.Travel(boot, WorldRun.BigIsland, Position, settle: 2);
        Assert.False(PlayerRun.Player.InputHandler!.InputEnabled);

        UiInput.Tap(boot.Engine, ExitDialog + "CancelButton");
        boot.Tick(3);
        Assert.True(PlayerRun.Player.InputHandler.InputEnabled);
        Assert.Empty(boot.Errors);
    }
}
