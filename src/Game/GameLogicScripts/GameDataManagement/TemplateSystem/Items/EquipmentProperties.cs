/*
 * Reads a worn item's resistance once at construction; check IsPresent first, because a missing
 * section also leaves the value at 0.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Protection given by a worn item, from "equipment_properties".</summary>
public sealed class EquipmentProperties
{
    public EquipmentProperties(JsonValue entry)
    {
        if (entry.Get("equipment_properties") is not { } section)
        {
            return;
        }

        DamageResistance = section.GetFloat("damage_resistance");
        IsPresent = true;
    }

    /// <summary>
    /// Set only after the section has been read, so true means DamageResistance came from that
    /// read.
    /// </summary>
    public bool IsPresent { get; }

    public float DamageResistance { get; }
}
