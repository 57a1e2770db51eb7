using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>One game world of "GameWorldsDescription.json": its places and the routes between them.</summary>
public sealed class GameWorldDescription
{
    private readonly OrderedDictionary<string, SceneDescription> sceneDescriptions = new();

    public GameWorldDescription(string name, JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        Name = name;
        foreach (var (key, value) in json.GetObject("scenes").Fields)
        {
            // A later duplicate wins but keeps the first one's place, so map order stays as authored.
            sceneDescriptions[key] = new SceneDescription(value);
        }

        Paths = json.GetObjectList("paths").Select(static path => new ScenePathRecord(path)).ToList().AsReadOnly();
    }

    /// <summary>The world's name, as the game modes refer to it.</summary>
    public string Name { get; }

    /// <summary>Places by scene key, in file order.</summary>
    public IReadOnlyDictionary<string, SceneDescription> SceneDescriptions => sceneDescriptions;

    /// <summary>Routes drawn on the world map, in file order.</summary>
    public IReadOnlyList<ScenePathRecord> Paths { get; }

    public override string ToString() => Name;
}
