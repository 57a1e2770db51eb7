using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>One place of a game world: its maps, arrival and respawn points, travels and level contents.</summary>
public sealed class SceneDescription
{
    private readonly Dictionary<LevelContentType, object?> levelContents = new();
    private readonly OrderedDictionary<string, SceneTravelInfo> travelInfos;

    public SceneDescription(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        LocalizedName = json.GetString("localized_name", string.Empty) ?? string.Empty;
        SceneName = json.GetString("SceneName", string.Empty) ?? string.Empty;
        MapType = SceneMapTypeText.Parse(json.GetString("Type", string.Empty));
        PrefabName = json.GetString("PrefabName", string.Empty) ?? string.Empty;
        Position = json.GetVector2("Position");
        WorldPosition = json.GetVector3("WorldPosition");
        HasGlobalMapView = json.GetBool("HasGlobalMapView", true);
        HasConstructionMode = json.GetBool("HasConstructionMode", true);
        WaterLevel = json.GetFloat("WaterLevel", 5f);

        var afterTravelPoint = json.GetObject("AfterTravelPoint");
        AfterTravelPosition = afterTravelPoint.GetVector3("position");
        AfterTravelEulerRotation = new Vector3(0f, afterTravelPoint.GetFloat("rotation_y", 0f), 0f);
        AfterTravelRotation = MathUtil.FromEuler(AfterTravelEulerRotation);

        AfterDeathLevelScene = json.GetString("AfterDeathLevelScene");
        RespawnPosition = json.GetVector3("RespawnPosition");

        var travelElements = json.GetObjectList("TravelInfo");
        travelInfos = new OrderedDictionary<string, SceneTravelInfo>(travelElements.Count);
        foreach (var element in travelElements)
        {
            var info = new SceneTravelInfo(this, element);
            if (!travelInfos.TryAdd(info.Destination, info))
            {
                // Travel widgets look options up by destination, so a second entry could never be offered.
                Debug.LogError("Repeated TravelInfo destination `" + info.Destination + "` in scene `" + SceneName + "`; the first one is kept");
            }
        }

        MapDimensions = json.GetVector2("MapDimensions");
        MapScale = json.GetVector2("MapScale");
        if (json.HasValue("MapBounds"))
        {
            SetLevelContent(LevelContentType.MapBounds, SceneBoundsData.FromJson(json.GetObject("MapBounds")));
        }

        ReadLevelContents(json.GetObject("LevelContents"));
    }

    /// <summary>Localisation key of the place's name.</summary>
    public string LocalizedName { get; }

    /// <summary>Engine scene of the place; the key of place lookups and scene saves.</summary>
    public string SceneName { get; }

    public SceneMapType MapType { get; }

    /// <summary>Object asset key of the place's view on the world and local maps.</summary>
    public string PrefabName { get; }

    /// <summary>The place's point on the world map.</summary>
    public Vector2 Position { get; }

    /// <summary>The place's position in world units; travel distances and fuel are measured between these.</summary>
    public Vector3 WorldPosition { get; }

    /// <summary>The place has a local map.</summary>
    public bool HasGlobalMapView { get; }

    public bool HasConstructionMode { get; }

    public float WaterLevel { get; }

    /// <summary>Arrival position after a travel into this place; zero when the file gives none.</summary>
    public Vector3 AfterTravelPosition { get; }

    /// <summary>Arrival rotation as Euler degrees (0, rotation_y, 0).</summary>
    public Vector3 AfterTravelEulerRotation { get; }

    /// <summary>Arrival rotation; identity when the file gives none.</summary>
    public Quaternion AfterTravelRotation { get; }

    /// <summary>Scene the player respawns in after dying here; none when the file gives none.</summary>
    public string? AfterDeathLevelScene { get; }

    public Vector3 RespawnPosition { get; }

    /// <summary>Travel information by destination scene name, in file order.</summary>
    public IReadOnlyDictionary<string, SceneTravelInfo> TravelInfos => travelInfos;

    /// <summary>Size of the place's local map.</summary>
    public Vector2 MapDimensions { get; }

    /// <summary>Scale of the place's views on both maps.</summary>
    public Vector2 MapScale { get; }

    /// <summary>The stored value: a bool flag, the ambient sound text or <see cref="SceneBoundsData"/>; none when
    /// the file does not give it.</summary>
    public object? GetLevelContent(LevelContentType type) => levelContents.GetValueOrDefault(type);

    public void SetLevelContent(LevelContentType type, object? value) => levelContents[type] = value;

    public override string ToString() => SceneName;

    // The level contents stored as flags; the ambient sound is text and the bounds have their own member.
    private static ReadOnlySpan<LevelContentType> FlagContents =>
    [
        LevelContentType.SkyboxAndWeather,
        LevelContentType.Terrain,
        LevelContentType.Constructions,
        LevelContentType.GroundPlacedItems,
        LevelContentType.Transport,
        LevelContentType.PrePlacedBuilding,
        LevelContentType.Environment,
    ];

    private void ReadLevelContents(JsonValue contents)
    {
        var ambientKey = LevelContentTypeText.ToText(LevelContentType.AmbientSoundType);
        if (contents.HasField(ambientKey))
        {
            SetLevelContent(LevelContentType.AmbientSoundType, contents.GetString(ambientKey));
        }

        foreach (var type in FlagContents)
        {
            var key = LevelContentTypeText.ToText(type);
            if (contents.HasField(key))
            {
                SetLevelContent(type, contents.GetBool(key));
            }
        }
    }
}
