/*
 * Keeps the building name from an item entry's plan section, or an empty name with IsPresent false
 * when the key is missing.
 */
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>The building a construction plan item places, from "construction_plan_properties".</summary>
public sealed class ConstructionPlanProperties
{
    public ConstructionPlanProperties(JsonValue entry)
    {
        // Tests only for a missing key; unlike ClothingProperties, it has no IsNull check.
        if (entry.Get("construction_plan_properties") is not { } section)
        {
            return;
        }

        BaseBuilding = section.GetText("base_building");
        IsPresent = true;
    }

    public bool IsPresent { get; }

    public string BaseBuilding { get; } = string.Empty;
}
