/*
 * Pins the conversions between the words in scene and travel data and the game's enums, in both
 * directions where the tests use both. The converters differ in how they treat a word they do not
 * know: travel type, travel mode and transport log an error and give Undefined or None, while
 * scene type and map type fall back without an error. The captured log is what tells the two kinds
 * apart, so most cases check it as well as the value.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Scenes;

public sealed class SceneTextConversionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case and disposes it afterwards, so a
    /// capture starts and ends with its case.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The match is exact in case: "core" does not give Core but falls back to GameLevel, and no
    /// error is logged for it.
    /// </summary>
    [Theory]
    [InlineData("Core", GameSceneType.Core)]
    [InlineData("MainMenu", GameSceneType.MainMenu)]
    [InlineData("GameLevel", GameSceneType.GameLevel)]
    [InlineData("GlobalWorld", GameSceneType.GlobalWorld)]
    [InlineData("core", GameSceneType.GameLevel)]
    [InlineData("", GameSceneType.GameLevel)]
    public void SceneTypeWordsAreCaseSensitive(string word, GameSceneType expected)
    {
        var record = SceneTypeRecord.FromJson(JsonValue.Parse("{\"SceneName\": \"Isle\", \"SceneType\": \"" + word + "\"}"));

        Assert.Equal(expected, record.SceneType);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(TravelType.FastDiscounted, "fast_discounted")]
    [InlineData(TravelType.Fast, "fast")]
    [InlineData(TravelType.Slow, "slow")]
    [InlineData(TravelType.Domain, "domain")]
    public void TravelTypeTextRoundTrips(TravelType type, string text)
    {
        // Text and parser are checked against the same word, so a change to one side alone fails
        // here.
        Assert.Equal(text, TravelTypeText.ToText(type));
        Assert.Equal(type, TravelTypeText.Parse(text));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(TravelMode.Realtime, "realtime")]
    [InlineData(TravelMode.Instant, "instant")]
    public void TravelModeTextRoundTrips(TravelMode mode, string text)
    {
        Assert.Equal(text, TravelModeText.ToText(mode));
        Assert.Equal(mode, TravelModeText.Parse(text));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Capitalised Fast is rejected because the match is exact. The word undefined is rejected too,
    /// although ToText writes it for TravelType.Undefined, so a round trip of that member returns
    /// the same value but logs an error. Null does not throw; it is logged with nothing after
    /// "value=".
    /// </summary>
    [Theory]
    [InlineData("Fast", "Unexpected TravelType; value=Fast")]
    [InlineData("undefined", "Unexpected TravelType; value=undefined")]
    [InlineData(null, "Unexpected TravelType; value=")]
    public void UnknownTravelTypeTextIsLoggedAndUndefined(string? text, string expectedError)
    {
        Assert.Equal(TravelType.Undefined, TravelTypeText.Parse(text));
        Assert.Equal(new[] { expectedError }, log.Errors);
    }

    [Theory]
    [InlineData("Realtime", "Unexpected TravelMode; value=Realtime")]
    [InlineData("", "Unexpected TravelMode; value=")]
    public void UnknownTravelModeTextIsLoggedAndUndefined(string text, string expectedError)
    {
        Assert.Equal(TravelMode.Undefined, TravelModeText.Parse(text));
        Assert.Equal(new[] { expectedError }, log.Errors);
    }

    [Fact]
    public void ValuesWithoutTextGiveUndefined()
    {
        Assert.Equal("undefined", TravelTypeText.ToText(TravelType.Undefined));
        Assert.Equal("undefined", TravelModeText.ToText(TravelMode.Undefined));
        // The cast gives a value with no text of its own, and the converter answers with its
        // fallback Local where the travel converters above answer undefined.
        Assert.Equal("Local", SceneMapTypeText.ToText((SceneMapType)17));
        Assert.Equal(string.Empty, LevelContentTypeText.ToText((LevelContentType)17));
    }

    [Theory]
    [InlineData("Static", SceneMapType.Static)]
    [InlineData("Domain", SceneMapType.Domain)]
    [InlineData("Temporary", SceneMapType.Temporary)]
    [InlineData("Local", SceneMapType.Local)]
    [InlineData("static", SceneMapType.Local)]
    [InlineData(null, SceneMapType.Local)]
    public void MapTypeTextFallsBackToLocalWithoutLog(string? text, SceneMapType expected)
    {
        Assert.Equal(expected, SceneMapTypeText.Parse(text));
        // Writes the expected member and parses it again. For a fallback row such as "static" this
        // goes through "Local", not through the word that came in.
        Assert.Equal(expected, SceneMapTypeText.Parse(SceneMapTypeText.ToText(expected)));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Two keys differ from their member names: Transport is "Vehicle" and Environment is
    /// "Enviroment". They are the spellings the parser accepts, so changing them in the converter
    /// alone would turn content stored under these keys into SkyboxAndWeather.
    /// </summary>
    [Theory]
    [InlineData(LevelContentType.SkyboxAndWeather, "SkyboxAndWeather")]
    [InlineData(LevelContentType.Terrain, "Terrain")]
    [InlineData(LevelContentType.AmbientSoundType, "AmbientSoundType")]
    [InlineData(LevelContentType.GroundPlacedItems, "GroundPlacedItems")]
    [InlineData(LevelContentType.Constructions, "Constructions")]
    [InlineData(LevelContentType.Transport, "Vehicle")]
    [InlineData(LevelContentType.PrePlacedBuilding, "PrePlacedBuilding")]
    [InlineData(LevelContentType.MapBounds, "MapBounds")]
    [InlineData(LevelContentType.Environment, "Enviroment")]
    public void LevelContentKeysRoundTrip(LevelContentType type, string key)
    {
        Assert.Equal(key, LevelContentTypeText.ToText(type));
        Assert.Equal(type, LevelContentTypeText.Parse(key));
    }

    /// <summary>
    /// The member names Environment and Transport are not keys, so they end in the same fallback as
    /// the miscased "terrain". From the result alone a caller cannot tell an unknown key from a
    /// real SkyboxAndWeather.
    /// </summary>
    [Theory]
    [InlineData("Environment")]
    [InlineData("Transport")]
    [InlineData("terrain")]
    public void UnknownLevelContentKeyGivesSkyboxAndWeather(string key)
    {
        Assert.Equal(LevelContentType.SkyboxAndWeather, LevelContentTypeText.Parse(key));
    }

    /// <summary>
    /// The cast to 6 shows that the lookup returns normally for a number outside the named rows
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CORE_SCENE_NAME, "")]
    [InlineData(SceneNames.MAIN_MENU_SCENE_NAME, "MainMenuScene")]
    [InlineData(SceneNames.REALTIME_TRAVEL_SCENE_NAME, "RealtimeTravelScene")]
    [InlineData(SceneNames.PLAYER_BASE_ISLAND_SCENE_NAME, "PlayerBaseIsland")]
    [InlineData(SceneNames.PLAYER_BIG_ISLAND_SCENE_NAME, "PlayerBigIsland")]
    [InlineData(SceneNames.PLAYER_FIRST_ISLAND_SCENE_NAME, "PlayerFirstIsland")]
    [InlineData((SceneNames)6, "")]
    public void SceneNamesHaveTheirEngineNames(SceneNames scene, string name)
    {
        Assert.Equal(name, SceneNameTable.GetName(scene));
    }

    [Theory]
    [InlineData("car", PlayerTransportType.Car)]
    [InlineData("boat", PlayerTransportType.Boat)]
    [InlineData("none", PlayerTransportType.None)]
    public void TransportTextRoundTrips(string text, PlayerTransportType type)
    {
        Assert.Equal(type, PlayerTransportTypeNames.Parse(text));
        Assert.Equal(text, PlayerTransportTypeNames.ToText(type));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// None is also what the valid word "none" gives, so the logged error is the only sign here
    /// that the text was not understood.
    /// </summary>
    [Theory]
    [InlineData("Car")]
    [InlineData("plane")]
    public void UnknownTransportTextIsLoggedAndNone(string text)
    {
        Assert.Equal(PlayerTransportType.None, PlayerTransportTypeNames.Parse(text));
        Assert.Equal(new[] { "Unknown transport type: " + text }, log.Errors);
    }
}
