using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>How a piece of clothing looks and where it is worn, from "clothing_properties" (a JSON null counts as absent).</summary>
public sealed class ClothingProperties : ItemBaseProperty
{
    public ClothingProperties(JsonValue entry)
    {
        if (entry.Get("clothing_properties") is not { IsNull: false } section)
        {
            return;
        }

        ViewType = section.GetText("view_type");
        if (section.HasValue("color"))
        {
            Color = section.GetHtmlColor("color");
        }

        WearPointText = section.GetText("wear_point");
        WearPoint = ItemPropertyTexts.ParseWearPoint(WearPointText);
        IsPresent = true;
    }

    public string ViewType { get; } = string.Empty;

    /// <summary>None when the item keeps its model's own colour.</summary>
    public Color? Color { get; }

    public string WearPointText { get; } = string.Empty;

    public WearPoint WearPoint { get; }
}
