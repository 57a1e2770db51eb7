/*
 * Feeds mouse and finger touches into a running game and checks what the screen joystick makes of
 * them: move input, the drawn stick, turning, and the divider that sets look speed. Most tests go
 * through HudRun, whose mouse calls each run a frame, so results can be read at once. Finger sends
 * touches with chosen ids for the two-finger case, and UiInput.Drag plays a drag over many frames.
 * The remaining tests change settings, the aiming factor or HUD visibility and check that the
 * joystick follows.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Hud;

/// <summary>The screen joystick driven by the mouse as a touch: move stick, look, ignored areas, HUD buttons, the look speed.</summary>
public sealed class ScreenJoystickTests
{
    // The headless screen is 1280 x 720: the look half starts at x 640, the quick-slot strip ends at y 144.
    [Theory]
    [InlineData(300f, 75f, 1f, 0.5f)]
    [InlineData(-75f, 0f, -0.5f, 0f)]
    [InlineData(40f, -400f, 40f / 150f, -1f)]
    public void A_move_touch_sends_its_offset_over_150_pixels_clamped_per_axis(float dx, float dy, float x, float y)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // Left of the look half and above the quick-slot strip, so the touch is taken as a move.
        var start = new Vector2(300f, 450f);

        HudRun.MouseDown(boot, start);
        // Offset (300, 75) gives 2 and 0.5, and the 2 is clamped to 1. Offset (40, -400) gives
        // about 0.267 and -2.67, clamped to -1; it ends at y 50, inside the strip, and still moves
        // because only the start point decides.
        HudRun.MouseMove(boot, start + new Vector2(dx, dy));

        Assert.Equal(x, HudRun.MoveInput().X, 4);
        Assert.Equal(y, HudRun.MoveInput().Y, 4);
        HudRun.MouseUp(boot);
    }

    [Fact]
    public void Lifting_the_move_finger_stops_the_player_and_hides_the_stick()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiJoystickView stick = PlayerRun.HudPanel.ScreenJoystick!.UiJoystickView!;
        var start = new Vector2(300f, 450f);

        HudRun.MouseDown(boot, start);
        Assert.True(stick.GameObject.ActiveSelf);
        // Ends at x 800, well into the look half; the finger keeps its move role and the thumb
        // stops at its full radius.
        HudRun.MouseMove(boot, start + new Vector2(500f, 0f));

        // The thumb stays within 100 UI units of the base, whatever the finger does.
        Assert.Equal(UiJoystickView.Radius, new Vector2(stick.ThumbSpriteTransform!.LocalPosition.X, stick.ThumbSpriteTransform.LocalPosition.Y).Length(), 2);
        HudRun.MouseUp(boot);

        // MouseUp has run a frame already, so the input must be zero at once, without easing out.
        Assert.Equal(Vector2.Zero, HudRun.MoveInput());
        Assert.False(stick.GameObject.ActiveSelf);
    }

    [Fact]
    public void Dragging_on_the_left_walks_the_player_forward()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        Vector3 before = player.Transform.Position;
        var start = new Vector2(300f, 400f);

        HudRun.MouseDown(boot, start);
        // 150 pixels straight up is full forward input, held for the sixty frames that follow.
        HudRun.MouseMove(boot, start + new Vector2(0f, 150f));
        boot.Tick(60);
        Vector3 walked = player.Transform.Position - before;
        HudRun.MouseUp(boot);

        // Height is left out, so rising or sinking with the ground does not count as walking.
        Assert.True(new Vector2(walked.X, walked.Z).Length() > 1f, "walked " + walked);
    }

    [Fact]
    public void A_drag_injected_on_the_move_area_walks_the_player_and_one_on_the_look_area_turns_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.ClearProducersAround(boot, 15f);
        var player = PlayerRun.Player;
        Vector3 before = player.Transform.Position;

        UiInput.Drag(boot.Engine, HudRun.PanelPath + "/ScreenJoystick/MoveArea", new Vector2(0f, 200f), heldFrames: 50);
        boot.Tick(30);
        // After 30 of the 50 held frames the finger must still be down. The next 40 frames pass
        // the end of the drag, which is why the input is zero further on.
        Assert.NotNull(PlayerRun.HudPanel.ScreenJoystick!.MoveTouch);
        boot.Tick(40);
        Vector3 walked = player.Transform.Position - before;
        Assert.True(new Vector2(walked.X, walked.Z).Length() > 1f, "walked " + walked);
        Assert.Equal(Vector2.Zero, HudRun.MoveInput());

        float yaw = player.Transform.LocalEulerAngles.Y;
        UiInput.Drag(boot.Engine, HudRun.PanelPath + "/ScreenJoystick/LookArea", new Vector2(-300f, 0f));
        boot.Tick(20);
        // Compared to one decimal place, so a tiny drift in yaw does not pass for a turn.
        Assert.NotEqual(yaw, player.Transform.LocalEulerAngles.Y, 1);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_second_finger_on_the_left_takes_over_the_stick_which_keeps_its_base()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenJoystick joystick = PlayerRun.HudPanel.ScreenJoystick!;
        UiJoystickView stick = joystick.UiJoystickView!;
        Finger(boot, 1, new Vector2(300f, 400f), TouchPhase.Began);
        // The base was placed by the first finger and is noted before the second lands.
        Vector3 basePosition = stick.Transform.LocalPosition;

        Finger(boot, 2, new Vector2(200f, 300f), TouchPhase.Began);
        // Moves 30 pixels right of the second finger's own start, and 30 / 150 gives the input
        // 0.2. The thumb is drawn against the old base instead: x 230 lies left of the first
        // finger's 300, so it points left while the input goes right.
        Finger(boot, 2, new Vector2(230f, 300f), TouchPhase.Moved);

        Assert.Equal(new Vector2(230f, 300f), joystick.MoveTouch!.CurrentPosition);
        Assert.Equal(basePosition, stick.Transform.LocalPosition);
        Assert.True(stick.ThumbSpriteTransform!.LocalPosition.X < 0f, "the thumb points at the new finger, left of the base");
        Assert.Equal(new Vector2(0.2f, 0f), HudRun.MoveInput());
    }

    /// <summary>
    /// The rows sit on the borders: x 640 already looks, y 144 still belongs to the strip and 145
    /// is free. The last row starts at y 10 and looks, so the strip does not reach into the look
    /// half.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, "look")]
    [InlineData(300f, 144f, "none")]
    [InlineData(300f, 145f, "move")]
    [InlineData(1279f, 10f, "look")]
    public void Where_a_touch_starts_decides_whether_it_moves_turns_or_is_ignored(float x, float y, string role)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenJoystick joystick = PlayerRun.HudPanel.ScreenJoystick!;

        HudRun.MouseDown(boot, new Vector2(x, y));

        // Read while the finger is down, since lifting it would clear the role.
        string actual = joystick.LookTouch != null ? "look" : joystick.MoveTouch != null ? "move" : "none";
        Assert.Equal(role, actual);
        HudRun.MouseUp(boot);
    }

    [Theory]
    [InlineData("EmptyHands/UseButton")]
    [InlineData("EmptyHands/JumpButton")]
    [InlineData("HudButtons/CraftButton")]
    public void A_finger_that_lands_on_a_hud_button_neither_moves_nor_turns_the_player(string button)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenJoystick joystick = PlayerRun.HudPanel.ScreenJoystick!;
        var player = PlayerRun.Player;
        float yaw = player.Transform.LocalEulerAngles.Y;
        Vector2 at = HudRun.ScreenPointOf(boot, button);

        HudRun.MouseDown(boot, at);
        // Drags well off the button: a finger that began on one must not pass to the joystick once
        // it leaves.
        HudRun.MouseMove(boot, at + new Vector2(-200f, 100f));

        Assert.Null(joystick.MoveTouch);
        Assert.Null(joystick.LookTouch);
        Assert.Equal(Vector2.Zero, HudRun.MoveInput());
        HudRun.MouseUp(boot);
        // Any late turn gets twenty frames to show before the yaw is compared.
        boot.Tick(20);
        Assert.Equal(yaw, player.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// The divider is dpi times 3 over sensitivity. A dpi of 0 counts as 96 and a sensitivity of 0
    /// is raised to the minimum, so sensitivity 2 with dpi 0 gives 96 * 3 / 2 = 144.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 96f * 3f)]
    [InlineData(2f, 0f, 96f * 3f / 2f)]
    [InlineData(1f, 192f, 192f * 3f)]
    [InlineData(0f, 0f, 96f * 3f / UiScreenJoystick.MinControlSensitivity)]
    [InlineData(0f, 160f, 160f * 3f / UiScreenJoystick.MinControlSensitivity)]
    public void The_look_divider_follows_saved_settings_and_never_divides_by_zero(float sensitivity, float dpi, float divider)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenJoystick joystick = PlayerRun.HudPanel.ScreenJoystick!;
        // Set before Save, so that anything the save recalculates already sees this dpi.
        boot.Engine.Input.ScreenDpi = dpi;

        SettingsManager.GetSettings().ControlSensitivity = sensitivity;
        GameManager.Instance!.DataManager!.GameResourcesManager!.SettingsManager!.Save();

        Assert.Equal(divider, joystick.LookDivider, 3);
        Assert.True(float.IsFinite(joystick.LookDivider));
    }

    [Fact]
    public void Aiming_makes_the_look_ten_times_slower_until_it_ends()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiScreenJoystick joystick = PlayerRun.HudPanel.ScreenJoystick!;
        float normal = joystick.LookDivider;

        // The divider is divided by this factor, so 0.1 turns a divider of 288 into 2880. The
        // field is set before the message is posted, so listeners read the new value.
        UiScreenJoystick.AdditionalSensitivity = 0.1f;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SettingsEvents, "AdditionalSensitivityChanged", null));
        Assert.Equal(normal * 10f, joystick.LookDivider, 2);

        // The field is static and outlives this game, so it goes back to 1 for other tests as well
        // as for the check below.
        UiScreenJoystick.AdditionalSensitivity = 1f;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SettingsEvents, "AdditionalSensitivityChanged", null));
        Assert.Equal(normal, joystick.LookDivider, 3);
    }

    [Fact]
    public void The_hidden_hud_gives_up_the_touches_and_takes_them_back_when_shown()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var ui = PlayerRun.Player.UiComponent!;
        var touch = Driftisle.CoreScripts.InputManagement.InputManager.Instance!.GetTouch()!;

        ui.HideHud();
        // Without a receiver the drag below has no effect, though its 150 pixels would be full
        // sideways input on a shown HUD.
        Assert.Null(touch.Receiver);
        HudRun.MouseDown(boot, new Vector2(300f, 450f));
        HudRun.MouseMove(boot, new Vector2(450f, 450f));
        Assert.Equal(Vector2.Zero, HudRun.MoveInput());
        HudRun.MouseUp(boot);

        ui.ShowHud();
        Assert.Same(PlayerRun.HudPanel.ScreenJoystick, touch.Receiver);
    }

    /// <summary>
    /// The delta is sent as zero even for a move, so tests using this rely on positions alone.
    /// </summary>
    private static void Finger(GameBoot boot, int id, Vector2 at, TouchPhase phase)
    {
        boot.Engine.Input.AddTouch(new Touch(id, at, Vector2.Zero, phase));
        boot.Tick();
    }
}
