using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ScenePortalSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;

/// <summary>
/// The template an entity is built from: its name, the keys of its scene objects and one typed record per key of its
/// "properties" object. Templates and their records never change after loading and are shared by every entity made
/// from them.
/// </summary>
public sealed class PlacedObjectTemplate : TemplateBase
{
    // The factory's keys in build order; a template gets one record per key present. The construction detail key
    // appears twice because two systems read that section in their own way.
    private static readonly (Func<JsonValue, bool> IsIn, Func<JsonValue, LevelObjectProperties> Make)[] Factory =
    {
        (LevelObjectPropertiesConstructionDetail.IsDefinedIn, static p => new LevelObjectPropertiesConstructionDetail(p)),
        (LevelObjectPropertiesConstructionCustom.IsDefinedIn, static p => new LevelObjectPropertiesConstructionCustom(p)),
        (LevelObjectPropertiesAnimation.IsDefinedIn, static p => new LevelObjectPropertiesAnimation(p)),
        (LevelObjectPropertiesItemHolderSpawn.IsDefinedIn, static p => new LevelObjectPropertiesItemHolderSpawn(p)),
        (LevelObjectPropertiesLootbox.IsDefinedIn, static p => new LevelObjectPropertiesLootbox(p)),
        (LevelObjectPropertiesConversionRecipes.IsDefinedIn, static p => new LevelObjectPropertiesConversionRecipes(p)),
        (LevelObjectPropertiesFireConversionPower.IsDefinedIn, static p => new LevelObjectPropertiesFireConversionPower(p)),
        (LevelObjectPropertiesInteraction.IsDefinedIn, static p => new LevelObjectPropertiesInteraction(p)),
        (LevelObjectPropertiesNotify.IsDefinedIn, static p => new LevelObjectPropertiesNotify(p)),
        (LevelObjectPropertiesInventory.IsDefinedIn, static p => new LevelObjectPropertiesInventory(p)),
        (LevelObjectPropertiesRenewable.IsDefinedIn, static p => new LevelObjectPropertiesRenewable(p)),
        (LevelObjectPropertiesHouseBuilding.IsDefinedIn, static p => new LevelObjectPropertiesHouseBuilding(p)),
        (LevelObjectPropertiesPetHouse.IsDefinedIn, static p => new LevelObjectPropertiesPetHouse(p)),
        (LevelObjectPropertiesElectricItem.IsDefinedIn, static p => new LevelObjectPropertiesElectricItem(p)),
        (HealthProperties.IsPresent, static p => new HealthProperties(p)),
        (ConditionProperties.IsPresent, static p => new ConditionProperties(p)),
        (LevelObjectPropertiesFurniture.IsDefinedIn, static p => new LevelObjectPropertiesFurniture(p)),
        (LevelObjectPropertiesDeliveryPackage.IsDefinedIn, static p => new LevelObjectPropertiesDeliveryPackage(p)),
        (LevelObjectPropertiesBuyItems.IsDefinedIn, static p => new LevelObjectPropertiesBuyItems(p)),
        (LevelObjectPropertiesDoorTerminal.IsDefinedIn, static p => new LevelObjectPropertiesDoorTerminal(p)),
        (LevelObjectPropertiesItemsPriceList.IsDefinedIn, static p => new LevelObjectPropertiesItemsPriceList(p)),
        (LevelObjectPropertiesConversionPriceList.IsDefinedIn, static p => new LevelObjectPropertiesConversionPriceList(p)),
        (LevelObjectPropertiesLifetime.IsDefinedIn, static p => new LevelObjectPropertiesLifetime(p)),
        (LevelObjectPropertiesNpc.IsDefinedIn, static p => new LevelObjectPropertiesNpc(p)),
        (LevelObjectPropertiesPlayerVehicle.IsDefinedIn, static p => new LevelObjectPropertiesPlayerVehicle(p)),
        (LevelObjectPropertiesResourceProducer.IsDefinedIn, static p => new LevelObjectPropertiesResourceProducer(p)),
        (LevelObjectPropertiesRespawnVehicle.IsDefinedIn, static p => new LevelObjectPropertiesRespawnVehicle(p)),
        (LevelObjectPropertiesRepairVehicle.IsDefinedIn, static p => new LevelObjectPropertiesRepairVehicle(p)),
        (LevelObjectPropertiesDailySell.IsDefinedIn, static p => new LevelObjectPropertiesDailySell(p)),
        (LevelObjectPropertiesTrashFactory.IsDefinedIn, static p => new LevelObjectPropertiesTrashFactory(p)),
        (LevelObjectPropertiesScenePortal.IsDefinedIn, static p => new LevelObjectPropertiesScenePortal(p)),
        (LevelObjectPropertiesPreplacedLoot.IsDefinedIn, static p => new LevelObjectPropertiesPreplacedLoot(p)),
        (QuestObjectProperties.IsDefinedIn, static p => new QuestObjectProperties(p)),
        (PierProperties.IsPresent, static p => new PierProperties(p)),
        (ConstructionDetailProperties.IsPresent, static p => new ConstructionDetailProperties(p)),
        (SellBoxProperties.IsDefinedIn, static p => new SellBoxProperties(p)),
        (TickerScreenProperties.IsPresent, static p => new TickerScreenProperties(p)),
    };

    private readonly List<LevelObjectProperties> properties;

    /// <summary>A template without property records: the empty template of a scene entity (with an empty world object
    /// key), or one made in code.</summary>
    public PlacedObjectTemplate(string templateName, string worldObjectKey)
    {
        TemplateName = templateName;
        WorldObjectKey = worldObjectKey;
        TemplateObjectKey = string.Empty;
        properties = new List<LevelObjectProperties>();
    }

    /// <summary>A template of PlacedObjectsData.json.</summary>
    internal PlacedObjectTemplate(string templateName, JsonValue template)
    {
        ArgumentNullException.ThrowIfNull(template);
        TemplateName = templateName;
        WorldObjectKey = template.GetString("prefab", string.Empty) ?? string.Empty;
        TemplateObjectKey = template.GetString("template_prefab");
        properties = BuildProperties(template.GetObject("properties"));
    }

    /// <summary>One undefined record of each class that has a shared default, in the fallback order of
    /// <see cref="GetProperty{T}"/>.</summary>
    public static IReadOnlyList<LevelObjectProperties> DefaultProperties { get; } = BuildDefaults();

    /// <summary>Object asset key of the entity's scene object ("prefab").</summary>
    public string WorldObjectKey { get; }

    /// <summary>Object asset key of the placement template ("template_prefab"); none when the data gives none.</summary>
    public string? TemplateObjectKey { get; }

    public IReadOnlyList<LevelObjectProperties> Properties => properties;

    /// <summary>One record per recognised key of the "properties" object, in the factory's order; other keys are
    /// ignored.</summary>
    public static List<LevelObjectProperties> BuildProperties(JsonValue propertiesJson)
    {
        ArgumentNullException.ThrowIfNull(propertiesJson);
        var records = new List<LevelObjectProperties>();
        foreach ((Func<JsonValue, bool> isIn, Func<JsonValue, LevelObjectProperties> make) in Factory)
        {
            if (isIn(propertiesJson))
            {
                records.Add(make(propertiesJson));
            }
        }

        return records;
    }

    public string GetWorldObjectKey() => WorldObjectKey;

    /// <summary>The template's own record of the class (or of a class derived from it), else the shared default
    /// record, else none with an error.</summary>
    public T? GetProperty<T>()
        where T : LevelObjectProperties
    {
        foreach (LevelObjectProperties record in properties)
        {
            if (record is T own)
            {
                return own;
            }
        }

        foreach (LevelObjectProperties record in DefaultProperties)
        {
            if (record is T shared)
            {
                return shared;
            }
        }

        Debug.LogError("Properties not found: " + typeof(T).Name);
        return null;
    }

    /// <summary>Whether the template's own list holds a record of the class; the shared defaults do not count.</summary>
    public bool HasProperty<T>()
        where T : LevelObjectProperties
    {
        foreach (LevelObjectProperties record in properties)
        {
            if (record is T)
            {
                return true;
            }
        }

        return false;
    }

    private static List<LevelObjectProperties> BuildDefaults()
    {
        // Each record reads a JSON null, finds none of its keys and stays undefined.
        Func<JsonValue, LevelObjectProperties>[] makers =
        {
            static p => new LevelObjectPropertiesConstructionDetail(p),
            static p => new LevelObjectPropertiesConstructionCustom(p),
            static p => new LevelObjectPropertiesAnimation(p),
            static p => new LevelObjectPropertiesItemHolderSpawn(p),
            static p => new LevelObjectPropertiesLootbox(p),
            static p => new LevelObjectPropertiesConversionRecipes(p),
            static p => new LevelObjectPropertiesFireConversionPower(p),
            static p => new LevelObjectPropertiesInteraction(p),
            static p => new LevelObjectPropertiesNotify(p),
            static p => new LevelObjectPropertiesInventory(p),
            static p => new LevelObjectPropertiesRenewable(p),
            static p => new LevelObjectPropertiesPetHouse(p),
            static p => new LevelObjectPropertiesElectricItem(p),
            static p => new HealthProperties(p),
            static p => new ConditionProperties(p),
            static p => new LevelObjectPropertiesFurniture(p),
            static p => new LevelObjectPropertiesBuyItems(p),
            static p => new LevelObjectPropertiesDoorTerminal(p),
            static p => new LevelObjectPropertiesLifetime(p),
            static p => new LevelObjectPropertiesPlayerVehicle(p),
            static p => new LevelObjectPropertiesResourceProducer(p),
            static p => new LevelObjectPropertiesRespawnVehicle(p),
            static p => new LevelObjectPropertiesRepairVehicle(p),
            static p => new LevelObjectPropertiesDailySell(p),
            static p => new LevelObjectPropertiesScenePortal(p),
            static p => new LevelObjectPropertiesPreplacedLoot(p),
            static p => new QuestObjectProperties(p),
            static p => new PierProperties(p),
            static p => new ConstructionDetailProperties(p),
            static p => new TickerScreenProperties(p),
            static p => new SellBoxProperties(p),
        };

        var defaults = new List<LevelObjectProperties>(makers.Length);
        foreach (Func<JsonValue, LevelObjectProperties> make in makers)
        {
            defaults.Add(make(JsonValue.NewNull()));
        }

        return defaults;
    }
}
