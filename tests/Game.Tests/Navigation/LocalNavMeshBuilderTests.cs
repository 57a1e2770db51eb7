/*
 * Checks when LocalNavMeshBuilder asks for a new mesh, which box it covers and which colliders go
 * into it. Two counters carry most tests: BakeRequests rises when a bake is asked for, and the
 * data's Revision once a bake is done. Starting a level already bakes, so tests note the counters
 * first and compare with them later. Baking runs on another thread, so tests that need the
 * finished mesh wait for it through NavRun.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Navigation;

/// <summary>The runtime mesh that follows the player: grid re-centring, environment re-bakes and what it is baked from.</summary>
public sealed class LocalNavMeshBuilderTests
{
    /// <summary>
    /// Cells start at multiples of 50 and have their centre 25 further on: 73 lies in 50 to 100 and
    /// gives 75, while -10 lies in -50 to 0 and gives -25. A value on a border belongs to the
    /// higher cell, so 50 gives 75 and 0 gives 25.
    /// </summary>
    [Theory]
    [InlineData(73f, 75f)]
    [InlineData(-73f, -75f)]
    [InlineData(0f, 25f)]
    [InlineData(49.9f, 25f)]
    [InlineData(50f, 75f)]
    [InlineData(-10f, -25f)]
    [InlineData(3f, 25f)]
    public void Coordinates_snap_to_the_centre_of_their_50_m_cell(float value, float centre)
    {
        Assert.Equal(centre, LocalNavMeshBuilder.SnapToCell(value), 4);
    }

    [Fact]
    public void A_level_starts_with_a_mesh_baked_on_the_players_cell_and_unloading_it_takes_the_mesh_away()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        LocalNavMeshBuilder builder = NavRun.Builder;
        Vector3 player = PlayerRun.Player.Transform.Position;

        NavRun.WaitForMesh(boot, player);

        Assert.Same(PlayerRun.Player.Transform, builder.Tracked);
        // The box is three cells wide, so it reaches a full cell beyond the middle one on each
        // side.
        Assert.Equal(new Vector3(150f), builder.GetBounds().Size);
        // The start point lies on a cell border (x = 0), so the cell is the one the player stood in when tracked.
        Vector3 centre = builder.GetBounds().Center;
        // Snapping leaves the centre unchanged only if it already is the centre of a cell.
        Assert.Equal(LocalNavMeshBuilder.SnapToCell(centre), centre);
        Vector3 off = Vector3.Abs(centre - player);
        // Half a cell is 25; the extra 0.5 covers a small movement of the player since tracking
        // began. Height is checked too, as the box snaps on all three axes.
        Assert.True(MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 25.5f, "the box is centred on " + centre);
        Assert.True(builder.Baker!.Data!.Revision >= 1);
        Assert.Empty(boot.Errors);

        builder.Dispose();
        // The mesh is looked for one tick after the builder is disposed.
        boot.Tick();
        Assert.False(NavMesh.SamplePosition(player, out _, 1f, NavRun.RuntimeBakeMask));
    }

    [Fact]
    public void The_box_moves_only_once_the_tracked_object_is_50_m_from_its_centre()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        LocalNavMeshBuilder builder = NavRun.Builder;
        // Tracking an object of its own lets the test set exact distances, free of the player's
        // movement.
        var walker = new GameObject("Walker");
        walker.Transform.Position = builder.GetBounds().Center;
        builder.Track(walker.Transform);
        boot.Host.RunSeconds(0.2f);
        int requests = builder.Baker!.BakeRequests;
        Vector3 centre = builder.GetBounds().Center;

        walker.Transform.Position = centre + new Vector3(49f, 0f, 0f);
        // Longer than the 1.05 seconds that are enough for a move below, so the unchanged count is
        // not just a check that had not come round yet.
        boot.Host.RunSeconds(1.5f);
        Assert.Equal(requests, builder.Baker.BakeRequests);
        Assert.Equal(centre, builder.GetBounds().Center);

        walker.Transform.Position = centre + new Vector3(50f, 0f, 0f);
        boot.Host.RunSeconds(1.05f);
        Assert.Equal(requests + 1, builder.Baker.BakeRequests);
        // From a cell's centre, 50 units lead to the centre of the next cell.
        Assert.Equal(LocalNavMeshBuilder.SnapToCell(walker.Transform.Position), builder.GetBounds().Center);
    }

    [Fact]
    public void An_environment_change_inside_the_box_bakes_once_a_tenth_of_a_second_later_and_one_outside_does_not()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        LocalNavMeshBuilder builder = NavRun.Builder;
        int requests = builder.Baker!.BakeRequests;

        // The box reaches 75 units from its centre, so a change 200 units away is well outside.
        EventBus.GetInstance().Post(new EnvironmentChangedMessage(builder.GetBounds().Center + new Vector3(200f, 0f, 0f)));
        boot.Host.RunSeconds(0.5f);
        Assert.Equal(requests, builder.Baker.BakeRequests);

        EventBus.GetInstance().Post(new EnvironmentChangedMessage(NavRun.Centre));
        // Half the delay has passed, so nothing may have been asked for yet; the next 0.1 seconds
        // carry it past the mark.
        boot.Host.RunSeconds(0.05f);
        Assert.Equal(requests, builder.Baker.BakeRequests);
        boot.Host.RunSeconds(0.1f);
        Assert.Equal(requests + 1, builder.Baker.BakeRequests);
    }

    [Fact]
    public void A_rebake_after_a_wall_moves_opens_the_way_while_frames_keep_running()
    {
        BoxCollider? wall = null;
        using GameBoot boot = NavRun.StartOnSlab(centre => wall = NavRun.Wall(centre, new Vector3(80f, 3f, 1f)));
        Vector3 south = NavRun.Centre + new Vector3(0f, 0f, -8f);
        Vector3 north = NavRun.Centre + new Vector3(0f, 0f, 8f);
        // Raycast returns true when something blocks the line, so the wall closes the way in the
        // first mesh.
        Assert.True(NavMesh.Raycast(south, north, out _, NavRun.RuntimeBakeMask));
        int revision = NavRun.Builder.Baker!.Data!.Revision;

        int requests = NavRun.Builder.Baker.BakeRequests;
        // Moves the wall 30 units north, clear of the line between -8 and 8.
        wall!.Transform.Position += new Vector3(0f, 0f, 30f);
        EventBus.GetInstance().Post(new EnvironmentChangedMessage(NavRun.Centre));
        // Stops on the very frame in which the bake is asked for, so the checks below see the
        // state before any result is taken over.
        while (NavRun.Builder.Baker.BakeRequests == requests)
        {
            boot.Tick();
        }

        // The frame that asked for the bake goes on with the old mesh.
        Assert.Equal(revision, NavRun.Builder.Baker.Data!.Revision);
        Assert.True(NavMesh.Raycast(south, north, out _, NavRun.RuntimeBakeMask));
        NavRun.WaitForBakeAfter(boot, revision);

        Assert.False(NavMesh.Raycast(south, north, out _, NavRun.RuntimeBakeMask));
        // The last bake must have run on a thread other than the test's own, which is what keeps
        // frames going meanwhile.
        Assert.NotEqual(Environment.CurrentManagedThreadId, NavigationSystem.Of(boot.Engine)!.BakeThreads[^1]);
    }

    /// <summary>
    /// Four walls are set up, and only the obstacle with carving switched off may stay in the baked
    /// geometry.
    /// </summary>
    [Fact]
    public void Triggers_carving_obstacles_and_agents_give_no_geometry()
    {
        using GameBoot boot = NavRun.StartOnSlab(centre =>
        {
            NavRun.Wall(centre + new Vector3(10f, 0f, 0f), Vector3.One).IsTrigger = true;
            NavRun.Wall(centre + new Vector3(-10f, 0f, 0f), Vector3.One).GameObject.AddComponent<NavMeshObstacle>();
            NavRun.Wall(centre + new Vector3(0f, 0f, 10f), Vector3.One).GameObject.AddComponent<NavMeshAgent>();
            NavMeshObstacle still = NavRun.Wall(centre + new Vector3(0f, 0f, -10f), Vector3.One).GameObject.AddComponent<NavMeshObstacle>();
            still.Carving = false;
        });

        // A source without a component is listed under an empty name so that it cannot break the
        // search.
        List<string> named = NavRun.Builder.Baker!.Sources.Select(s => s.Component?.Name ?? string.Empty).ToList();

        Assert.Contains("TestSlab", named);
        Assert.Single(named, "TestWall");
        Vector3 kept = NavRun.Builder.Baker.Sources.Single(s => s.Component?.Name == "TestWall").Component!.Transform.Position;
        // The walls share one name, so the position tells which was kept: the one 10 units south.
        Assert.Equal(NavRun.Centre.Z - 10f, kept.Z, 3);
    }

    [Fact]
    public void The_construction_hook_rebakes_a_tenth_of_a_second_later_only_for_a_change_inside_the_box()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        LocalNavMeshBuilder builder = NavRun.Builder;
        int requests = builder.Baker!.BakeRequests;
        int revision = builder.Baker.Data!.Revision;

        // The answer says whether the change lay inside the box. The refused call comes first, and
        // the single request counted below shows that it set nothing going.
        Assert.False(builder.RebakeForConstructionChange(builder.GetBounds().Center + new Vector3(0f, 0f, 300f)));
        Assert.True(builder.RebakeForConstructionChange(NavRun.Centre));
        boot.Host.RunSeconds(0.05f);
        Assert.Equal(requests, builder.Baker.BakeRequests);
        boot.Host.RunSeconds(0.1f);
        Assert.Equal(requests + 1, builder.Baker.BakeRequests);
        NavRun.WaitForBakeAfter(boot, revision);
    }

    [Fact]
    public void The_baked_box_follows_the_player_across_the_island_and_the_mesh_comes_under_the_player_again()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        LocalNavMeshBuilder builder = NavRun.Builder;
        // Slightly above the surface, so the player is not put down inside the ground.
        Vector3 far = Terrain.Active!.SurfacePoint(new Vector3(0f, 0f, 40f)) + new Vector3(0f, 0.1f, 0f);
        Assert.False(builder.GetBounds().Contains(far + new Vector3(0f, 0f, 80f)));

        PlayerRun.Teleport(far);
        // Leaves time for the builder's next look at where the player is, which comes about once a
        // second.
        boot.Host.RunSeconds(1.1f);

        Assert.Equal(LocalNavMeshBuilder.SnapToCell(far), builder.GetBounds().Center);
        // The box has already moved at this point, but the mesh under the player follows only when
        // the bake is done.
        NavRun.WaitForMesh(boot, far);
    }
}
