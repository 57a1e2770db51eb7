/*
 * Boots the game on the big island in each test and drives the running player through simulated
 * input, direct calls and engine ticks. PlayerRun gives access to that player and its HUD, so the
 * boot has to come first and stay undisposed while they are used. Input set on the engine takes
 * effect at a following Tick, and eased values need several ticks to settle. Message recorders
 * have to exist before the action whose messages they check. Drag and MathHelperWrap serve the
 * view tests, and FakeControlUnit plays a vehicle that logs when control is taken and released.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Player;

/// <summary>The player's tick order, input routing, vehicles, danger checks, the pitch clamp, falls and the death camera.</summary>
public sealed class PlayerViewControllerTests
{
    [Fact]
    public void In_one_tick_the_look_stick_turns_before_the_movement_eases_and_the_cameras_pitch_and_the_pose_is_written_back_last()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        float yaw = player.Transform.LocalEulerAngles.Y;
        float pitch = player.CamerasComponent!.CamerasRotationRoot!.LocalEulerAngles.X;

        boot.Engine.Input.SetAxis("Joystick Horizontal 2", 1f);
        boot.Engine.Input.SetAxis("Joystick Vertical 2", 1f);
        boot.Tick();

        // Eased in the same tick: the look came first, movement and cameras after it.
        float dt = boot.Engine.Time.DeltaTime;
        // The stick asks for 180 degrees a second, and one tick covers the share 25 * dt of that
        // step, capped at the whole. With a dt of 0.02 the step is 3.6 degrees, the share 0.5 and
        // the turn 1.8 degrees.
        float eased = 180f * dt * Math.Clamp(25f * dt, 0f, 1f);
        // Both sides are wrapped because a sum such as 359 + 1.8 and the angle read back can
        // differ by a full turn and still mean the same heading.
        Assert.Equal(MathHelperWrap(yaw + eased), MathHelperWrap(player.Transform.LocalEulerAngles.Y), 2);
        // A positive vertical axis lowers the X angle, so the same eased step is subtracted here.
        Assert.Equal(MathHelperWrap(pitch - eased), MathHelperWrap(player.CamerasComponent.CamerasRotationRoot.LocalEulerAngles.X), 2);
        // Holds after a single tick only if the pose is copied to the entity after the turn and
        // the move; an earlier copy would still carry the old yaw.
        Assert.Equal(player.Transform.Position, player.PlayerEntity!.LocalPosition);
        Assert.Equal(MathHelperWrap(player.Transform.LocalEulerAngles.Y), player.PlayerEntity.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(KeyCode.E, true, "UsePressedCommand")]
    [InlineData(KeyCode.E, false, "UseReleasedCommand")]
    [InlineData(KeyCode.Q, true, "AttackPressedCommand")]
    [InlineData(KeyCode.Q, false, "AttackReleasedCommand")]
    public void Keys_e_and_q_send_the_use_and_attack_commands(KeyCode key, bool press, string command)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var caught = new CommandJournal();
        // A release is a change only if the key was down in an earlier tick. That press happens
        // before the journal listens, so its own command stays out of the list.
        if (!press)
        {
            boot.Engine.Input.SetKey(key, true);
            boot.Tick();
        }

        caught.Listen();
        boot.Engine.Input.SetKey(key, press);
        boot.Tick();

        // Comparing the whole list also catches a command that is sent twice or together with
        // another one.
        Assert.Equal(new[] { command }, caught.Names);
    }

    /// <summary>
    /// The expected names are the press commands that Q and E send, so the gamepad and the keyboard
    /// must end in the same commands.
    /// </summary>
    [Theory]
    [InlineData("Joystick X", "AttackPressedCommand")]
    [InlineData("Joystick Y", "UsePressedCommand")]
    public void Gamepad_buttons_x_and_y_send_attack_and_use(string button, string command)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var caught = new CommandJournal();
        caught.Listen();

        boot.Engine.Input.SetButton(button, true);
        boot.Tick();

        Assert.Equal(new[] { command }, caught.Names);
    }

    [Fact]
    public void Dragging_the_mouse_on_the_right_half_turns_the_view_and_on_the_left_half_does_not()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        float yaw = player.Transform.LocalEulerAngles.Y;

        // Moves from x = 300 to 400, which stays on the left half throughout.
        Drag(boot, new Vector2(300f, 360f), new Vector2(100f, 0f));
        Assert.Equal(yaw, player.Transform.LocalEulerAngles.Y, 3);

        Drag(boot, new Vector2(900f, 360f), new Vector2(100f, 0f));
        // The turn is eased, so these extra ticks let it come to rest before it is measured.
        boot.Tick(30);
        // The drag is taken as a share of LookDivider and scaled by 360 * 0.3 = 108 degrees: a
        // divider of 1000 would give 100 / 1000 * 108 = 10.8. The comparison rounds to whole
        // degrees, which tolerates a small rest of the easing.
        float expected = MathHelperWrap(yaw + (100f / PlayerRun.HudPanel.ScreenJoystick!.LookDivider * 360f * 0.3f));
        Assert.Equal(expected, MathHelperWrap(player.Transform.LocalEulerAngles.Y), 0);
    }

    /// <summary>
    /// Starting from a reset pitch of 0, an added 80 is held at 55 and -80 at -55, while 30 lies
    /// inside the limits and arrives unchanged.
    /// </summary>
    [Theory]
    [InlineData(80f, 55f)]
    [InlineData(-80f, -55f)]
    [InlineData(30f, 30f)]
    public void The_camera_pitch_eases_in_and_stops_at_55_degrees(float added, float pitch)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var cameras = PlayerRun.Player.CamerasComponent!;
        cameras.ResetPitch();

        cameras.AddPitch(added);
        // AddPitch is followed by easing over the ticks, so the angle is read after 60 of them and
        // not straight away.
        boot.Tick(60);

        Assert.Equal(pitch, MathHelperWrap(cameras.CamerasRotationRoot!.LocalEulerAngles.X), 1);
    }

    /// <summary>
    /// The damage is (speed - 10) * 5, so landing at 12 costs (12 - 10) * 5 = 10 health. Exactly 10
    /// is still free, which pins the limit as exclusive.
    /// </summary>
    [Theory]
    [InlineData(-12f, 10f)]
    [InlineData(-10f, 0f)]
    public void Landing_faster_than_10_metres_a_second_costs_5_health_per_metre_a_second(float verticalSpeed, float damage)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var movement = PlayerRun.Player.MovementComponent!;
        float health = PlayerRun.Player.GetHealth();

        // The speed is set and the ground state entered with no tick between, so gravity and real
        // ground contact cannot change the value that the landing reads.
        movement.Context!.VerticalSpeed = verticalSpeed;
        movement.SwitchState<GroundMovementState>();

        Assert.Equal(health - damage, PlayerRun.Player.GetHealth(), 3);
    }

    /// <summary>
    /// The first row is the one blocked case, and each other row changes one thing about it: 20 is
    /// outside the radius of 15, the target is not hostile, or its collider is a trigger, which the
    /// check ignores.
    /// </summary>
    [Theory]
    [InlineData(10f, true, false, false)]
    [InlineData(20f, true, false, true)]
    [InlineData(10f, false, false, true)]
    [InlineData(10f, true, true, true)]
    public void The_area_is_clear_unless_a_hostile_target_stands_anywhere_within_the_radius(float distance, bool hostile, bool trigger, bool clear)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        var wolf = new GameObject("Wolf");
        wolf.Transform.Position = player.Transform.Position + new Vector3(distance, 0.5f, 0f);
        wolf.AddComponent<SphereCollider>().IsTrigger = trigger;
        wolf.AddComponent<ImTarget>().PredatorAnimal = hostile;
        // The wolf was moved in this same frame, so the physics scene has to take over its new
        // position before the query can find it there.
        Physics.SyncTransforms();

        Assert.Equal(clear, player.IsAreaClearOfHostiles(15f));
    }

    /// <summary>
    /// Walks one unit through its whole stay: entering, a refused exit that changes nothing, and an
    /// accepted exit that gives back position, input and vehicle state.
    /// </summary>
    [Fact]
    public void Inside_a_vehicle_only_the_seat_is_followed_and_leaving_needs_a_free_exit_point()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        var events = new MessageRecorder(Topic.PlayerEvents);
        Vector3 ground = player.Transform.Position;
        var unit = new FakeControlUnit(ground + new Vector3(0f, 5f, 0f));

        player.EnterControlUnit(unit);
        // W would walk the player forward on foot. The exact match with the seat below shows that
        // the movement is not applied while a unit is controlled.
        PlayerRun.HoldKeys(boot, 10, KeyCode.W);

        Assert.Equal(unit.Seat.Position, player.Transform.Position);
        Assert.Equal(unit.Seat.Position, player.PlayerEntity!.LocalPosition);
        Assert.IsType<NullKeyboardReceiver>(InputManager.Instance!.GetKeyboard()!.Receiver);
        Assert.False(player.CamerasComponent!.CamerasActive);
        Assert.False(player.RaycastFromScreenCenter(out _, 100f, true));

        // A point 20 below the ground position cannot be used. With no other exit on offer, an
        // unforced exit has to report an error and leave the player inside.
        unit.AddExit(ground + new Vector3(0f, -20f, 0f));
        player.ExitControlUnit(unit, false);
        Assert.Contains("Cant exit from control unit - all exit points are unavailable", boot.Errors);
        Assert.Same(unit, player.GetCurrentControlUnit());

        // High enough that no stone the start zone rolls beside the player can reach it.
        unit.AddExit(ground + new Vector3(0f, 3.5f, 0f));
        // The same call now succeeds because AddExit has replaced the blocked point with a free
        // one.
        player.ExitControlUnit(unit, false);
        Assert.Null(player.GetCurrentControlUnit());
        Assert.Equal(ground + new Vector3(0f, 3.5f, 0f), player.Transform.Position);
        Assert.Same(player.InputHandler, InputManager.Instance.GetKeyboard()!.Receiver);
        // A single "release" shows that the refused exit did not release the unit.
        Assert.Equal(new[] { "take", "release" }, unit.Calls);
        // One message for entering, with the unit, and one for leaving, with null. The refused
        // exit posts none, since the current unit did not change.
        Assert.Equal(new object?[] { unit, null }, events.Messages.Where(m => m.Name == PlayerViewController.CONTROL_UNIT_CHANGED_MESSAGE_NAME).Select(m => m.Payload));
    }

    [Fact]
    public void A_respawn_request_inside_a_vehicle_takes_the_player_out_by_force_and_to_the_respawn_position()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        Vector3 ground = player.Transform.Position;
        var unit = new FakeControlUnit(ground + new Vector3(0f, 5f, 0f));
        // This is the kind of exit point that an unforced exit refuses, so success below depends
        // on the respawn forcing the player out.
        unit.AddExit(ground + new Vector3(0f, -20f, 0f));
        player.EnterControlUnit(unit);

        Assert.True(player.MovementComponent!.RespawnController!.TryRespawnAtSpawnPoint());

        Vector3 respawn = LevelManager.Instance!.CurrentScene!.RespawnPosition;
        Assert.Null(player.GetCurrentControlUnit());
        Assert.Equal(new[] { "take", "release" }, unit.Calls);
        // The player ends at the respawn position and not at the unit's exit point.
        Assert.Equal(respawn, player.Transform.Position);
    }

    /// <summary>
    /// Follows the death of a player in a scene without an after-death place: save, camera
    /// animation, then a revival that keeps both the level and the player object.
    /// </summary>
    [Fact]
    public void Death_saves_tips_the_camera_to_the_sky_then_respawns_the_player_revived_at_the_islands_respawn_position_with_the_after_death_dialog()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        var saves = new MessageRecorder(Topic.SaveGame);
        var camera = new MessageRecorder(Topic.Camera);
        Transform root = player.CamerasComponent!.CamerasRotationRoot!;
        float lowest = 0f;

        player.ApplyDamage(1000f);

        Assert.False(player.IsAlive());
        // No tick has run since the damage, so the save request has to be posted within
        // ApplyDamage itself, before the animation begins.
        Assert.Contains(("SaveGameSync", (object?)null), saves.Messages);
        boot.RunUntil(
            () =>
            {
                // The lowest pitch is sampled while waiting because the tilt is undone by the time
                // the test looks at the camera again. Wrapping turns a reading such as 272 into
                // -88, so that the minimum makes sense.
                lowest = MathF.Min(lowest, MathHelperWrap(root.LocalEulerAngles.X));
                return camera.Messages.Any(m => m.Name == PlayerViewCamerasComponent.DEATH_ANIMATION_FINISHED_MESSAGE_NAME);
            },
            "the death camera",
            180);

        // Nearly straight up is -90; the range allows for the tick sampling missing the exact
        // extreme.
        Assert.InRange(lowest, -90.5f, -85f);

        // The island has no after-death place of its own: the player gets up at its respawn position, in the same level.
        Vector3 respawn = LevelManager.Instance!.CurrentScene!.RespawnPosition;
        Assert.Same(player, PlayerRun.Player);
        Assert.False(World.WorldRun.WorldRoot.IsSceneChangeRunning());
        Assert.Equal(player.GetMaxHealth(), player.GetHealth());
        Assert.Equal(Quaternion.Identity, root.LocalRotation);
        // X and Z alone are compared, so the height at which the player comes to stand is left
        // open.
        Assert.Equal(new Vector2(respawn.X, respawn.Z), new Vector2(player.Transform.Position.X, player.Transform.Position.Z));
        UiAfterDeathDialog dialog = Assert.IsType<UiAfterDeathDialog>(Assert.Single(DisplayManager.Instance!.CurrentScreen()!.DialogViews));

        dialog.OnOkButton();
        boot.Tick();
        Assert.True(dialog.IsDestroyed);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Here the revival goes through a scene change, which builds a new player. The old reference
    /// is therefore kept only to prove that it was replaced, and the checks run on the one fetched
    /// after loading.
    /// </summary>
    [Fact]
    public void Death_in_a_place_with_an_after_death_scene_brings_the_player_back_revived_in_that_scene()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        IslandRun.Travel(boot, World.WorldRun.Cellar, new Vector3(0, 1, -2.5f));
        var player = PlayerRun.Player;
        var camera = new MessageRecorder(Topic.Camera);

        player.ApplyDamage(1000f);
        boot.RunUntil(() => camera.Messages.Any(m => m.Name == PlayerViewCamerasComponent.DEATH_ANIMATION_FINISHED_MESSAGE_NAME), "the death camera", 180);

        // The change has to be seen running first; waiting for the level at once could look at the
        // scene that is about to be left.
        boot.RunUntil(() => World.WorldRun.WorldRoot.IsSceneChangeRunning(), "the respawn scene change", 10);
        World.WorldRun.WaitForLevel(boot, World.WorldRun.BigIsland);
        var again = PlayerRun.Player;
        Vector3 respawn = LevelManager.Instance!.CurrentScene!.RespawnPosition;
        Assert.NotSame(player, again);
        Assert.Equal(again.GetMaxHealth(), again.GetHealth());
        Assert.Equal(Quaternion.Identity, again.CamerasComponent!.CamerasRotationRoot!.LocalRotation);
        Assert.Equal(new Vector2(respawn.X, respawn.Z), new Vector2(again.Transform.Position.X, again.Transform.Position.Z));
    }

    /// <summary>
    /// Presses at the start point, moves in five equal steps with a tick after each, then releases.
    /// A move by 100 is thus seen as five moves by 20, as a real drag would be, and not as one
    /// jump.
    /// </summary>
    private static void Drag(GameBoot boot, Vector2 from, Vector2 by)
    {
        boot.Engine.Input.SetMouse(from);
        boot.Engine.Input.SetKey(KeyCode.Mouse0, true);
        boot.Tick();
        for (int i = 1; i <= 5; i++)
        {
            boot.Engine.Input.SetMouse(from + (by * i / 5f));
            boot.Tick();
        }

        boot.Engine.Input.SetKey(KeyCode.Mouse0, false);
        boot.Tick();
    }

    /// <summary>
    /// Brings an angle into the signed range, so that looking up reads as a negative pitch such as
    /// -55 and not 305.
    /// </summary>
    private static float MathHelperWrap(float degrees) =>
        Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions.MathHelper.WrapAngle(degrees);

    /// <summary>
    /// A vehicle reduced to a seat, its exit points and a log of control changes. The members with
    /// empty bodies have no effect that these tests check.
    /// </summary>
    private sealed class FakeControlUnit : IControlUnit
    {
        private readonly List<Transform> exits = new();

        public FakeControlUnit(Vector3 seat)
        {
            Seat = new GameObject("Seat").Transform;
            Seat.Position = seat;
        }

        public Transform Seat { get; }

        public List<string> Calls { get; } = new();

        public void AddExit(Vector3 position)
        {
            // Replaces the earlier exit instead of adding to it, so a test has exactly one point
            // on offer and knows which one decides the outcome.
            exits.Clear();
            var exit = new GameObject("Exit").Transform;
            exit.Position = position;
            exits.Add(exit);
        }

        public void TakeControl() => Calls.Add("take");

        public void ReleaseControl() => Calls.Add("release");

        public void DisableInput()
        {
        }

        public void EnableInput()
        {
        }

        public void ShowView()
        {
        }

        public void HideView()
        {
        }

        public Transform GetSeat() => Seat;

        public IReadOnlyList<Transform> GetExitPoints() => exits;

        public Camera? GetCamera() => null;

        public void SetCollidersActive(bool active)
        {
        }

        public void HideUnitUi()
        {
        }
    }
}
