/*
 * Pairs an item with an amount under a topic fixed at construction; neither value is checked here,
 * and both can be reassigned by any holder of the instance.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GameDataManagement.EventsData;

/// <summary>A hit yielded items: which and how many.</summary>
public sealed class ResourceMiningMessage : EventBusMessage
{
    public ResourceMiningMessage(ItemBase item, int amount)
    {
        Topic = Topic.OnResourceMining;
        Item = item;
        Amount = amount;
    }

    public ItemBase Item { get; set; }

    public int Amount { get; set; }
}
