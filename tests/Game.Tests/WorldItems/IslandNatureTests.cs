using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.TestAids;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.TerrainManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.WorldItems;

/// <summary>On the big island and the rocky islet a player cannot tell a tree, stone or bush that yields from one that
/// does not: each yields as its kind does, or is plainly something else (a boulder far larger than any stone).</summary>
public sealed class IslandNatureTests
{
    private const string RockyIslet = "PlayerFirstIsland";

    /// <summary>The least radius a scattered rock must have to be plainly a boulder: well over the 1.5 m of the
    /// largest stone that is mined.</summary>
    private const float BoulderRadius = 3f;

    private static readonly string[] SceneryTemplates = ["tree_leafy", "tree_pine", "stone_small", "bush_berry"];

    private static readonly string[] TreeShapes = ["tree", "pine", "palm"];

    [Theory]
    [InlineData(BigIsland)]
    [InlineData(RockyIslet)]
    public void Every_tree_stone_and_bush_yields_or_is_plainly_a_boulder(string scene)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        if (scene != BigIsland)
        {
            IslandRun.Visit(boot, scene);
        }

        Assert.Empty(CurrentLevel.ObjectManager!.FindEntityList(e => SceneryTemplates.Contains(e.TemplateName)).Select(e => e.Name));
        foreach (PropKind kind in GameObject.FindObjectsOfType<PropScatter>().SelectMany(p => p.Props))
        {
            if (TreeShapes.Contains(kind.Mesh.Shape))
            {
                Assert.True(kind.PaintOnTerrain, kind.Name + " stands as scenery instead of a painted tree");
            }
            else if (kind.Mesh.Shape == "rock")
            {
                Assert.True(kind.Mesh.Radius * kind.MinScale >= BoulderRadius, kind.Name + " can pass for a stone");
            }
        }

        // The painted trees yield: the tree producer comes to the one nearest to the player.
        TerrainData data = Terrain.Active!.TerrainData!;
        Assert.NotEmpty(data.TreeInstances);
        TerrainTreeResourceSpawnManager trees = CurrentLevel.FindLevelController<TerrainTreeResourceSpawnManager>()!;
        Assert.NotNull(trees);
        Vector3 tree = Terrain.Active.Transform.Position + (data.Size * data.TreeInstances[0].Position);
        PlayerRun.Teleport(Terrain.Active.SurfacePoint(tree + new Vector3(1.5f, 0f, 0f)) + Vector3.UnitY);
        boot.Host.RunSeconds(TerrainTreeResourceSpawnManager.FirstScanSeconds + 1.2f);
        Assert.True(new Vector2(trees.Producer!.Transform.Position.X - tree.X, trees.Producer.Transform.Position.Z - tree.Z).Length() < 0.5f);
        Assert.False(trees.Producer.IsExhausted());
        Assert.Empty(boot.Errors);
    }
}
