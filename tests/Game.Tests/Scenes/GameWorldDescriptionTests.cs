/*
 * Parses small JSON worlds and checks the scene table and the path list that
 * `GameWorldDescription` builds from them. Scenes are keyed by name and paths keep their order in
 * the file. Absent parts give empty values instead of errors.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Scenes;

public sealed class GameWorldDescriptionTests
{
    [Fact]
    public void LaterDuplicateSceneReplacesTheEarlierInPlace()
    {
        var world = new GameWorldDescription("main", JsonValue.Parse("""
            {"scenes": {
              "PlayerBaseIsland": {"SceneName": "first"},
              "PlayerBigIsland": {"SceneName": "PlayerBigIsland"},
              "PlayerBaseIsland": {"SceneName": "second"}}}
            """));

        Assert.Equal("main", world.Name);
        // The repeated key keeps the place of its first appearance but takes the last value, so
        // the order stays base, big while the base scene is "second".
        Assert.Equal(new[] { "PlayerBaseIsland", "PlayerBigIsland" }, world.SceneDescriptions.Keys);
        Assert.Equal("second", world.SceneDescriptions["PlayerBaseIsland"].SceneName);
    }

    [Fact]
    public void PathsAreReadInOrder()
    {
        var world = new GameWorldDescription("main", JsonValue.Parse("""
            {"paths": [
              {"name": "route_a", "place_name_a": "PlayerBaseIsland", "place_name_b": "PlayerBigIsland",
               "position": [1, 2, 3], "points": [[0, 0, 0], [5, 0, 1.5]]},
              {}]}
            """));

        // The empty object still counts as a path. Its texts become empty strings, its position
        // zero and its point list empty, never null.
        Assert.Equal(2, world.Paths.Count);
        var route = world.Paths[0];
        Assert.Equal("route_a", route.Name);
        Assert.Equal("PlayerBaseIsland", route.PlaceNameA);
        Assert.Equal("PlayerBigIsland", route.PlaceNameB);
        Assert.Equal(new Vector3(1, 2, 3), route.Position);
        Assert.Equal(new[] { Vector3.Zero, new Vector3(5, 0, 1.5f) }, route.Points);

        var bare = world.Paths[1];
        Assert.Equal(string.Empty, bare.Name);
        Assert.Equal(string.Empty, bare.PlaceNameA);
        Assert.Equal(Vector3.Zero, bare.Position);
        Assert.Empty(bare.Points);
    }

    /// <summary>
    /// A section set to null is treated like one that is absent.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"scenes\": null, \"paths\": null}")]
    public void MissingSectionsGiveAnEmptyWorld(string json)
    {
        var world = new GameWorldDescription("empty", JsonValue.Parse(json));

        Assert.Empty(world.SceneDescriptions);
        Assert.Empty(world.Paths);
    }
}
