using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;

/// <summary>One named inventory of an entity template: its slot count and the slot requirement its slots follow.</summary>
public sealed class InventoryConfig
{
    public InventoryConfig(string name, JsonValue json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Name = name;
        SlotCount = json.GetInt("slot_count");
        SlotsRequirement = json.GetString("slots_requirement", string.Empty) ?? string.Empty;
    }

    /// <summary>The key under which the inventory stands in "inventory_properties".</summary>
    public string Name { get; }

    public int SlotCount { get; }

    /// <summary>Name of a slot requirement template; empty for none.</summary>
    [SlotRequirementRef]
    public string SlotsRequirement { get; }
}
