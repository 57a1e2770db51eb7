using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;
using Driftisle.Platform.Json;
using static Driftisle.GameLogicScripts.GameDataManagement.GameDataTables;

namespace Driftisle.GameLogicScripts.GameDataManagement;

/// <summary>
/// The name-keyed template tables, parsed once from the data archive at start-up in a fixed order of 29 steps
/// and read directly by every subsystem. Tables keep the file's order; a later record under a key already present
/// replaces it in place, except in the game mode, vehicle and radio module tables, which refuse a second key.
/// A data error is logged with its table and key and only that record (or that step) is left out.
/// </summary>
public sealed class GameDataRegistry
{
    private const string LightBlueScheme = "light_blue";

    private static readonly OrderedDictionary<string, ResourceProducerTemplate> producerTemplates = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, PlantTemplate> plantTemplates = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, LifeFormTemplate> lifeFormTemplates = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, AchievementDefinition> achievements = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, LeaderboardDefinition> leaderboards = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, SceneTypeRecord> scenes = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, GameWorldDescription> gameWorlds = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<GameMode, GameModeData> gameModes = new();
    private static readonly OrderedDictionary<string, VehicleTemplate> vehicles = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, VehicleInitData> defaultVehicleInitData = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, ItemStorageTemplate> itemStorageTypes = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, SlotRequirementTemplate> slotRequirementTemplates = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, CustomViewData> customViews = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, PetTemplate> pets = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, ShopItem> shopItems = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, CraftPropertiesTemplate> handCraftRecipes = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, ConversionRecipesTemplate> conversionRecipes = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, MeleeWeaponTemplate> meleeWeapons = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, FireWeaponTemplate> fireWeapons = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, PaintTemplate> paints = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, PowerGeneratorData> powerGenerators = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, PowerConsumerData> powerConsumers = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, HelpCategoryTemplate> helpCategories = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, RadioModuleTemplate> radioModules = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, LootSpawnTemplate> lootSpawnTemplates = new(StringComparer.Ordinal);
    private static readonly OrderedDictionary<string, LootTemplate> lootBoxes = new(StringComparer.Ordinal);

    /// <summary>Runs the 29 loading steps; done once per run, by <see cref="GameResourcesManager"/>.</summary>
    public GameDataRegistry(DataArchive archive)
    {
        ArgumentNullException.ThrowIfNull(archive);
        Archive = archive;
        Load(archive.GetReferenceText);
    }

    public DataArchive Archive { get; }

    public static IReadOnlyDictionary<string, ResourceProducerTemplate> ProducerTemplates => producerTemplates;

    public static IReadOnlyDictionary<string, PlantTemplate> PlantTemplates => plantTemplates;

    public static IReadOnlyDictionary<string, LifeFormTemplate> LifeFormTemplates => lifeFormTemplates;

    public static IReadOnlyDictionary<string, AchievementDefinition> Achievements => achievements;

    public static IReadOnlyDictionary<string, LeaderboardDefinition> Leaderboards => leaderboards;

    /// <summary>Scene records by engine scene name.</summary>
    public static IReadOnlyDictionary<string, SceneTypeRecord> Scenes => scenes;

    /// <summary>World descriptions by world name.</summary>
    public static IReadOnlyDictionary<string, GameWorldDescription> GameWorlds => gameWorlds;

    public static IReadOnlyDictionary<GameMode, GameModeData> GameModes => gameModes;

    /// <summary>Boats and cars by their "name".</summary>
    public static IReadOnlyDictionary<string, VehicleTemplate> Vehicles => vehicles;

    public static IReadOnlyDictionary<string, VehicleInitData> DefaultVehicleInitData => defaultVehicleInitData;

    public static IReadOnlyDictionary<string, ItemStorageTemplate> ItemStorageTypes => itemStorageTypes;

    public static IReadOnlyDictionary<string, SlotRequirementTemplate> SlotRequirementTemplates => slotRequirementTemplates;

    public static IReadOnlyDictionary<string, CustomViewData> CustomViews => customViews;

    public static IReadOnlyDictionary<string, PetTemplate> Pets => pets;

    public static IReadOnlyDictionary<string, ShopItem> ShopItems => shopItems;

    /// <summary>Hand-craft recipes by crafted item name.</summary>
    public static IReadOnlyDictionary<string, CraftPropertiesTemplate> HandCraftRecipes => handCraftRecipes;

    public static IReadOnlyDictionary<string, ConversionRecipesTemplate> ConversionRecipes => conversionRecipes;

    /// <summary>Melee weapons by weapon item name.</summary>
    public static IReadOnlyDictionary<string, MeleeWeaponTemplate> MeleeWeapons => meleeWeapons;

    /// <summary>Fire weapons by weapon item name.</summary>
    public static IReadOnlyDictionary<string, FireWeaponTemplate> FireWeapons => fireWeapons;

    /// <summary>Paints by paint item name.</summary>
    public static IReadOnlyDictionary<string, PaintTemplate> Paints => paints;

    /// <summary>Generators by entity template name.</summary>
    public static IReadOnlyDictionary<string, PowerGeneratorData> PowerGenerators => powerGenerators;

    /// <summary>Appliances by entity template name.</summary>
    public static IReadOnlyDictionary<string, PowerConsumerData> PowerConsumers => powerConsumers;

    public static IReadOnlyDictionary<string, HelpCategoryTemplate> HelpCategories => helpCategories;

    /// <summary>Radio modules by radio id.</summary>
    public static IReadOnlyDictionary<string, RadioModuleTemplate> RadioModules => radioModules;

    public static IReadOnlyDictionary<string, LootSpawnTemplate> LootSpawnTemplates => lootSpawnTemplates;

    public static IReadOnlyDictionary<string, LootTemplate> LootBoxes => lootBoxes;

    public static PlayerLevelTable? PlayerLevels { get; set; }

    public static ConstructionLinksData? ConstructionLinks { get; set; }

    public static PlayerInitialData? PlayerInitialData { get; set; }

    public static ShopCatalog? ShopCatalog { get; set; }

    public static WorldTimeData? WorldTimeData { get; set; }

    /// <summary>The 29 steps in their fixed order, with tables from the given reader (the archive in a real run).</summary>
    internal static void Load(Func<ReferencesNames, string?> readTable) => LoadDocuments(table => Parse(table, readTable(table)));

    /// <summary>The 29 steps on documents already parsed; a table read twice is asked for twice.</summary>
    internal static void LoadDocuments(Func<ReferencesNames, JsonValue?> readTable)
    {
        // Producers are the first to name items; the item registry must hold every item by then.
        ItemBaseManager.GetInstance();

        Step(readTable, ReferencesNames.ProducerTemplates, LoadProducers);
        Step(readTable, ReferencesNames.PlantsData, doc => Fill(ReferencesNames.PlantsData, doc, plantTemplates, (key, entry) => new PlantTemplate(entry, key)));
        Step(readTable, ReferencesNames.Animals, doc => Fill(ReferencesNames.Animals, doc, lifeFormTemplates, (_, entry) => new LifeFormTemplate(entry)));
        Step(readTable, ReferencesNames.GameWorldTimeData, doc => WorldTimeData = new WorldTimeData(doc));
        Step(readTable, ReferencesNames.PlayerInitialData, doc => PlayerInitialData = new PlayerInitialData(doc));
        Step(readTable, ReferencesNames.SocialData, LoadSocialData);
        Step(readTable, ReferencesNames.ConstructionLinksData, doc => ConstructionLinks = new ConstructionLinksData(doc));
        Step(readTable, ReferencesNames.ScenesData, LoadScenes);
        Step(readTable, ReferencesNames.GameWorldsDescription, doc => Fill(ReferencesNames.GameWorldsDescription, doc, gameWorlds, (key, entry) => new GameWorldDescription(key, entry)));
        Step(readTable, ReferencesNames.GameModesData, LoadGameModes);
        Step(readTable, ReferencesNames.TransportData, LoadTransport);
        Step(readTable, ReferencesNames.ItemStorageTypes, LoadStorageTypes);
        Step(readTable, ReferencesNames.MoneyShop, LoadShopCatalog);
        Step(readTable, ReferencesNames.SlotRequirements, doc => FillRequired(ReferencesNames.SlotRequirements, doc, "slot_requirement_templates", slotRequirementTemplates, (_, entry) => new SlotRequirementTemplate(entry)));
        Step(readTable, ReferencesNames.PlayerCustomPanelData, doc => FillRequired(ReferencesNames.PlayerCustomPanelData, doc, "custom_views", customViews, (_, entry) => new CustomViewData(entry)));
        Step(readTable, ReferencesNames.PetsData, doc => FillRequired(ReferencesNames.PetsData, doc, "player_pets", pets, (_, entry) => new PetTemplate(entry)));
        Step(readTable, ReferencesNames.GameColorSchemes, LoadColorSchemes);
        Step(readTable, ReferencesNames.PlayerStats, doc => PlayerLevels = new PlayerLevelTable(doc));
        Step(readTable, ReferencesNames.ShopItems, doc => FillRequired(ReferencesNames.ShopItems, doc, "shop_items", shopItems, (key, entry) => new ShopItem(key, entry)));
        Step(readTable, ReferencesNames.CraftProperties, doc => FillRequired(ReferencesNames.CraftProperties, doc, "handcraftable", handCraftRecipes, (key, entry) => new CraftPropertiesTemplate(key, entry)));
        Step(readTable, ReferencesNames.ConversionRecipesData, doc => Fill(ReferencesNames.ConversionRecipesData, doc, conversionRecipes, (key, entry) => new ConversionRecipesTemplate(key, entry)));
        Step(readTable, ReferencesNames.MeleeWeaponsData, doc => Fill(ReferencesNames.MeleeWeaponsData, doc, meleeWeapons, (key, entry) => new MeleeWeaponTemplate(key, entry)));
        Step(readTable, ReferencesNames.FireWeaponsData, doc => Fill(ReferencesNames.FireWeaponsData, doc, fireWeapons, (key, entry) => new FireWeaponTemplate(key, entry)));
        Step(readTable, ReferencesNames.PaintsAndSkinsData, doc => FillRequired(ReferencesNames.PaintsAndSkinsData, doc, "paint", paints, (key, entry) => new PaintTemplate(key, entry)));
        Step(readTable, ReferencesNames.ElectricitySystemData, LoadElectricity);
        Step(readTable, ReferencesNames.HelpData, doc => Fill(ReferencesNames.HelpData, doc, helpCategories, (_, entry) => new HelpCategoryTemplate(entry)));
        Step(readTable, ReferencesNames.RadioModulesData, LoadRadioModules);

        // Loot boxes resolve their spawn templates while they are built, so those come first.
        Step(readTable, ReferencesNames.LootBoxesData, doc => FillOptional(ReferencesNames.LootBoxesData, doc, "item_spawn_templates", lootSpawnTemplates, (key, entry) => new LootSpawnTemplate(key, entry)));
        Step(readTable, ReferencesNames.LootBoxesData, doc => FillOptional(ReferencesNames.LootBoxesData, doc, "lootboxes", lootBoxes, (key, entry) => new LootTemplate(key, entry)));
    }

    internal static void ResetForTests()
    {
        producerTemplates.Clear();
        plantTemplates.Clear();
        lifeFormTemplates.Clear();
        achievements.Clear();
        leaderboards.Clear();
        scenes.Clear();
        gameWorlds.Clear();
        gameModes.Clear();
        vehicles.Clear();
        defaultVehicleInitData.Clear();
        itemStorageTypes.Clear();
        slotRequirementTemplates.Clear();
        customViews.Clear();
        pets.Clear();
        shopItems.Clear();
        handCraftRecipes.Clear();
        conversionRecipes.Clear();
        meleeWeapons.Clear();
        fireWeapons.Clear();
        paints.Clear();
        powerGenerators.Clear();
        powerConsumers.Clear();
        helpCategories.Clear();
        radioModules.Clear();
        lootSpawnTemplates.Clear();
        lootBoxes.Clear();
        PlayerLevels = null;
        ConstructionLinks = null;
        PlayerInitialData = null;
        ShopCatalog = null;
        WorldTimeData = null;
    }

    // ---- Steps with more than one table or a key of their own ------------------------------------

    private static void LoadProducers(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.ProducerTemplates;
        JsonValue? templates = Required(table, doc, "templates");
        JsonValue? defaultPrefabs = Required(table, doc, "default_prefabs");
        if (templates == null)
        {
            return;
        }

        ForEachEntry(table, "\"templates\"", templates, (key, entry) =>
        {
            var producer = new ResourceProducerTemplate(entry);
            producer.DefaultPrefabs = defaultPrefabs == null
                ? Array.Empty<string>()
                : defaultPrefabs.GetStringList(key).Select(static prefab => prefab ?? string.Empty).ToList();
            producerTemplates[key] = producer;
        });
    }

    private static void LoadSocialData(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.SocialData;
        FillRequired(table, doc, "achievements", achievements, (key, entry) => new AchievementDefinition(key, entry));
        FillRequired(table, doc, "ratings", leaderboards, (key, entry) => new LeaderboardDefinition(key, entry));
    }

    private static void LoadScenes(JsonValue doc)
    {
        // Keyed by the record's own scene name, not by the member name.
        ForEachEntry(ReferencesNames.ScenesData, "the table", doc, (_, entry) =>
        {
            SceneTypeRecord record = SceneTypeRecord.FromJson(entry);
            scenes[record.SceneName] = record;
        });
    }

    private static void LoadGameModes(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.GameModesData;
        foreach (JsonValue element in doc.GetObjectList("game_modes"))
        {
            var mode = new GameModeData(element);
            AddUnique(table, gameModes, mode.GameMode, mode, "game mode");
        }
    }

    private static void LoadTransport(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.TransportData;

        // Boats and cars share one table; a name may appear once in the two sections together.
        foreach (string section in new[] { "boats", "cars" })
        {
            if (Optional(table, doc, section) is { } templates)
            {
                ForEachEntry(table, "\"" + section + "\"", templates, (_, entry) =>
                {
                    var vehicle = new VehicleTemplate(entry);
                    AddUnique(table, vehicles, vehicle.Name, vehicle, "vehicle");
                });
            }
        }

        FillOptional(table, doc, "default_init_data", defaultVehicleInitData, (_, entry) => new VehicleInitData(entry));
    }

    private static void LoadStorageTypes(JsonValue doc)
    {
        ForEachEntry(ReferencesNames.ItemStorageTypes, "the table", doc, (_, entry) =>
        {
            var storage = new ItemStorageTemplate(entry);
            itemStorageTypes[storage.Name] = storage;
        });
    }

    private static void LoadShopCatalog(JsonValue doc)
    {
        var catalog = new ShopCatalog();
        ShopCatalog = catalog;
        if (Required(ReferencesNames.MoneyShop, doc, "placed_products") is not { } products)
        {
            return;
        }

        foreach (var (category, names) in products.Fields)
        {
            catalog.Categories[category] = names.Values.Select(static name => name.AsString ?? string.Empty).ToList();
        }
    }

    private static void LoadColorSchemes(JsonValue doc)
    {
        ColorSchemesManager.Load(doc);
        ColorSchemesManager.SetCurrentScheme(LightBlueScheme);
    }

    private static void LoadElectricity(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.ElectricitySystemData;
        FillOptional(table, doc, "power_generators_data", powerGenerators, (_, entry) => new PowerGeneratorData(entry));
        FillOptional(table, doc, "power_consumers_data", powerConsumers, (_, entry) => new PowerConsumerData(entry));
    }

    private static void LoadRadioModules(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.RadioModulesData;
        foreach (var (groupKey, group) in doc.Fields)
        {
            if (!group.IsObject)
            {
                ReportError(table, "group \"" + groupKey + "\" does not hold an object and is skipped");
                continue;
            }

            // Radio ids are unique across all groups.
            ForEachEntry(table, "group \"" + groupKey + "\"", group, (radioId, entry) =>
                AddUnique(table, radioModules, radioId, new RadioModuleTemplate(radioId, entry), "radio module"));
        }
    }
}
