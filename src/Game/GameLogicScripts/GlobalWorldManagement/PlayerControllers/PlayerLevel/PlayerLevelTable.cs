using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;

/// <summary>The player levels of "PlayerStats.json" ("player_levels"), by the level's decimal text.</summary>
public sealed class PlayerLevelTable
{
    private readonly OrderedDictionary<string, PlayerLevelDefinition> levels = new(StringComparer.Ordinal);

    public PlayerLevelTable(JsonValue json)
    {
        foreach (var (key, level) in json.GetObjectDictionary("player_levels"))
        {
            levels[key] = new PlayerLevelDefinition(level);
        }
    }

    /// <summary>Level key ("1", "2", …) to its definition, in file order.</summary>
    public IReadOnlyDictionary<string, PlayerLevelDefinition> Levels => levels;
}
