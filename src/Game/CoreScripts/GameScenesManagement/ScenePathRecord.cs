using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>A travel route drawn on the world map between two places.</summary>
public sealed class ScenePathRecord
{
    public ScenePathRecord(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Name = json.GetString("name", string.Empty) ?? string.Empty;
        PlaceNameA = json.GetString("place_name_a", string.Empty) ?? string.Empty;
        PlaceNameB = json.GetString("place_name_b", string.Empty) ?? string.Empty;
        Position = json.GetVector3("position");
        Points = json.GetVector3List("points").AsReadOnly();
    }

    /// <summary>Name of the world map's route curve this record draws.</summary>
    public string Name { get; }

    public string PlaceNameA { get; }

    public string PlaceNameB { get; }

    public Vector3 Position { get; }

    public IReadOnlyList<Vector3> Points { get; }

    public override string ToString() => Name + " (" + PlaceNameA + " - " + PlaceNameB + ")";
}
