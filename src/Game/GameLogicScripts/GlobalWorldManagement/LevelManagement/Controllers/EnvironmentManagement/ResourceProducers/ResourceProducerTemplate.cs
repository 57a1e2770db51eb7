using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>A harvestable kind (tree, rock, bush) of "ProducerTemplates.json": what it yields and how much.</summary>
public sealed class ResourceProducerTemplate
{
    public ResourceProducerTemplate(JsonValue json)
    {
        LocalizedName = json.GetText("localized_name");
        var resources = new OrderedDictionary<ItemBase, IntRange>();
        ItemBaseManager items = ItemBaseManager.GetInstance();
        foreach (var (name, range) in json.GetIntRangeDictionary("resources"))
        {
            resources[items.GetItem(name)] = range;
        }

        Resources = resources;
        ProductSize = json.GetIntRange("product_size", 0, 1);
        DestroyWhenEmpty = json.GetBool("destroy_when_empty");
    }

    /// <summary>Localisation key of the producer's aim hint.</summary>
    public string LocalizedName { get; }

    /// <summary>Items it yields with their amount ranges, in file order.</summary>
    [ItemRef]
    public IReadOnlyDictionary<ItemBase, IntRange> Resources { get; }

    public IntRange ProductSize { get; }

    public bool DestroyWhenEmpty { get; }

    /// <summary>Object asset keys of the producer's models; set by the registry from "default_prefabs".</summary>
    [PrefabRef]
    public IReadOnlyList<string> DefaultPrefabs { get; internal set; } = Array.Empty<string>();
}
