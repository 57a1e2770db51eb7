namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>What a place's level holds; the JSON keys are in <see cref="LevelContentTypeText"/>.</summary>
public enum LevelContentType
{
    SkyboxAndWeather = 0,
    Terrain = 1,
    AmbientSoundType = 2,
    GroundPlacedItems = 3,
    Constructions = 4,
    Transport = 5,
    PrePlacedBuilding = 6,
    MapBounds = 7,
    Environment = 8,
}
