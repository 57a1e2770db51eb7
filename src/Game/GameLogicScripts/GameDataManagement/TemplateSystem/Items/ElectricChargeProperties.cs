/*
 * Reads one charge number from an item entry and sets the IsPresent flag inherited from
 * ItemBaseProperty.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Stored electricity of a battery-like item, from "electric_charge_properties".</summary>
public sealed class ElectricChargeProperties : ItemBaseProperty
{
    public ElectricChargeProperties(JsonValue entry)
    {
        // A missing section leaves ChargePoints at 0 and IsPresent false, so 0 alone does not
        // prove absence.
        if (entry.Get("electric_charge_properties") is not { } section)
        {
            return;
        }

        ChargePoints = section.GetInt("charge_points");
        IsPresent = true;
    }

    public int ChargePoints { get; }
}
