using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;

/// <summary>One player level: the experience to leave it and what leaving it gives.</summary>
public sealed class PlayerLevelDefinition
{
    public PlayerLevelDefinition(JsonValue json)
    {
        Divider = json.GetInt("divider");
        PointsReward = json.GetInt("points_reward", 1);
        var rewards = new OrderedDictionary<ItemBase, int>();
        ItemBaseManager items = ItemBaseManager.GetInstance();
        foreach (var (name, amount) in json.GetIntDictionary("item_reward"))
        {
            rewards[items.GetItem(name)] = amount;
        }

        ItemReward = rewards;
    }

    /// <summary>Experience needed to leave this level.</summary>
    public int Divider { get; }

    /// <summary>Free skill points granted when this level is left.</summary>
    public int PointsReward { get; }

    /// <summary>Items granted when this level is left, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> ItemReward { get; }
}
