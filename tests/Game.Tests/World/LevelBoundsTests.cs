/*
 * Checks the edge of the big island from two sides: the layout of the colliders that hang under
 * the scene centre, and where a player ends up who swims or dives against them. Each test boots
 * its own game and disposes it at the end. The movement tests teleport the player, turn the view,
 * hold W for simulated seconds and then read the resting position, so they depend on the wall
 * positions that the layout test pins down.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.World;

/// <summary>The big island's 400 m square is walled in, and its sea has a floor: no player leaves the level.</summary>
public sealed class LevelBoundsTests
{
    [Fact]
    public void The_island_gets_four_trigger_walls_four_solid_walls_and_a_ceiling_around_its_bounds()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Transform center = GameObject.Find(MapBoundsCreator.SceneCenterName)!.Transform;

        var parts = center.Children.Select(c => (c.GameObject.Name, c.LocalPosition, c.GameObject.GetComponent<BoxCollider>()!)).ToList();
        Assert.Equal(
            new[] { "Bound", "ColliderBound", "Bound", "ColliderBound", "Bound", "ColliderBound", "Bound", "ColliderBound", "ColliderBound" },
            parts.Select(p => p.Name));
        Assert.All(parts, p => Assert.Equal(p.Name == "Bound", p.Item3.IsTrigger));
        Assert.All(parts.Where(p => p.Name == "Bound"), p => Assert.NotNull(p.Item3.GetComponent<MapBoundsTrigger>()));
        // The children are read by index, so their order matters. This solid wall is 20 thick and
        // centred at 230, so it spans 220 to 240. The trigger checked next is centred at 210 and
        // spans 200 to 220, ending exactly where the solid one begins.
        Assert.Equal((new Vector3(230f, 0f, 0f), new Vector3(20f, 2000f, 440f)), (parts[3].LocalPosition, parts[3].Item3.Size));
        Assert.Equal((new Vector3(210f, 0f, 0f), new Vector3(20f, 100f, 400f)), (parts[2].LocalPosition, parts[2].Item3.Size));
        Assert.Equal((new Vector3(0f, 1000f, 0f), new Vector3(400f, 20f, 400f)), (parts[8].LocalPosition, parts[8].Item3.Size));
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    public void A_player_swimming_outward_is_stopped_at_the_wall(float dx, float dz)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var outward = new Vector3(dx, 0f, dz);
        // 185 lies inside the trigger's inner face at 200, and the height of -1.4 puts the player
        // in the water, which the wait for the swimming state needs.
        PlayerRun.Teleport((outward * 185f) with { Y = -1.4f });
        boot.RunUntil(() => PlayerRun.State is SwimmingMovementState, "swimming", 10);
        Face(outward);

        boot.Engine.Input.HoldKey(KeyCode.W, true);
        boot.Host.RunSeconds(30f);
        boot.Engine.Input.HoldKey(KeyCode.W, false);

        float along = Vector3.Dot(PlayerRun.Player.Transform.Position, outward);
        // The dot product gives the distance along the tested direction, so a swimmer at z = -210
        // reads as 210 when the direction is -Z. At least 200 shows that the trigger was reached,
        // at most 220 that the solid wall held.
        Assert.InRange(along, 200f, 220f);
        Assert.True(PlayerRun.Player.Transform.Position.Y > -2.5f, "the swimmer sank to " + PlayerRun.Player.Transform.Position.Y);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_player_diving_past_the_island_shelf_comes_to_rest_on_the_sea_floor()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerRun.Teleport(new Vector3(0f, -6f, -212f));
        PlayerRun.Player.CamerasComponent!.AddPitch(80f);

        boot.Engine.Input.HoldKey(KeyCode.W, true);
        boot.Host.RunSeconds(20f);
        boot.Engine.Input.HoldKey(KeyCode.W, false);
        // The key is up for these last seconds, so a diver who keeps sinking without input would
        // be caught by the depth check.
        boot.Host.RunSeconds(5f);

        Vector3 at = PlayerRun.Player.Transform.Position;
        Assert.True(at.Y > -13.5f, "the diver fell to " + at.Y);
        Assert.InRange(at.Z, -220f, -190f);
        Assert.Empty(boot.Errors);
    }

    private static void Face(Vector3 direction)
    {
        Transform camera = PlayerRun.Player.PlayerCamera!.Transform;
        float yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float current = MathF.Atan2(camera.Forward.X, camera.Forward.Z) * 180f / MathF.PI;
        // AddYaw takes a relative turn, hence the difference of the two angles. With X before Z in
        // Atan2, +X is 90 degrees and -Z is 180.
        PlayerRun.Player.MovementComponent!.AddYaw(MathHelper.WrapAngle(yaw - current));
    }
}
