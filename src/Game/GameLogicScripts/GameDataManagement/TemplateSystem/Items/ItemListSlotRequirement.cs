/*
 * Resolves the "item_names" of a requirement value to items once, at construction, and accepts an
 * item when that list contains it, so an empty list lets nothing in.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Lets in the listed items only.</summary>
public sealed class ItemListSlotRequirement : SlotRequirement
{
    private readonly List<ItemBase> items;

    public ItemListSlotRequirement(JsonValue value)
    {
        items = ItemBaseManager.GetInstance().ToItemList(value.GetStringList("item_names"));
    }

    public IReadOnlyList<ItemBase> Items => items;

    public override bool Accepts(ItemBase item) => items.Contains(item);
}
