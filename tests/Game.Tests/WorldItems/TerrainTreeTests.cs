/*
 * Boots the big island for each test and reads game state after simulated time or a direct call.
 * The first test repaints the terrain through Paint, then moves the player between two trees and
 * compares the current tree, the felled list and the one shared producer at each stop. The second
 * asks the zone's static ground check about two points, one of them below a collider. The boot
 * must come first, because the active terrain, the level manager and the player are all taken from
 * the running game.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.WorldItems;

/// <summary>Trees painted on the terrain are harvested through one tree producer kept at the painted tree nearest to the
/// player; a felled tree stays empty while the level is loaded. Global zones grow producers only on open terrain.</summary>
public sealed class TerrainTreeTests
{
    [Fact]
    public void The_tree_producer_follows_the_nearest_painted_tree_and_a_felled_tree_stays_empty()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Terrain terrain = Terrain.Active!;
        Vector3 start = PlayerRun.Player.Transform.Position;
        Vector3 first = terrain.SurfacePoint(start + new Vector3(4f, 0f, 0f));
        Vector3 second = terrain.SurfacePoint(start + new Vector3(30f, 0f, 0f));
        // The order of the arguments sets the indices used below: first becomes tree 0 and second
        // tree 1.
        Paint(terrain, first, second);
        TerrainTreeResourceSpawnManager trees = LevelManager.Instance!.FindLevelController<TerrainTreeResourceSpawnManager>()!;
        ResourceProducer producer = trees.Producer!;

        boot.Host.RunSeconds(TerrainTreeResourceSpawnManager.FirstScanSeconds + 0.2f);
        Assert.Equal(0, trees.CurrentTree);
        Assert.Equal(first.X, producer.Transform.Position.X, 0.01f);
        Assert.True(producer.Transform.Position.Y > first.Y);
        Assert.False(producer.IsExhausted());

        // Empties the producer while it stands at tree 0. It must then read as full at tree 1 and
        // exhausted again back at tree 0, so exhaustion belongs to the tree and not to the
        // producer object.
        producer.ClearResources();
        PlayerRun.Teleport(second + new Vector3(0f, 1f, 2f));
        boot.Host.RunSeconds(1.2f);
        Assert.Equal(1, trees.CurrentTree);
        Assert.Equal(new[] { 0 }, trees.FelledTrees);
        Assert.False(producer.IsExhausted());

        PlayerRun.Teleport(first + new Vector3(0f, 1f, 2f));
        boot.Host.RunSeconds(1.2f);
        Assert.Equal(0, trees.CurrentTree);
        Assert.True(producer.IsExhausted());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_global_zone_point_under_a_roof_is_refused_and_one_on_open_ground_taken()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Vector3 open = Terrain.Active!.SurfacePoint(PlayerRun.Player.Transform.Position + new Vector3(8f, 0f, 8f));
        Vector3 covered = Terrain.Active.SurfacePoint(PlayerRun.Player.Transform.Position + new Vector3(-8f, 0f, 8f));
        var roof = new GameObject("Roof");
        roof.Transform.Position = covered + new Vector3(0f, 4f, 0f);
        // The roof reaches 2 m to each side of the covered point, while the open point lies 16 m
        // away along X and stays clear of it.
        roof.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.3f, 4f);
        // No simulated time passes before the check, so the new collider's position is pushed to
        // physics by hand.
        Physics.SyncTransforms();

        Assert.Equal(open, ResourceProducerGlobalSpawnZoneLogicComponent.OnOpenTerrain(open));
        Assert.Null(ResourceProducerGlobalSpawnZoneLogicComponent.OnOpenTerrain(covered));
    }

    /// <summary>Paints trees at the world points, in place of those the island painted, and files them into the space
    /// grid as a level start does.</summary>
    private static void Paint(Terrain terrain, params Vector3[] points)
    {
        TerrainData data = terrain.TerrainData!;
        Vector3 origin = terrain.Transform.Position;
        data.TreeInstances.Clear();
        foreach (Vector3 point in points)
        {
            // Tree positions are fractions of the terrain's size measured from its origin: a point
            // a quarter of the way along X is stored with X 0.25.
            data.TreeInstances.Add(new TreeInstance((point - origin) / data.Size, 0));
        }

        LevelManager.Instance!.SpaceManager!.CollectTerrainTrees(terrain);
    }
}
