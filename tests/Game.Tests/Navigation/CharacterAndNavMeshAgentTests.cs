/*
 * Checks how a creature's mover gets to its target, by planned path inside a bound navigation area
 * and in a straight line elsewhere. A TestCreature is sent off with GoTo and advanced with Run,
 * which returns the frames used and ends early on arrival. It records positions in Track,
 * announced states in States and outcomes in Reached, where false means it arrived and true that
 * it gave up. Tests that involve no walking use a bare EntityWorld instead of a booted game.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.Navigation;

/// <summary>A creature-sized mover on the runtime mesh around the player, and off it.</summary>
public sealed class CharacterAndNavMeshAgentTests
{
    /// <summary>
    /// The target is 2 units away, already close enough to count as reached. Setting it again after
    /// 0.05 seconds must not restart the wait for the arrival check at 0.1 seconds, nor report the
    /// arrival twice.
    /// </summary>
    [Fact]
    public void A_target_within_the_stop_distance_is_reached_at_the_first_arrival_check_even_when_set_again()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        var creature = new TestCreature(NavRun.Centre);
        creature.Mover.BindNavArea(NavRun.Builder, BoxNavMeshBaker.RuntimeBakeArea);
        Vector3 target = NavRun.Centre + new Vector3(2f, 0f, 0f);

        creature.GoTo(target);
        int frames = creature.Run(boot, 0.05f);
        creature.Mover.SetDestination(target, true);
        frames += creature.Run(boot, 2f);

        Assert.Equal([false], creature.Reached);
        // The bounds leave room for the check falling on a whole frame just before or after 0.1
        // seconds.
        Assert.InRange(frames * boot.Engine.Time.DeltaTime, 0.1f - boot.Engine.Time.DeltaTime, 0.1f + (1.5f * boot.Engine.Time.DeltaTime));
        Assert.True(creature.Mover.IsStopped);
        Assert.False(creature.Agent.Enabled);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void On_the_mesh_the_agent_plans_around_a_wall_and_the_mover_arrives_without_passing_through_it()
    {
        using GameBoot boot = NavRun.StartOnSlab(centre => NavRun.Wall(centre, new Vector3(16f, 3f, 1f)));
        // Start and target lie 8 units either side of the wall's middle, so the direct line runs
        // straight into it.
        var creature = new TestCreature(NavRun.Centre + new Vector3(0f, 0f, -8f));
        creature.Mover.BindNavArea(NavRun.Builder, BoxNavMeshBaker.RuntimeBakeArea);

        creature.GoTo(NavRun.Centre + new Vector3(0f, 0f, 8f));
        creature.Run(boot, 60f);

        Assert.Equal([false], creature.Reached);
        Assert.True(creature.WasInAgentMode);
        // These limits are the wall's own footprint: half of its 16 units in width and half of its
        // 1 unit in depth.
        Assert.DoesNotContain(creature.Track, p => MathF.Abs(p.X - NavRun.Centre.X) < 8f && MathF.Abs(p.Z - NavRun.Centre.Z) < 0.5f);
        // The limit is a squared distance, so the creature may stop about 2.5 units short.
        Assert.True(Vector3.DistanceSquared(creature.Position, NavRun.Centre + new Vector3(0f, 0f, 8f)) <= 6.5f);
        Assert.Equal(CharacterAndNavMeshAgent.WalkState, creature.States[^1]);
    }

    [Fact]
    public void Without_a_bound_area_the_mover_walks_straight_and_gives_up_against_a_wall()
    {
        using GameBoot boot = NavRun.StartOnSlab(centre => NavRun.Wall(centre, new Vector3(16f, 3f, 1f)));
        var creature = new TestCreature(NavRun.Centre + new Vector3(0f, 0f, -6f));

        creature.GoTo(NavRun.Centre + new Vector3(0f, 0f, 20f));
        creature.Run(boot, 30f);

        Assert.Equal([true], creature.Reached);
        Assert.False(creature.WasInAgentMode);
        // The near face of the wall is at -0.5, so the creature must stand just in front of it.
        Assert.InRange(creature.Position.Z - NavRun.Centre.Z, -1.5f, -0.5f);
        Assert.True(creature.Mover.IsStopped);
    }

    [Fact]
    public void Outside_the_bound_area_the_mover_walks_straight_and_takes_the_agent_once_it_is_inside()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        // Centred 10 units north and 20 deep, the area reaches from 0 to 20: the start at -10 lies
        // outside and the target at 15 inside.
        var area = new FixedArea(new Bounds(NavRun.Centre + new Vector3(0f, 0f, 10f), new Vector3(40f, 20f, 20f)));
        var creature = new TestCreature(NavRun.Centre + new Vector3(0f, 0f, -10f));
        creature.Mover.BindNavArea(area, BoxNavMeshBaker.RuntimeBakeArea);

        creature.GoTo(NavRun.Centre + new Vector3(0f, 0f, 15f));
        Assert.False(creature.Mover.IsAgentMode);
        creature.Run(boot, 40f);

        Assert.Equal([false], creature.Reached);
        Assert.True(creature.WasInAgentMode);
        int firstInside = creature.Track.FindIndex(area.GetBounds().Contains);
        // Index 0 would mean that the walk began inside the area, and -1 that it never got there.
        Assert.True(firstInside > 0);
    }

    [Fact]
    public void Setting_the_same_target_again_does_not_plan_again()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        var creature = new TestCreature(NavRun.Centre);
        creature.Mover.BindNavArea(NavRun.Builder, BoxNavMeshBaker.RuntimeBakeArea);
        Vector3 target = NavRun.Centre + new Vector3(12f, 0f, 0f);
        creature.GoTo(target);
        creature.Run(boot, 0.05f);
        // Without a finished path here, the comparison below would have nothing to compare.
        Assert.True(creature.Agent.HasPath);
        NavMeshPath planned = creature.Agent.Path;
        Vector3 destination = creature.Mover.AgentDestination;

        creature.Mover.SetDestination(target, true);

        Assert.False(creature.Agent.PathPending);
        Assert.Equal(destination, creature.Mover.AgentDestination);
        // A new plan would put another path object in place, so the same instance shows that none
        // was made.
        Assert.Same(planned, creature.Agent.Path);
    }

    [Fact]
    public void In_water_the_mover_announces_swim_and_does_not_fall()
    {
        using GameBoot boot = NavRun.StartOnSlab();
        // Starts 3 units above the slab, so a fall would show in the height.
        var creature = new TestCreature(NavRun.Centre + new Vector3(0f, 3f, 0f));
        creature.Sensor.SetInWater(true);
        float height = creature.Position.Y;

        creature.GoTo(NavRun.Centre + new Vector3(0f, 3f, 10f));
        creature.Run(boot, 0.5f);

        Assert.Equal(CharacterAndNavMeshAgent.SwimState, creature.States[^1]);
        Assert.Equal(height, creature.Position.Y, 0.01f);
    }

    /// <summary>
    /// The rate is pi / 5 times the speed held between 1 and 10: 0.5 counts as 1, 5 gives pi, and
    /// 20 counts as 10 and gives 2 pi. Speed itself keeps the value it was given.
    /// </summary>
    [Theory]
    [InlineData(0.5f, MathF.PI / 5f)]
    [InlineData(1f, MathF.PI / 5f)]
    [InlineData(5f, MathF.PI)]
    [InlineData(20f, 2f * MathF.PI)]
    public void The_turn_rate_follows_the_speed_within_one_and_ten(float speed, float turnRate)
    {
        using var world = new EntityWorld();
        var creature = new TestCreature(Vector3.Zero);

        creature.Mover.SetSpeed(speed);

        Assert.Equal(turnRate, creature.Mover.TurnRate, 5);
        Assert.Equal(speed, creature.Mover.Speed);
    }

    [Fact]
    public void Stopping_announces_nothing_and_resuming_announces_the_moving_state()
    {
        using var world = new EntityWorld();
        var creature = new TestCreature(Vector3.Zero);
        // Drops whatever was announced while the creature was being set up.
        creature.States.Clear();

        creature.Mover.SetStopped(true);
        Assert.Empty(creature.States);
        creature.Mover.SetStopped(false);
        creature.Mover.SetStopped(true);
        // Changing the speed while stopped is what announces the stay state; the stop before it
        // adds nothing.
        creature.Mover.SetSpeed(2f);

        Assert.Equal([CharacterAndNavMeshAgent.WalkState, CharacterAndNavMeshAgent.StayState], creature.States);
    }

    [Fact]
    public void An_unknown_area_name_is_logged()
    {
        using var world = new EntityWorld();
        var creature = new TestCreature(Vector3.Zero);

        // A wrong name ends in the error log instead of an exception, so binding goes on without
        // one.
        creature.Mover.BindNavArea(null, "Lava");

        Assert.Contains("Navigation area not found: Lava", world.Errors);
    }

    /// <summary>
    /// Gives the mover an area whose border the test chooses, so the walk can cross it at a known
    /// place.
    /// </summary>
    private sealed class FixedArea(Bounds bounds) : INavMeshBoundsProvider
    {
        public Bounds GetBounds() => bounds;
    }
}
