/*
 * Parses scene descriptions from JSON and checks each value, its default and the way odd input is
 * handled. Plain keys become properties, while the flags under "LevelContents", the ambient sound
 * and the map bounds go into one store keyed by `LevelContentType`. In that store null means that
 * nothing was given, which differs from a stored false. The log is captured around each test,
 * because a repeated travel destination is reported there and not thrown.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Scenes;

public sealed class SceneDescriptionTests : IDisposable
{
    /// <summary>
    /// Created with the test instance and so before any scene is parsed, which lets errors logged
    /// by the constructor be seen.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void EmptyObjectGivesTheDefaults()
    {
        var scene = new SceneDescription(JsonValue.Parse("{}"));

        Assert.Equal(string.Empty, scene.LocalizedName);
        Assert.Equal(string.Empty, scene.SceneName);
        Assert.Equal(string.Empty, scene.PrefabName);
        Assert.Equal(SceneMapType.Local, scene.MapType);
        // Both view flags default to true and the water level to 5, so a scene that wants none of
        // these has to say so in its JSON.
        Assert.True(scene.HasGlobalMapView);
        Assert.True(scene.HasConstructionMode);
        Assert.Equal(5f, scene.WaterLevel);
        Assert.Equal(Vector2.Zero, scene.Position);
        Assert.Equal(Vector3.Zero, scene.WorldPosition);
        Assert.Equal(Vector3.Zero, scene.AfterTravelPosition);
        Assert.Equal(Vector3.Zero, scene.AfterTravelEulerRotation);
        Assert.Equal(Quaternion.Identity, scene.AfterTravelRotation);
        // The scene to go to after death is null when not given, unlike the other names above,
        // which become empty strings.
        Assert.Null(scene.AfterDeathLevelScene);
        Assert.Equal(Vector3.Zero, scene.RespawnPosition);
        Assert.Empty(scene.TravelInfos);
        Assert.Equal(Vector2.Zero, scene.MapDimensions);
        Assert.Equal(Vector2.Zero, scene.MapScale);
        Assert.All(Enum.GetValues<LevelContentType>(), type => Assert.Null(scene.GetLevelContent(type)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EveryKeyIsRead()
    {
        // The values are chosen to differ from the defaults, such as false for both flags and 2.5
        // for the water level, so a key that is not read shows up as a failed check.
        var scene = new SceneDescription(JsonValue.Parse("""
            {
              "localized_name": "place-base", "SceneName": "PlayerBaseIsland", "Type": "Static", "PrefabName": "map_base",
              "Position": [10, -4], "WorldPosition": [100, 0, 250.5], "HasGlobalMapView": false, "HasConstructionMode": false,
              "WaterLevel": 2.5, "AfterDeathLevelScene": "PlayerFirstIsland", "RespawnPosition": [1, 2, 3],
              "TravelInfo": [{"destination": "PlayerBigIsland"}, {"destination": "PlayerFirstIsland"}],
              "MapDimensions": [512, 256], "MapScale": [0.5, 2]
            }
            """));

        Assert.Equal("place-base", scene.LocalizedName);
        Assert.Equal("PlayerBaseIsland", scene.SceneName);
        Assert.Equal(SceneMapType.Static, scene.MapType);
        Assert.Equal("map_base", scene.PrefabName);
        Assert.Equal(new Vector2(10, -4), scene.Position);
        Assert.Equal(new Vector3(100, 0, 250.5f), scene.WorldPosition);
        Assert.False(scene.HasGlobalMapView);
        Assert.False(scene.HasConstructionMode);
        Assert.Equal(2.5f, scene.WaterLevel);
        Assert.Equal("PlayerFirstIsland", scene.AfterDeathLevelScene);
        Assert.Equal(new Vector3(1, 2, 3), scene.RespawnPosition);
        // Travel entries are keyed by their destination and keep the order of the array.
        Assert.Equal(new[] { "PlayerBigIsland", "PlayerFirstIsland" }, scene.TravelInfos.Keys);
        Assert.Equal("PlayerFirstIsland", scene.TravelInfos["PlayerFirstIsland"].Destination);
        Assert.Equal(new Vector2(512, 256), scene.MapDimensions);
        Assert.Equal(new Vector2(0.5f, 2), scene.MapScale);
    }

    [Fact]
    public void AfterTravelPointTurnsAboutTheVerticalAxis()
    {
        var scene = new SceneDescription(JsonValue.Parse("{\"AfterTravelPoint\": {\"position\": [4, 1, -7], \"rotation_y\": 90}}"));

        Assert.Equal(new Vector3(4, 1, -7), scene.AfterTravelPosition);
        // "rotation_y" is in degrees and fills only the Y part of the Euler angles.
        Assert.Equal(new Vector3(0, 90, 0), scene.AfterTravelEulerRotation);

        // Facing +Z, a quarter turn about Y faces +X.
        var facing = Vector3.Transform(Vector3.UnitZ, scene.AfterTravelRotation);
        // The comparison is to five decimals, because the quaternion turn leaves small rounding
        // errors in the floats.
        Assert.Equal(1f, facing.X, 5);
        Assert.Equal(0f, facing.Y, 5);
        Assert.Equal(0f, facing.Z, 5);
    }

    [Fact]
    public void AfterTravelPointWithoutRotationFacesForward()
    {
        var scene = new SceneDescription(JsonValue.Parse("{\"AfterTravelPoint\": {\"position\": [4, 1, -7]}}"));

        Assert.Equal(new Vector3(4, 1, -7), scene.AfterTravelPosition);
        Assert.Equal(Quaternion.Identity, scene.AfterTravelRotation);
    }

    /// <summary>
    /// Only a JSON true counts as true. A number, a text or a null is present but not a boolean, so
    /// it is stored as false; only a missing key leaves null.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData("\"true\"", false)]
    [InlineData("null", false)]
    public void LevelContentFlagsAreBooleanOnly(string member, bool expected)
    {
        var scene = new SceneDescription(JsonValue.Parse("{\"LevelContents\": {\"Terrain\": " + member + "}}"));

        Assert.Equal(expected, scene.GetLevelContent(LevelContentType.Terrain));
    }

    [Fact]
    public void LevelContentsStoreOnlyThePresentKeys()
    {
        // The JSON key does not always match the enum name: "Vehicle" fills `Transport`.
        // `Environment` is filled from the key spelled "Enviroment", and the false under
        // "Environment" beside it does not win.
        var scene = new SceneDescription(JsonValue.Parse("""
            {"LevelContents": {"SkyboxAndWeather": true, "Vehicle": true, "Enviroment": true, "Environment": false,
              "AmbientSoundType": "jungle", "MapBounds": true}}
            """));

        Assert.Equal(true, scene.GetLevelContent(LevelContentType.SkyboxAndWeather));
        Assert.Equal(true, scene.GetLevelContent(LevelContentType.Transport));
        Assert.Equal(true, scene.GetLevelContent(LevelContentType.Environment));
        Assert.Equal("jungle", scene.GetLevelContent(LevelContentType.AmbientSoundType));
        Assert.Null(scene.GetLevelContent(LevelContentType.Terrain));
        Assert.Null(scene.GetLevelContent(LevelContentType.Constructions));
        Assert.Null(scene.GetLevelContent(LevelContentType.GroundPlacedItems));
        Assert.Null(scene.GetLevelContent(LevelContentType.PrePlacedBuilding));

        // Bounds come from the scene's own "MapBounds", never from the level contents.
        Assert.Null(scene.GetLevelContent(LevelContentType.MapBounds));
    }

    [Fact]
    public void AmbientSoundThatIsNotTextIsNone()
    {
        // A sound of the wrong type gives null, as if it were absent, whereas a flag of the wrong
        // type gives false.
        var scene = new SceneDescription(JsonValue.Parse("{\"LevelContents\": {\"AmbientSoundType\": 3}}"));

        Assert.Null(scene.GetLevelContent(LevelContentType.AmbientSoundType));
    }

    [Fact]
    public void MapBoundsAreStoredAsLevelContent()
    {
        // The bounds are an object of their own at the top level of the scene. "size_y" is left
        // out here and reads as 0.
        var scene = new SceneDescription(JsonValue.Parse("{\"MapBounds\": {\"center_x\": 12.5, \"center_y\": -3, \"size_x\": 400}}"));

        var bounds = Assert.IsType<SceneBoundsData>(scene.GetLevelContent(LevelContentType.MapBounds));
        Assert.Equal(12.5f, bounds.CenterX);
        Assert.Equal(-3f, bounds.CenterY);
        Assert.Equal(400f, bounds.SizeX);
        Assert.Equal(0f, bounds.SizeY);
    }

    [Fact]
    public void SetLevelContentReplacesTheStoredValue()
    {
        var scene = new SceneDescription(JsonValue.Parse("{\"LevelContents\": {\"Terrain\": true}}"));

        // Setting works both for a kind the JSON supplied, where false replaces true, and for one
        // it did not mention, where the value is added.
        scene.SetLevelContent(LevelContentType.Terrain, false);
        scene.SetLevelContent(LevelContentType.AmbientSoundType, "sea");

        Assert.Equal(false, scene.GetLevelContent(LevelContentType.Terrain));
        Assert.Equal("sea", scene.GetLevelContent(LevelContentType.AmbientSoundType));
    }

    [Fact]
    public void RepeatedDestinationKeepsTheFirstAndIsLogged()
    {
        var scene = new SceneDescription(JsonValue.Parse("""
            {"SceneName": "PlayerBaseIsland", "TravelInfo": [
              {"destination": "PlayerBigIsland", "fast": {"travel_duration": 10}},
              {"destination": "PlayerBigIsland", "fast": {"travel_duration": 20}}]}
            """));

        // The first entry, with duration 10, stays and the one with 20 is dropped. This is the
        // reverse of repeated scene names in a world, where the later one wins.
        Assert.Equal(10, Assert.Single(scene.TravelInfos.Values).Fast.TravelDuration);
        var error = Assert.Single(log.Errors);
        // The error has to name both the scene and the destination, so the faulty entry can be
        // found among many scenes.
        Assert.Contains("PlayerBaseIsland", error);
        Assert.Contains("PlayerBigIsland", error);
    }
}
