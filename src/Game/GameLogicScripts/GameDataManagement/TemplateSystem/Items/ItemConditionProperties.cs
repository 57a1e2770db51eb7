/*
 * Copies the section's wear values once, at construction. ItemHolder tests IsPresent to choose
 * between a fresh ItemConditionState and the shared null one, and
 * ItemHolderOperations.ReduceCondition scales wear by MaxConditionPoints.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Wear and repair of an item, from "condition_properties". Without the section nothing is repairable.</summary>
public sealed class ItemConditionProperties : ItemBaseProperty
{
    public ItemConditionProperties(JsonValue entry)
    {
        if (entry.Get("condition_properties") is not { } section)
        {
            return;
        }

        IsBreakable = section.GetBool("is_breakable");
        // A section that omits the key makes the item repairable, while the early return above
        // leaves this false.
        IsRepairable = section.GetBool("is_repairable", true);
        // Divisor that turns wear points into the 0 to 1 condition: with 200 here, 50 points lower
        // a condition of 1 to 0.75.
        MaxConditionPoints = section.GetFloat("max_condition_points");
        SelfDestroyPoints = section.GetFloat("selfdestroy_points");
        WearoutPerHour = section.GetFloat("wearout_per_hour");
        WearoutResultItemName = section.GetText("wearout_result_item_name");
        EnergyPoints = section.GetFloat("energy_points");
        IsPresent = true;
    }

    public bool IsBreakable { get; }

    public bool IsRepairable { get; }

    public float MaxConditionPoints { get; }

    public float SelfDestroyPoints { get; }

    public float WearoutPerHour { get; }

    [ItemRef]
    public string WearoutResultItemName { get; } = string.Empty;

    public float EnergyPoints { get; }
}
