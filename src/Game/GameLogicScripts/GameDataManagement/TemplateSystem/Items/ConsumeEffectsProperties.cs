using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>What eating, drinking or using an item does to the player, from "consume_effects_properties".</summary>
public sealed class ConsumeEffectsProperties
{
    private static readonly OrderedDictionary<ItemBase, int> NoLeftovers = new();

    public ConsumeEffectsProperties(JsonValue entry)
    {
        if (entry.Get("consume_effects_properties") is not { } section)
        {
            return;
        }

        Hunger = section.GetInt("hunger");
        Thirst = section.GetInt("thirst");
        Health = section.GetInt("health");
        Energy = section.GetInt("energy");
        Comfort = section.GetInt("comfort");

        // Unregistered names all become the null item, so they share one entry holding the last count.
        var leftovers = new OrderedDictionary<ItemBase, int>();
        ItemBaseManager items = ItemBaseManager.GetInstance();
        foreach (var (name, count) in section.GetIntDictionary("leave_after_use"))
        {
            leftovers[items.GetItem(name)] = count;
        }

        LeaveAfterUse = leftovers;
        IsPresent = true;
    }

    public bool IsPresent { get; }

    public int Hunger { get; }

    public int Thirst { get; }

    public int Health { get; }

    public int Energy { get; }

    public int Comfort { get; }

    /// <summary>Items given back after use (an empty bottle for a drink), in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, int> LeaveAfterUse { get; } = NoLeftovers;
}
