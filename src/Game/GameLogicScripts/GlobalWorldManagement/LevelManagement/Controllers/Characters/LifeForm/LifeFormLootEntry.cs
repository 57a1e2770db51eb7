using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>One item a creature's carcass may give.</summary>
public sealed class LifeFormLootEntry
{
    public LifeFormLootEntry(JsonValue json)
    {
        ItemName = json.GetText("item_name");
        Amount = json.GetIntRange("amount", 1, 1);
        Chance = json.GetFloat("chance", 100f);
    }

    [ItemRef]
    public string ItemName { get; }

    public IntRange Amount { get; }

    /// <summary>Percent chance that the carcass holds the item.</summary>
    public float Chance { get; }
}
