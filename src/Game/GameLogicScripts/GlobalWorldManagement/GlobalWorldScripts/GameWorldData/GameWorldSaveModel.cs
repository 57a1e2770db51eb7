using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

/// <summary>The world's part of a saved game, kept as its JSON object until the world reads its own fields.</summary>
public sealed class GameWorldSaveModel
{
    /// <exception cref="FormatException">The JSON is not an object.</exception>
    public GameWorldSaveModel(JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Json = json.IsObject ? json : throw new JsonShapeException("GameWorldSaveModel", "not an object");
    }

    public JsonValue Json { get; }

    public JsonValue ToJson() => Json;
}
