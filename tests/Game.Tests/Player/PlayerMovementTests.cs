/*
 * Moves the player with simulated keys and gamepad input and checks the resulting movement state,
 * speed, height and water messages. Each test boots its own game on the big island through
 * PlayerRun, sets input on the engine and ticks frames, or runs until a state is reached. The sea
 * test is one long sequence in which each stage starts from the state left by the one before, so
 * its steps cannot be reordered.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Player;

/// <summary>Walking, running, jumping, swimming and diving on the big island, driven by keys and the gamepad.</summary>
public sealed class PlayerMovementTests
{
    [Fact]
    public void A_new_game_puts_the_player_on_the_ground_of_the_big_island_with_the_keyboard_and_gamepad_bound()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;

        Assert.IsType<GroundMovementState>(PlayerRun.State);
        Assert.True(player.MovementComponent!.GetCharacterController()!.IsGrounded);
        Assert.Same(player.InputHandler, InputManager.Instance!.GetKeyboard()!.Receiver);
        Assert.Same(player.InputHandler, InputManager.Instance.GetGamepad()!.Receiver);
        Assert.Equal(player.Transform.Position, player.PlayerEntity!.LocalPosition);
        // A camera named Main Camera at the scene's root must not stay enabled beside the player's
        // own.
        Assert.DoesNotContain(boot.Engine.Scenes.ActiveScene.RootObjects, o => o.Name == "Main Camera" && o.GetComponent<Camera>()!.Enabled);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Forward is expected at 8, back and sideways at 4. W with D also expects 8, so a diagonal
    /// must not add the two speeds up.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 8f)]
    [InlineData(new[] { KeyCode.S }, 4f)]
    [InlineData(new[] { KeyCode.A }, 4f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 8f)]
    public void Held_keys_move_the_player_at_the_walk_or_run_speed(KeyCode[] keys, float speed)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // Random growth in the way would shorten the walk and spoil the measured speed.
        PlayerRun.ClearProducersAround(boot, 15f);
        Vector3 start = PlayerRun.Player.Transform.Position;

        PlayerRun.HoldKeys(boot, 60, keys);

        Vector3 moved = PlayerRun.Player.Transform.Position - start;
        float flat = new Vector2(moved.X, moved.Z).Length();
        // Average speed over the 60 held frames, height left out. For 8 the range is 6 to 8.4, for
        // 4 it is 3 to 4.2; the wider margin below allows for a slower stretch.
        Assert.InRange(flat / (60 * boot.Engine.Time.DeltaTime), speed * 0.75f, speed * 1.05f);
        // HoldKeys has released the keys and ticked once more, so no input may linger.
        Assert.Equal(Vector3.Zero, PlayerRun.Player.MovementComponent!.Context!.Input);
    }

    [Fact]
    public void The_gamepad_stick_moves_and_button_a_jumps_and_lands_back_on_the_ground()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Vector3 start = PlayerRun.Player.Transform.Position;
        boot.Engine.Input.SetAxis("Joystick Vertical 1", 1f);
        boot.Tick(30);
        boot.Engine.Input.SetAxis("Joystick Vertical 1", 0f);
        boot.Tick();
        Assert.True(Vector3.Distance(start, PlayerRun.Player.Transform.Position) > 2f);

        // Taken after the walk, because the ground here may lie at another height than at the
        // start.
        float ground = PlayerRun.Player.Transform.Position.Y;
        boot.Engine.Input.SetButton("Joystick A", true);
        boot.Tick();
        boot.Engine.Input.SetButton("Joystick A", false);
        Assert.IsType<AirborneMovementState>(PlayerRun.State);
        float top = ground;
        boot.RunUntil(
            () =>
            {
                // The condition doubles as a sampler: each time it is evaluated it keeps the
                // highest point so far, which gives the top of the jump once the player lands.
                top = MathF.Max(top, PlayerRun.Player.Transform.Position.Y);
                return PlayerRun.State is GroundMovementState;
            },
            "landing",
            120);
        Assert.InRange(top - ground, 1f, 1.5f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Walking_into_the_sea_wades_then_swims_dives_where_the_camera_looks_surfaces_and_tints_the_view_under_water()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var player = PlayerRun.Player;
        // Created before the first teleport, so that it hears the whole series of water states
        // compared at the end.
        var water = new MessageRecorder(Topic.PlayerWaterStateUpdate);
        RenderSettings render = boot.Engine.Scenes.ActiveScene.Render;
        float dryFog = render.FogDensity;

        PlayerRun.Teleport(PlayerRun.FindGround(-0.8f, -0.4f));
        boot.RunUntil(() => PlayerRun.State is WadingMovementState, "wading", 10);

        Vector3 deep = PlayerRun.FindGround(-30f, -8f);
        // Keeps x and z of a point whose ground is at least 8 below zero, but puts the player near
        // the surface instead of on the sea bed.
        PlayerRun.Teleport(deep with { Y = -1.4f });
        boot.RunUntil(() => PlayerRun.State is SwimmingMovementState, "swimming", 10);
        boot.Tick(10);
        Assert.InRange(player.Transform.Position.Y, -1.41f, -1.39f);

        // Positive pitch looks down, so holding W now swims downward.
        player.CamerasComponent!.AddPitch(45f);
        boot.Engine.Input.HoldKey(KeyCode.W, true);
        boot.RunUntil(() => PlayerRun.State is UnderwaterMovementState, "diving", 120);
        Assert.Equal(PlayerCameraMode.Underwater, player.CamerasComponent.CurrentMode.Mode);
        Assert.True(player.IsUnderwater());
        boot.Tick(2);
        // Compared with the fog density read on land, which must come back exactly after
        // surfacing.
        Assert.True(render.FogDensity > dryFog * 10f);
        float depth = player.Transform.Position.Y;
        boot.Tick(30);
        Assert.True(player.Transform.Position.Y < depth - 0.5f);

        // Takes the pitch from 45 to -45, so W, still held, now carries the player up.
        player.CamerasComponent.AddPitch(-90f);
        boot.RunUntil(() => PlayerRun.State is SwimmingMovementState, "surfacing", 300);
        boot.Engine.Input.HoldKey(KeyCode.W, false);
        Assert.Equal(PlayerCameraMode.Normal, player.CamerasComponent.CurrentMode.Mode);
        Assert.Equal(dryFog, render.FogDensity);

        PlayerRun.Teleport(PlayerRun.FindGround(5f, 8f));
        boot.RunUntil(() => PlayerRun.State is GroundMovementState or AirborneMovementState, "back on land", 10);

        // Swimming comes twice, before the dive and after it. The exact list also fails on a
        // repeated or skipped state.
        Assert.Equal(
            new[] { PlayerInWaterState.InWater, PlayerInWaterState.Swimming, PlayerInWaterState.UnderWater, PlayerInWaterState.Swimming, PlayerInWaterState.Ground },
            water.Messages.Select(m => (PlayerInWaterState)m.Payload!));
        Assert.All(water.Messages, m => Assert.Equal("PlayerWaterStateUpdate", m.Name));
        Assert.Empty(boot.Errors);
    }
}
