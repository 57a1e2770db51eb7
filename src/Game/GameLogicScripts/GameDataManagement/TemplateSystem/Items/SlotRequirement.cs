using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

/// <summary>One rule of a slot requirement template: which items it lets in. The base accepts every item.</summary>
public class SlotRequirement
{
    public virtual bool Accepts(ItemBase item) => true;

    /// <summary>The rule of one "requirements" entry; none for a kind, or a property block, this game does not know.</summary>
    public static SlotRequirement? Create(string kind, JsonValue value) => kind switch
    {
        "properties_requirement" when value.Get("name")?.AsString == "clothing_properties" => new WearPointSlotRequirement(value),
        "concrete_items_requirement" => new ItemListSlotRequirement(value),
        _ => null,
    };
}
