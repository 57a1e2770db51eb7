/*
 * Drives the motor boat in a booted game by hull taps, held keys and slider drags, then reads back
 * the state of its engine, physics and controls. Each test starts its own game at the pier and
 * reaches the boat through the BoatRun helpers. A hull tap boards a floating boat but pushes a
 * beached one. Frames are ticked after an input so that the game can act on it before the checks.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Boats.BoatRun;

namespace Driftisle.Tests.Boats;

/// <summary>The motor boat boarded from the pier, driven with W and D, left on the water; a beached one pushed.</summary>
public sealed class BoatDrivingTests
{
    [Fact]
    public void A_hull_tap_from_the_pier_boards_W_drives_out_to_sea_D_turns_and_leaving_stops_the_engine()
    {
        using var boot = StartAtPier();
        TapHull(boot);
        Assert.True(PlayerInside, "boarded by the hull tap");
        Assert.True(BoatEngine.Data!.IsWorking);
        Assert.True(View.EngineView!.IsPlaying, "engine sound");
        Assert.NotNull(View.ViewUi!.BoatControlPanel);

        Vector3 start = Boat.CachedTransform.Position;
        PlayerRun.HoldKeys(boot, 150, KeyCode.W);
        Assert.Equal(1f, BoatEngine.Data.WorkPower);
        Assert.True(Boat.CachedTransform.Position.X - start.X > 15f, "out to sea: " + Boat.CachedTransform.Position);
        Assert.InRange(View.EngineView.EngineSoundSource!.Pitch, 1.19f, 1.21f);

        float yaw = Boat.CachedTransform.EulerAngles.Y;
        PlayerRun.HoldKeys(boot, 60, KeyCode.W, KeyCode.D);
        // Wrap180 keeps the difference right when the yaw passes 360: from 350 to 15 degrees is
        // -335 as a plain difference, but a turn of 25.
        float turned = BoatPhysicsLogicComponent.Wrap180(Boat.CachedTransform.EulerAngles.Y - yaw);
        Assert.True(turned > 20f, "turned right by " + turned);

        View.DrivingControls!.OnControlButton(BoatControlButtonType.Exit, true);
        boot.Tick();
        Assert.False(PlayerInside);
        Assert.False(BoatEngine.Data.IsWorking);
        Assert.False(View.EngineView.IsPlaying);
        Assert.Equal(0f, BoatEngine.Data.WorkPower);
        boot.Tick(60);
        Assert.True(BoatPhysics.InWater, "left on the water");
    }

    [Fact]
    public void A_hull_tap_on_a_beached_boat_pushes_it_away_from_the_player_instead_of_boarding()
    {
        using var boot = StartAtPier();
        // The boat is put on land and gets 120 frames to settle before its position is taken as
        // the starting point.
        SceneVehiclesSpawnController.PlaceVehicle(Boat, new Vector3(64f, 4.6f, -103f), new Vector3(0f, 90f, 0f));
        boot.Tick(120);
        Assert.False(BoatPhysics.InWater);
        Vector3 before = Boat.CachedTransform.Position;
        // The player stands 3 m to the west, so a push away from them must raise X, which is what
        // the last check measures.
        PlayerRun.Teleport(before + new Vector3(-3f, 1.5f, 0f));
        boot.Tick(10);
        TapHull(boot);
        Assert.False(PlayerInside);
        boot.Tick(30);
        Assert.True(Boat.CachedTransform.Position.X - before.X > 0.3f, "pushed east: " + before + " -> " + Boat.CachedTransform.Position);
    }

    /// <summary>
    /// dx and dy give the drag in slider widths and heights, turn and throttle the vector expected
    /// at its end.
    /// </summary>
    [Theory]
    [InlineData("AccelerationSlider", 0f, 1f, 0f, 1f)]
    [InlineData("AccelerationSlider", 0f, -1f, 0f, -1f)]
    [InlineData("TurnSlider", 1f, 0f, 1f, 0f)]
    public void A_driving_slider_pushed_to_its_end_drives_with_no_key_held_and_springs_back_when_let_go(string slider, float dx, float dy, float turn, float throttle)
    {
        using var boot = StartAtPier();
        TapHull(boot);
        UiBoatControlPanel panel = View.ViewUi!.BoatControlPanel!;
        Assert.True(panel.IsShown());
        GameObject target = UiInput.Find(boot.Engine, "UiRoot/GamePlayScreen/PanelsRoot/BoatControlPanel/" + slider)!;
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        render.Refresh();
        Assert.True(render.TryGetHitRect(target, out Rect rect));
        // The hit rectangle and the mouse measure y from opposite edges of the screen, so y is
        // flipped: 100 on a screen 720 high becomes 620.
        var from = new Vector2(rect.Center.X, boot.Engine.Input.ScreenSize.Y - rect.Center.Y);
        HudRun.MouseDown(boot, from);
        // The drag grows by an eighth per step, is complete at step 8 and then holds. Starting
        // from the centre, a full length overshoots the slider's end by half, yet the value stays
        // at 1.
        for (int i = 1; i <= 12; i++)
        {
            // Held at the end for a few frames, as a thumb would be.
            HudRun.MouseMove(boot, from + (new Vector2(dx * rect.Width, dy * rect.Height) * MathF.Min(1f, i / 8f)));
        }

        Assert.Equal(new Vector2(turn, throttle), View.DrivingControls!.CombinedVector);

        HudRun.MouseUp(boot);
        boot.Tick(60);
        Assert.Equal(Vector2.Zero, View.DrivingControls.CombinedVector);
    }
}
