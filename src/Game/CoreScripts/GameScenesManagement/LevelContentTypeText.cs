namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>The "LevelContents" keys of each <see cref="LevelContentType"/>.</summary>
public static class LevelContentTypeText
{
    /// <summary>The JSON key; empty for a value outside the enumeration.</summary>
    public static string ToText(LevelContentType type) => type switch
    {
        LevelContentType.SkyboxAndWeather => "SkyboxAndWeather",
        LevelContentType.Terrain => "Terrain",
        LevelContentType.AmbientSoundType => "AmbientSoundType",
        LevelContentType.GroundPlacedItems => "GroundPlacedItems",
        LevelContentType.Constructions => "Constructions",
        LevelContentType.Transport => "Vehicle",
        LevelContentType.PrePlacedBuilding => "PrePlacedBuilding",
        LevelContentType.MapBounds => "MapBounds",

        // The data files have always spelled it this way.
        LevelContentType.Environment => "Enviroment",
        _ => string.Empty,
    };

    /// <summary>The type of one of the nine keys; any other text gives SkyboxAndWeather.</summary>
    public static LevelContentType Parse(string? text) => text switch
    {
        "Terrain" => LevelContentType.Terrain,
        "AmbientSoundType" => LevelContentType.AmbientSoundType,
        "GroundPlacedItems" => LevelContentType.GroundPlacedItems,
        "Constructions" => LevelContentType.Constructions,
        "Vehicle" => LevelContentType.Transport,
        "PrePlacedBuilding" => LevelContentType.PrePlacedBuilding,
        "MapBounds" => LevelContentType.MapBounds,
        "Enviroment" => LevelContentType.Environment,
        _ => LevelContentType.SkyboxAndWeather,
    };
}
