using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;

/// <summary>An achievement of "SocialData.json": its kind, parameter, store ids and finish value.</summary>
public sealed class AchievementDefinition
{
    public AchievementDefinition(string name, JsonValue json)
    {
        Name = name;
        Type = json.GetText("type");
        Value = json.GetText("value");
        GoogleId = json.GetText("google_id");
        AppleId = json.GetText("apple_id");
        FinishValue = json.GetInt("finish_value");
    }

    public string Name { get; }

    /// <summary>The kind, such as "resource_mining".</summary>
    public string Type { get; }

    /// <summary>The kind's parameter, such as the item name of a mining achievement.</summary>
    public string Value { get; }

    public string GoogleId { get; }

    public string AppleId { get; }

    /// <summary>The amount at which the achievement is complete.</summary>
    public int FinishValue { get; }
}
