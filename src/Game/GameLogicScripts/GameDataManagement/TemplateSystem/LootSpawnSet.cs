using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>One part of a loot box: with its chance it makes a number of picks from its spawn template.</summary>
public sealed class LootSpawnSet
{
    public LootSpawnSet(string name, JsonValue json, LootSpawnTemplate spawnTemplate)
    {
        Name = name;
        SpawnTemplate = spawnTemplate;
        if (json.HasField("chance"))
        {
            Chance = json.GetInt("chance");
        }
        else
        {
            Debug.LogError("No chance of rolling of spawn set: " + name);
        }

        if (json.HasField("spawn_template_items_amount"))
        {
            Amount = json.GetIntRange("spawn_template_items_amount", 1, 1);
        }
        else
        {
            Debug.LogError("No spawn_template_items_amount in spawn set: " + name);
        }
    }

    public string Name { get; }

    public LootSpawnTemplate SpawnTemplate { get; }

    /// <summary>Percent chance that the set rolls at all.</summary>
    public int Chance { get; }

    /// <summary>Number of picks when the set rolls, both ends included.</summary>
    public IntRange Amount { get; } = new(1, 1);

    /// <summary>How many picks this opening makes: a roll from 0 to 99 below the chance, then a count from the amount
    /// range; 0 when the set does not roll.</summary>
    public int RollPickCount(Random random) => random.Next(0, 100) < Chance ? Amount.NextValue(random) : 0;
}
