using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;

/// <summary>A leaderboard of "SocialData.json" ("ratings"): its store ids.</summary>
public sealed class LeaderboardDefinition
{
    public LeaderboardDefinition(string name, JsonValue json)
    {
        Name = name;
        GoogleId = json.GetText("goolge_id"); // the data spells the key this way
        AppleId = json.GetText("apple_id");
    }

    /// <summary>The name mining and other scores are reported under, such as "best_miner".</summary>
    public string Name { get; }

    public string GoogleId { get; }

    public string AppleId { get; }
}
