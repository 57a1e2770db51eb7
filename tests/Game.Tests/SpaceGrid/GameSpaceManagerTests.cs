/*
 * Checks the grid that divides a level into 100 m clusters and switches their members on and off
 * around the player. The tests build clusters from a size and a centre, move the player's
 * transform and call Tick with chosen times, so the grid's periodic check runs without real
 * waiting. Counting members placed in the clusters show what the grid did to them, and ActiveKeys
 * and Square put actual and expected clusters in the same sorted form. The test class is created
 * anew for each case, so no grid state carries over.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.SpaceGrid;

public sealed class GameSpaceManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the grid and the
    /// player's transform are made.
    /// </summary>
    private readonly BareEngine engine = new();
    private readonly GameSpaceManager grid = GameSpaceManager.Create(null);
    private readonly Transform player = BareEngine.At(Vector3.Zero, "player");

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A side is cut to whole cells and then to an even number: 1250 m gives 12 columns, 300 m
    /// gives 2 and 199 m gives 0, which leaves no clusters at all. Keys are cell centres, so 8
    /// columns around x = 1000 run from 1000 - 400 + 50 = 650 to 1350.
    /// </summary>
    [Theory]
    [InlineData(1250, 800, 0, 0, 12, 8, -550, 550, -350, 350)]
    [InlineData(400, 400, 0, 0, 4, 4, -150, 150, -150, 150)]
    [InlineData(300, 300, 0, 0, 2, 2, -50, 50, -50, 50)]
    [InlineData(800, 200, 1000, -300, 8, 2, 650, 1350, -350, -250)]
    [InlineData(199, 800, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void Bounds_give_an_even_grid_of_100_m_cells_centred_on_their_centre(
        float sizeX, float sizeZ, float centerX, float centerZ, int columns, int rows, int minX, int maxX, int minZ, int maxZ)
    {
        grid.BuildClusters(centerX, centerZ, sizeX, sizeZ);

        IReadOnlyList<SpaceCluster> clusters = grid.AllClusters;
        Assert.Equal(columns * rows, clusters.Count);
        // An empty grid has no first cluster and no minimum key, so the checks below would throw
        // on it.
        if (clusters.Count == 0)
        {
            return;
        }

        Assert.Equal(columns, clusters.Select(c => c.Key.X).Distinct().Count());
        Assert.Equal(rows, clusters.Select(c => c.Key.Y).Distinct().Count());
        Assert.Equal((minX, maxX, minZ, maxZ), (clusters.Min(c => c.Key.X), clusters.Max(c => c.Key.X), clusters.Min(c => c.Key.Y), clusters.Max(c => c.Key.Y)));
        // Clusters are listed with z running fastest: the second one is 100 m further along z in
        // the same column.
        Assert.Equal(new IntVector2(minX, minZ), clusters[0].Key);
        Assert.Equal(new IntVector2(minX, minZ + 100), clusters[1].Key);
        Assert.All(clusters, c => Assert.Same(c, grid.GetClusterAt(new Vector3(c.Key.X, 0, c.Key.Y))));
    }

    /// <summary>
    /// A border value goes to the cell farther from zero: 100 belongs to 150 and -100 to -150.
    /// Rounding down would put -100 into the cell of -50 instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 50)]
    [InlineData(99.9f, 50)]
    [InlineData(100f, 150)]
    [InlineData(-0.5f, -50)]
    [InlineData(-100f, -150)]
    [InlineData(-199.9f, -150)]
    public void A_coordinate_belongs_to_the_cell_whose_centre_key_it_rounds_to(float value, int key) => Assert.Equal(key, GameSpaceManager.KeyOf(value));

    [Fact]
    public void Cluster_borders_are_outside_the_containment_test()
    {
        // This cell spans x from 0 to 100 and z from -100 to 0. Height plays no part, and a point
        // exactly on x = 100 or z = 0 is outside.
        var cluster = new SpaceCluster(new IntVector2(50, -50));

        Assert.True(cluster.Contains(new Vector3(99.9f, 7, -0.1f)));
        Assert.False(cluster.Contains(new Vector3(100, 0, -50)));
        Assert.False(cluster.Contains(new Vector3(50, 0, 0)));
    }

    [Fact]
    public void The_square_around_the_player_activates_and_follows_the_player_at_the_next_check()
    {
        grid.Init(null, player);
        grid.BuildClusters(0, 0, 1000, 1000);
        // Members join before the first tick, so their counters cover the first activation as
        // well.
        Dictionary<IntVector2, Member> members = grid.AllClusters.ToDictionary(c => c.Key, c => Member.In(c));
        player.Position = new Vector3(20, 0, 30);

        grid.Tick(0.5f);
        string[] first = ActiveKeys();
        // Read now because later ticks raise the counter. One tick both activates the cluster and
        // ticks its members.
        int tickedNear = members[new IntVector2(150, 150)].Ticks;
        player.Position = new Vector3(260, 0, 30);
        // 2 s after the first check the player's move has no effect yet; the further 1 s brings
        // the next check.
        grid.Tick(2f);
        string[] beforeCheck = ActiveKeys();
        grid.Tick(1f);

        Assert.Equal(Square(50, 50, 1), first);
        Assert.Equal(1, tickedNear);
        Assert.Equal(first, beforeCheck);
        Assert.Equal(Square(250, 50, 1), ActiveKeys());
        // The old square spans x from -50 to 150 and the new one from 150 to 350. The member at x
        // = -50 is left behind and switched off, while the one at x = 150 lies in both squares and
        // is not activated a second time.
        Assert.Equal((1, 1), (members[new IntVector2(-50, 50)].Activations, members[new IntVector2(-50, 50)].Deactivations));
        Assert.Equal((1, 0), (members[new IntVector2(150, 50)].Activations, members[new IntVector2(150, 50)].Deactivations));
        Assert.Equal(0, members[new IntVector2(450, 450)].Ticks);
        // A member outside the square gets one deactivation although it was never active, so it
        // does not stay on from before.
        Assert.Equal((0, 1), (members[new IntVector2(450, 450)].Activations, members[new IntVector2(450, 450)].Deactivations));
    }

    [Fact]
    public void A_higher_draw_distance_widens_the_square_at_once_and_outside_the_grid_it_stays()
    {
        grid.Init(null, player);
        grid.BuildClusters(0, 0, 1000, 1000);
        player.Position = new Vector3(-30, 0, -30);
        grid.Tick(0.1f);
        // No tick follows either radius change, so the new square has to come from the call
        // itself. 0.8 reaches two cells out, 25 clusters in all, and 0.5 reaches one, which makes
        // 9.
        grid.SetActivationRadius(0.8f);
        string[] wide = ActiveKeys();
        grid.SetActivationRadius(0.5f);
        string[] narrow = ActiveKeys();
        // The grid ends at x = -500, so the player now stands in no cluster. The current cluster
        // becomes null while the last square stays active.
        player.Position = new Vector3(-900, 0, 0);
        grid.Tick(3f);

        Assert.Equal(Square(-50, -50, 2), wide);
        Assert.Equal(Square(-50, -50, 1), narrow);
        Assert.Equal(Square(-50, -50, 1), ActiveKeys());
        Assert.Null(grid.CurrentCluster);
    }

    [Fact]
    public void Without_clusters_the_tick_runs_but_activates_nothing()
    {
        grid.Init(null, player);
        // 150 m holds one whole cell, which evens down to none.
        grid.BuildClusters(0, 0, 150, 150);

        grid.Tick(5f);

        Assert.Empty(grid.ActiveClusters);
        Assert.Null(grid.CurrentCluster);
    }

    [Fact]
    public void Terrain_trees_are_filed_under_the_cluster_they_stand_in()
    {
        grid.BuildClusters(0, 0, 400, 400);
        var terrainObject = new GameObject("terrain");
        terrainObject.Transform.Position = new Vector3(-200, -10, -200);
        Terrain terrain = terrainObject.AddComponent<Terrain>();
        terrain.TerrainData = new TerrainData(33, new Vector3(400, 50, 400));
        // Tree positions are fractions of the terrain's size: x = 0.6 * 400 - 200 = 40 and z = 0.1
        // * 400 - 200 = -160, with the terrain's own height of -10 added.
        terrain.TerrainData.TreeInstances.Add(new TreeInstance(new Vector3(0.6f, 0, 0.1f), 0, 1f, 1.5f));
        terrain.TerrainData.TreeInstances.Add(new TreeInstance(new Vector3(0.1f, 0, 0.9f), 0, 1f, 0.8f));

        grid.CollectTerrainTrees(terrain);

        SpaceClusterTree first = Assert.Single(grid.GetClusterAt(new Vector3(40, 0, -160))!.Trees);
        Assert.True(Vector3.Distance(new Vector3(40, -10, -160), first.Position) < 1e-3f);
        Assert.Equal((1.5f, 0), (first.HeightScale, first.TreeIndex));
        // TreeIndex is the place in the terrain's TreeInstances list, so the second tree has 1.
        Assert.Equal(1, Assert.Single(grid.GetClusterAt(new Vector3(-160, 0, 160))!.Trees).TreeIndex);
    }

    /// <summary>
    /// Gives (2 * radius + 1) squared keys, sorted as text so that the order of activation does not
    /// matter. It knows no grid edge, so the centre must lie far enough inside.
    /// </summary>
    private static string[] Square(int x, int z, int radius) =>
        (from dx in Enumerable.Range(-radius, (2 * radius) + 1)
         from dz in Enumerable.Range(-radius, (2 * radius) + 1)
         select new IntVector2(x + (100 * dx), z + (100 * dz)).ToString()).Order().ToArray();

    private string[] ActiveKeys() => grid.ActiveClusters.Select(c => c.Key.ToString()).Order().ToArray();

    /// <summary>A member standing at its cluster's centre that counts what the grid does to it.</summary>
    private sealed class Member : ISpaceClusterMember
    {
        private Vector3 position;

        public int Activations { get; private set; }

        public int Deactivations { get; private set; }

        public int Ticks { get; private set; }

        public static Member In(SpaceCluster cluster)
        {
            var member = new Member { position = new Vector3(cluster.Key.X, 0, cluster.Key.Y) };
            cluster.AddMember(member);
            return member;
        }

        public void Activate() => Activations++;

        public void Deactivate() => Deactivations++;

        public void Tick(float deltaTime) => Ticks++;

        public Vector3 GetPosition() => position;
    }
}
