using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

/// <summary>A kind of random loot box of "lootboxes": its budget tag, its cooldown and its spawn sets.</summary>
public sealed class LootTemplate
{
    private readonly OrderedDictionary<string, LootSpawnSet> spawnSets = new(StringComparer.Ordinal);

    /// <summary>Each spawn set resolves its spawn template in <see cref="GameDataRegistry.LootSpawnTemplates"/>, which
    /// must be loaded first; a set naming a missing template is a data error and is left out.</summary>
    public LootTemplate(string name, JsonValue json)
    {
        Name = name;
        Tag = json.GetText("tag");
        HasCooldown = json.HasField("cooldown");
        Cooldown = json.GetFloat("cooldown");
        foreach (var (setName, set) in json.GetObjectDictionary("item_spawn_sets"))
        {
            string templateName = set.GetText("spawn_template");
            if (!GameDataRegistry.LootSpawnTemplates.TryGetValue(templateName, out LootSpawnTemplate? template))
            {
                GameDataTables.ReportError(ReferencesNames.LootBoxesData, "loot box \"" + name + "\", spawn set \"" + setName + "\" names the spawn template \"" + templateName + "\", which does not exist; the set is left out");
                continue;
            }

            spawnSets[setName] = new LootSpawnSet(setName, set, template);
        }
    }

    public string Name { get; }

    /// <summary>Id of the box's budget in the player's loot amount pool.</summary>
    public string Tag { get; }

    public bool HasCooldown { get; }

    /// <summary>Minutes after an opening before the box rolls again.</summary>
    public float Cooldown { get; }

    /// <summary>The spawn sets by name, in file order.</summary>
    public IReadOnlyDictionary<string, LootSpawnSet> SpawnSets => spawnSets;
}
