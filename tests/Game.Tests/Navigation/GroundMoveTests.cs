/*
 * Checks the cheaper way of moving that a creature uses far from the player, where it follows the
 * terrain's height, and the change back to its controller close by. Each test places a
 * TestCreature on the terrain, sends it off and runs it in short pieces, reading IsGroundMoving
 * after each. That reading matters: without it a test could pass with the far movement never used.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.Platform;
using Driftisle.Tests.Creatures;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Navigation;

/// <summary>A mover on the island's terrain far from the player follows its path by the ground's height.</summary>
public sealed class GroundMoveTests
{
    /// <summary>
    /// With the area bound the creature follows a planned path, without it a straight line; both
    /// must keep to the ground.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_far_mover_reaches_its_destination_along_the_ground_without_sinking_or_floating(bool onThePath)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        Vector3 start = CreatureRun.Start;
        var creature = new TestCreature(Terrain.Active!.SurfacePoint(start + new Vector3(0f, 0f, 30f)));
        if (onThePath)
        {
            creature.Mover.BindNavArea(NavRun.Builder, BoxNavMeshBaker.RuntimeBakeArea);
        }

        Vector3 goal = Terrain.Active.SurfacePoint(start + new Vector3(0f, 0f, 42f));
        var heights = new List<float>();
        int groundMoves = 0;

        creature.GoTo(goal);
        // Gives up after 40 runs of half a second, so a creature that never arrives fails the test
        // instead of hanging it.
        for (int i = 0; i < 40 && creature.Reached.Count == 0; i++)
        {
            creature.Run(boot, 0.5f);
            groundMoves += creature.Mover.IsGroundMoving ? 1 : 0;
        }

        foreach (Vector3 p in creature.Track)
        {
            // Each height is measured against the terrain under that same recorded point, so
            // slopes do not count as sinking or floating.
            heights.Add(p.Y - Terrain.Active.SurfacePoint(p).Y);
        }

        Assert.Equal([false], creature.Reached);
        Assert.Equal(onThePath, creature.WasInAgentMode);
        Assert.True(groundMoves > 0, "the far mover never followed the ground");
        Assert.True(Vector3.DistanceSquared(creature.Position, goal) <= 6.5f);
        // Allows 0.02 below the ground and 0.2 above it.
        Assert.All(heights, h => Assert.InRange(h, -0.02f, 0.2f));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_far_mover_walking_straight_still_stops_at_a_wall_in_its_way()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        Vector3 start = CreatureRun.Start;
        var creature = new TestCreature(Terrain.Active!.SurfacePoint(start + new Vector3(0f, 0f, 30f)));
        // Set 1 unit lower than the surface, so that uneven ground is less likely to leave a gap
        // under the wall.
        Vector3 wall = Terrain.Active.SurfacePoint(start + new Vector3(0f, 0f, 36f)) - new Vector3(0f, 1f, 0f);
        NavRun.Wall(wall, new Vector3(16f, 5f, 1f));
        // Makes the new wall known to physics before the first step is taken.
        Physics.SyncTransforms();
        int groundMoves = 0;

        creature.GoTo(Terrain.Active.SurfacePoint(start + new Vector3(0f, 0f, 50f)));
        for (int i = 0; i < 60 && creature.Reached.Count == 0; i++)
        {
            creature.Run(boot, 0.5f);
            groundMoves += creature.Mover.IsGroundMoving ? 1 : 0;
        }

        Assert.Equal([true], creature.Reached);
        Assert.True(groundMoves > 0, "the far mover never followed the ground");
        Assert.InRange(creature.Position.Z - wall.Z, -1.5f, -0.5f);
        // Looks at the whole track as well as the last position, which would miss a creature that
        // went through the wall and came back.
        Assert.DoesNotContain(creature.Track, p => p.Z > wall.Z - 0.5f);
    }

    [Fact]
    public void A_mover_coming_near_the_player_moves_with_its_controller_again()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        Vector3 start = CreatureRun.Start;
        var creature = new TestCreature(Terrain.Active!.SurfacePoint(start + new Vector3(0f, 0f, 30f)));
        creature.Mover.BindNavArea(NavRun.Builder, BoxNavMeshBaker.RuntimeBakeArea);
        creature.Mover.SetSpeed(3f);
        var moves = new List<(float Distance, bool Ground)>();

        creature.GoTo(Terrain.Active.SurfacePoint(start + new Vector3(0f, 0f, 5f)));
        for (int i = 0; i < 900 && creature.Reached.Count == 0; i++)
        {
            // The choice is made from where the mover stands before its step.
            Vector3 player = PlayerRun.Player.Transform.Position;
            // Distance is taken on the flat, so a difference in height does not make the creature
            // count as farther away.
            float distance = Vector2.Distance(new Vector2(creature.Position.X, creature.Position.Z), new Vector2(player.X, player.Z));
            // Asks for less than one frame's time, so each pass pairs one distance with one step.
            creature.Run(boot, boot.Engine.Time.DeltaTime / 2f);
            moves.Add((distance, creature.Mover.IsGroundMoving));
        }

        Assert.Equal([false], creature.Reached);
        Assert.Contains(moves, m => m.Ground);
        Assert.DoesNotContain(moves, m => m.Ground && m.Distance < CharacterAndNavMeshAgent.FullMoveDistance);
        // Needed beside the check above, which would also hold if the creature had never come near
        // the player.
        Assert.Contains(moves, m => !m.Ground && m.Distance < CharacterAndNavMeshAgent.FullMoveDistance);
    }
}
