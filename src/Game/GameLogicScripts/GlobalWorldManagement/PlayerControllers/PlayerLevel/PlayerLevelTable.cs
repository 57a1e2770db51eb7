using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;

/// <summary>The player levels of "PlayerStats.json" ("player_levels"), by the level's decimal text.</summary>
public sealed class PlayerLevelTable
{
    public const string FallbackKey = "1";

    private readonly OrderedDictionary<string, PlayerLevelDefinition> levels = new(StringComparer.Ordinal);
    private PlayerLevelDefinition? missingFallback;

    public PlayerLevelTable(JsonValue json)
    {
        foreach (var (key, level) in json.GetObjectDictionary("player_levels"))
        {
            levels[key] = new PlayerLevelDefinition(level);
        }
    }

    /// <summary>Level key ("1", "2", …) to its definition, in file order.</summary>
    public IReadOnlyDictionary<string, PlayerLevelDefinition> Levels => levels;

    /// <summary>
    /// Levels below 1 count as 1 and levels past the table as its last; a key not in the table falls back to "1".
    /// A table without "1" gives a definition with the defaults rather than failing the player.
    /// </summary>
    public PlayerLevelDefinition GetLevel(int level)
    {
        int clamped = Math.Min(Math.Max(level, 1), Math.Max(levels.Count, 1));
        if (levels.TryGetValue(clamped.ToString(CultureInfo.InvariantCulture), out PlayerLevelDefinition? definition)
            || levels.TryGetValue(FallbackKey, out definition))
        {
            return definition;
        }

        return missingFallback ??= new PlayerLevelDefinition(JsonValue.NewObject());
    }

    /// <summary>Whether the level has an entry to be left by; the level past the last one has none.</summary>
    public bool HasLevel(int level) => levels.Count >= level;
}
