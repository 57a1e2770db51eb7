/*
 * Reads the slot count once, in the constructor. An entry without the section returns early,
 * leaving SlotsAmount at 0 and IsPresent false, so an absent group reads as no extra slots.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Extra slots a backpack gives, from "inventory_expand_properties".</summary>
public sealed class InventoryExpandProperties : ItemBaseProperty
{
    public InventoryExpandProperties(JsonValue entry)
    {
        if (entry.Get("inventory_expand_properties") is not { } section)
        {
            return;
        }

        SlotsAmount = section.GetInt("slots_amount");
        IsPresent = true;
    }

    public int SlotsAmount { get; }
}
