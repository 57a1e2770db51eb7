using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.Platform;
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
        SceneVehiclesSpawnController.PlaceVehicle(Boat, new Vector3(64f, 4.6f, -103f), new Vector3(0f, 90f, 0f));
        boot.Tick(120);
        Assert.False(BoatPhysics.InWater);
        Vector3 before = Boat.CachedTransform.Position;
        PlayerRun.Teleport(before + new Vector3(-3f, 1.5f, 0f));
        boot.Tick(10);
        TapHull(boot);
        Assert.False(PlayerInside);
        boot.Tick(30);
        Assert.True(Boat.CachedTransform.Position.X - before.X > 0.3f, "pushed east: " + before + " -> " + Boat.CachedTransform.Position);
    }
}
