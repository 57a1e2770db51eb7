using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>Lets in clothing worn at one wear point.</summary>
public sealed class WearPointSlotRequirement : SlotRequirement
{
    /// <summary>From a "properties_requirement" value: its "values" object may give "wear_point".</summary>
    public WearPointSlotRequirement(JsonValue value)
    {
        Dictionary<string, JsonValue> values = value.GetObjectDictionary("values");
        if (values.TryGetValue("wear_point", out JsonValue? wearPoint))
        {
            WearPoint = ItemPropertyTexts.ParseWearPoint(wearPoint.AsString);
        }
    }

    public WearPoint WearPoint { get; }

    public override bool Accepts(ItemBase item) =>
        !item.IsNull && item.ClothingProperties.IsPresent && item.ClothingProperties.WearPoint == WearPoint;
}
