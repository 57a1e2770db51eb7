using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>A crop of "PlantsData.json", keyed by its name: what seed plants it, how it grows and what it yields.</summary>
public sealed class PlantTemplate
{
    public PlantTemplate(JsonValue json, string name)
    {
        Name = name;
        PlantPrefab = json.GetText("plant_prefab");
        LocalizedName = json.GetText("localized_name");
        IsSingle = json.GetBool("is_single");
        StartSize = json.GetVector3("start_size");
        EndSize = json.GetVector3("end_size");
        HoursToGrow = json.GetFloat("hours_to_grow");
        FullSkipPrice = json.GetInt("full_skip_price");
        SeedItemName = json.GetText("seed_item_name");
        FinalItemName = json.GetText("final_item_name");
        FinalItemAmount = json.GetInt("final_item_amount");
        ItemBaseManager items = ItemBaseManager.GetInstance();
        SeedItem = items.GetItem(SeedItemName);
        FinalItem = items.GetItem(FinalItemName);
    }

    public string Name { get; }

    /// <summary>Asset key of one plant model.</summary>
    [PrefabRef]
    public string PlantPrefab { get; }

    public string LocalizedName { get; }

    /// <summary>One model in the bed's centre rather than one per plant place.</summary>
    public bool IsSingle { get; }

    public Vector3 StartSize { get; }

    public Vector3 EndSize { get; }

    /// <summary>Hours of real time to grow.</summary>
    public float HoursToGrow { get; }

    /// <summary>Money price of finishing the whole growth at once.</summary>
    public int FullSkipPrice { get; }

    [ItemRef]
    public string SeedItemName { get; }

    [ItemRef]
    public string FinalItemName { get; }

    public int FinalItemAmount { get; }

    public ItemBase SeedItem { get; }

    public ItemBase FinalItem { get; }
}
