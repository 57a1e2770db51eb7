using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>One item a spawn template can give, with its weight among the template's nodes and its loot budget.</summary>
public sealed class LootBoxItemSpawnTemplateNode
{
    public LootBoxItemSpawnTemplateNode(JsonValue json)
    {
        if (!json.HasField("item_name"))
        {
            Debug.LogError("No item_name in LootBoxItemSpawnTemplateNode");
            return;
        }

        string itemName = json.GetText("item_name");
        Item = ItemBaseManager.GetInstance().GetItem(itemName);

        // A stack of a stackable item gets an amount, one of any other item a condition.
        if (Item.CommonProperties.IsStackable)
        {
            AmountRange = json.GetIntRange("item_amount", 1, 1);
        }
        else
        {
            ConditionRange = json.GetFloatRange("item_condition", 1f, 1f);
        }

        if (json.HasField("chance_in_template"))
        {
            Weight = json.GetFloat("chance_in_template");
        }
        else
        {
            Debug.LogError("No chance in template for " + itemName);
        }

        LuckFactor = json.GetFloat("luck_factor", 1f);
        ComplexityFactor = json.GetFloat("complexity_factor", 1f);
        SpawnedFactor = json.GetFloat("spawned_factor", 1f);
        RequiredBudget = json.GetFloat("required_loot_amount_to_spawn");
        BudgetCost = json.GetFloat("remove_loot_amount_on_spawn");
    }

    [ItemRef]
    public ItemBase Item { get; } = ItemBaseNull.Instance;

    public IntRange AmountRange { get; } = new(1, 1);

    public FloatRange ConditionRange { get; } = new(1f, 1f);

    /// <summary>Share of the template's rolls, relative to the other nodes' weights.</summary>
    public float Weight { get; }

    public float LuckFactor { get; } = 1f;

    public float ComplexityFactor { get; } = 1f;

    public float SpawnedFactor { get; } = 1f;

    /// <summary>Percent of the box tag's loot budget that must be left for the node to give its item.</summary>
    public float RequiredBudget { get; }

    /// <summary>Percent of the budget spent when the node gives its item.</summary>
    public float BudgetCost { get; }
}
