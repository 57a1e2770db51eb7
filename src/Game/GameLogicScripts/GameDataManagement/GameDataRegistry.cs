/*
 * Turns the JSON tables of a data archive into template objects and serves them through static
 * properties. The constructor installs an empty Tables object in the current ServiceTable, then
 * Load runs one Step per table, each handing the parsed document to a loader that builds the
 * templates and stores them. Loaders and readers reach the same Tables object through State, so a
 * new registry switches what every static property returns. The step order matters where building
 * one template looks up another, and the item registry is obtained before the first step.
 */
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
using Driftisle.Platform;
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
    /// <summary>
    /// The scheme LoadColorSchemes makes current as soon as the schemes are loaded; no stored
    /// choice is consulted there.
    /// </summary>
    private const string LightBlueScheme = "light_blue";

    /// <summary>Runs the 29 loading steps; done once per run, by <see cref="GameResourcesManager"/>.</summary>
    public GameDataRegistry(DataArchive archive)
    {
        // Checked before the tables are replaced, so a null archive throws and leaves the tables
        // of an earlier registry in place.
        ArgumentNullException.ThrowIfNull(archive);
        Archive = archive;

        // A registry holds the tables of its own archive, never what an earlier one left.
        ServiceTable.Current.Set(new Tables());
        // Must follow the Set above, because the loaders write through State: run earlier, they
        // would fill the previous registry's tables, which Set would then discard. The reader is
        // passed as a delegate, so a table's text is fetched only when it is asked for.
        Load(archive.GetReferenceText);
    }

    /// <summary>
    /// The only state held by the instance itself; everything loaded is shared through the static
    /// members.
    /// </summary>
    public DataArchive Archive { get; }

    /// <summary>
    /// Looked up on every access instead of being cached in a static field, so the properties
    /// follow the tables last set. Before any registry exists it supplies a fresh object, so
    /// readers find empty dictionaries and null single objects. A dictionary reference kept from
    /// before a new registry still points to the old tables.
    /// </summary>
    private static Tables State => ServiceTable.Current.GetOrAdd<Tables>();

    /// <summary>
    /// Keyed by the member name under "templates"; LoadProducers also gives each template its
    /// default prefabs before storing it.
    /// </summary>
    public static IReadOnlyDictionary<string, ResourceProducerTemplate> ProducerTemplates => State.ProducerTemplates;

    public static IReadOnlyDictionary<string, PlantTemplate> PlantTemplates => State.PlantTemplates;

    public static IReadOnlyDictionary<string, LifeFormTemplate> LifeFormTemplates => State.LifeFormTemplates;

    /// <summary>
    /// Filled from the same document as Leaderboards, in one step.
    /// </summary>
    public static IReadOnlyDictionary<string, AchievementDefinition> Achievements => State.Achievements;

    public static IReadOnlyDictionary<string, LeaderboardDefinition> Leaderboards => State.Leaderboards;

    /// <summary>Scene records by engine scene name.</summary>
    public static IReadOnlyDictionary<string, SceneTypeRecord> Scenes => State.Scenes;

    /// <summary>World descriptions by world name.</summary>
    public static IReadOnlyDictionary<string, GameWorldDescription> GameWorlds => State.GameWorlds;

    /// <summary>
    /// Keyed by the mode each record names for itself, since the source is a list without member
    /// names. The first record of a mode stays.
    /// </summary>
    public static IReadOnlyDictionary<GameMode, GameModeData> GameModes => State.GameModes;

    /// <summary>Boats and cars by their "name".</summary>
    public static IReadOnlyDictionary<string, VehicleTemplate> Vehicles => State.Vehicles;

    /// <summary>
    /// Comes from a section of its own, read independently of the boats and cars, so a vehicle in
    /// Vehicles is not guaranteed an entry here.
    /// </summary>
    public static IReadOnlyDictionary<string, VehicleInitData> DefaultVehicleInitData => State.DefaultVehicleInitData;

    public static IReadOnlyDictionary<string, ItemStorageTemplate> ItemStorageTypes => State.ItemStorageTypes;

    public static IReadOnlyDictionary<string, SlotRequirementTemplate> SlotRequirementTemplates => State.SlotRequirementTemplates;

    public static IReadOnlyDictionary<string, CustomViewData> CustomViews => State.CustomViews;

    public static IReadOnlyDictionary<string, PetTemplate> Pets => State.Pets;

    public static IReadOnlyDictionary<string, ShopItem> ShopItems => State.ShopItems;

    /// <summary>Hand-craft recipes by crafted item name.</summary>
    public static IReadOnlyDictionary<string, CraftPropertiesTemplate> HandCraftRecipes => State.HandCraftRecipes;

    public static IReadOnlyDictionary<string, ConversionRecipesTemplate> ConversionRecipes => State.ConversionRecipes;

    /// <summary>Melee weapons by weapon item name.</summary>
    public static IReadOnlyDictionary<string, MeleeWeaponTemplate> MeleeWeapons => State.MeleeWeapons;

    /// <summary>Fire weapons by weapon item name.</summary>
    public static IReadOnlyDictionary<string, FireWeaponTemplate> FireWeapons => State.FireWeapons;

    /// <summary>Paints by paint item name.</summary>
    public static IReadOnlyDictionary<string, PaintTemplate> Paints => State.Paints;

    /// <summary>Generators by entity template name.</summary>
    public static IReadOnlyDictionary<string, PowerGeneratorData> PowerGenerators => State.PowerGenerators;

    /// <summary>Appliances by entity template name.</summary>
    public static IReadOnlyDictionary<string, PowerConsumerData> PowerConsumers => State.PowerConsumers;

    public static IReadOnlyDictionary<string, HelpCategoryTemplate> HelpCategories => State.HelpCategories;

    /// <summary>Radio modules by radio id.</summary>
    public static IReadOnlyDictionary<string, RadioModuleTemplate> RadioModules => State.RadioModules;

    /// <summary>
    /// Filled one step before LootBoxes, from the same source table.
    /// </summary>
    public static IReadOnlyDictionary<string, LootSpawnTemplate> LootSpawnTemplates => State.LootSpawnTemplates;

    public static IReadOnlyDictionary<string, LootTemplate> LootBoxes => State.LootBoxes;

    /// <summary>
    /// Null until its step has assigned it. The setter writes into the current Tables object, so a
    /// new registry starts at null again; the other single objects below follow the same rule.
    /// </summary>
    public static PlayerLevelTable? PlayerLevels
    {
        get => State.PlayerLevels;
        set => State.PlayerLevels = value;
    }

    public static ConstructionLinksData? ConstructionLinks
    {
        get => State.ConstructionLinks;
        set => State.ConstructionLinks = value;
    }

    public static PlayerInitialData? PlayerInitialData
    {
        get => State.PlayerInitialData;
        set => State.PlayerInitialData = value;
    }

    /// <summary>
    /// Once its step has begun it is not null, even when the document lists no products; the
    /// catalog then simply has no categories.
    /// </summary>
    public static ShopCatalog? ShopCatalog
    {
        get => State.ShopCatalog;
        set => State.ShopCatalog = value;
    }

    public static WorldTimeData? WorldTimeData
    {
        get => State.WorldTimeData;
        set => State.WorldTimeData = value;
    }

    /// <summary>The 29 steps in their fixed order, with tables from the given reader (the archive in a real run).</summary>
    internal static void Load(Func<ReferencesNames, string?> readTable) => LoadDocuments(table => Parse(table, readTable(table)));

    /// <summary>The 29 steps on documents already parsed; a table read twice is asked for twice.</summary>
    internal static void LoadDocuments(Func<ReferencesNames, JsonValue?> readTable)
    {
        // Producers are the first to name items; the item registry must hold every item by then.
        ItemBaseManager.GetInstance();

        // The method is passed by name because producers need two sections of the document
        // combined, which a single Fill call cannot do.
        Step(readTable, ReferencesNames.ProducerTemplates, LoadProducers);
        // PlantTemplate takes the entry first and the key second, the reverse of the other
        // key-taking constructors in this list.
        Step(readTable, ReferencesNames.PlantsData, doc => Fill(ReferencesNames.PlantsData, doc, State.PlantTemplates, (key, entry) => new PlantTemplate(entry, key)));
        // The discarded key means the template is built from its entry alone; only the table
        // filling sees the member name.
        Step(readTable, ReferencesNames.Animals, doc => Fill(ReferencesNames.Animals, doc, State.LifeFormTemplates, (_, entry) => new LifeFormTemplate(entry)));
        // The constructor runs before the assignment, so if it throws, the property keeps its
        // earlier value, which is null in a fresh registry. The other steps that assign a single
        // object directly behave alike.
        Step(readTable, ReferencesNames.GameWorldTimeData, doc => WorldTimeData = new WorldTimeData(doc));
        Step(readTable, ReferencesNames.PlayerInitialData, doc => PlayerInitialData = new PlayerInitialData(doc));
        Step(readTable, ReferencesNames.SocialData, LoadSocialData);
        Step(readTable, ReferencesNames.ConstructionLinksData, doc => ConstructionLinks = new ConstructionLinksData(doc));
        Step(readTable, ReferencesNames.ScenesData, LoadScenes);
        Step(readTable, ReferencesNames.GameWorldsDescription, doc => Fill(ReferencesNames.GameWorldsDescription, doc, State.GameWorlds, (key, entry) => new GameWorldDescription(key, entry)));
        Step(readTable, ReferencesNames.GameModesData, LoadGameModes);
        Step(readTable, ReferencesNames.TransportData, LoadTransport);
        Step(readTable, ReferencesNames.ItemStorageTypes, LoadStorageTypes);
        Step(readTable, ReferencesNames.MoneyShop, LoadShopCatalog);
        // The records lie one level down, under the named section, so FillRequired is given the
        // section name where Fill works on the document itself.
        Step(readTable, ReferencesNames.SlotRequirements, doc => FillRequired(ReferencesNames.SlotRequirements, doc, "slot_requirement_templates", State.SlotRequirementTemplates, (_, entry) => new SlotRequirementTemplate(entry)));
        Step(readTable, ReferencesNames.PlayerCustomPanelData, doc => FillRequired(ReferencesNames.PlayerCustomPanelData, doc, "custom_views", State.CustomViews, (_, entry) => new CustomViewData(entry)));
        Step(readTable, ReferencesNames.PetsData, doc => FillRequired(ReferencesNames.PetsData, doc, "player_pets", State.Pets, (_, entry) => new PetTemplate(entry)));
        Step(readTable, ReferencesNames.GameColorSchemes, LoadColorSchemes);
        // The level table is built from the PlayerStats document; the source name and the property
        // name differ.
        Step(readTable, ReferencesNames.PlayerStats, doc => PlayerLevels = new PlayerLevelTable(doc));
        Step(readTable, ReferencesNames.ShopItems, doc => FillRequired(ReferencesNames.ShopItems, doc, "shop_items", State.ShopItems, (key, entry) => new ShopItem(key, entry)));
        // Recipes turn ingredient names into items while they are built, through ItemBaseManager,
        // so this step depends on the item registry obtained at the top.
        Step(readTable, ReferencesNames.CraftProperties, doc => FillRequired(ReferencesNames.CraftProperties, doc, "handcraftable", State.HandCraftRecipes, (key, entry) => new CraftPropertiesTemplate(key, entry)));
        Step(readTable, ReferencesNames.ConversionRecipesData, doc => Fill(ReferencesNames.ConversionRecipesData, doc, State.ConversionRecipes, (key, entry) => new ConversionRecipesTemplate(key, entry)));
        Step(readTable, ReferencesNames.MeleeWeaponsData, doc => Fill(ReferencesNames.MeleeWeaponsData, doc, State.MeleeWeapons, (key, entry) => new MeleeWeaponTemplate(key, entry)));
        Step(readTable, ReferencesNames.FireWeaponsData, doc => Fill(ReferencesNames.FireWeaponsData, doc, State.FireWeapons, (key, entry) => new FireWeaponTemplate(key, entry)));
        // Only the "paint" section of this document is read here.
        Step(readTable, ReferencesNames.PaintsAndSkinsData, doc => FillRequired(ReferencesNames.PaintsAndSkinsData, doc, "paint", State.Paints, (key, entry) => new PaintTemplate(key, entry)));
        Step(readTable, ReferencesNames.ElectricitySystemData, LoadElectricity);
        Step(readTable, ReferencesNames.HelpData, doc => Fill(ReferencesNames.HelpData, doc, State.HelpCategories, (_, entry) => new HelpCategoryTemplate(entry)));
        Step(readTable, ReferencesNames.RadioModulesData, LoadRadioModules);

        // Loot boxes resolve their spawn templates while they are built, so those come first.
        Step(readTable, ReferencesNames.LootBoxesData, doc => FillOptional(ReferencesNames.LootBoxesData, doc, "item_spawn_templates", State.LootSpawnTemplates, (key, entry) => new LootSpawnTemplate(key, entry)));
        // Asks for the loot document a second time, so in a real run it is parsed twice: the 29
        // steps cover 28 different tables. Merging or swapping the two loot steps must keep the
        // spawn templates complete before the first box is built.
        Step(readTable, ReferencesNames.LootBoxesData, doc => FillOptional(ReferencesNames.LootBoxesData, doc, "lootboxes", State.LootBoxes, (key, entry) => new LootTemplate(key, entry)));
    }

    // ---- Steps with more than one table or a key of their own ------------------------------------

    private static void LoadProducers(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.ProducerTemplates;
        // Both sections are looked up before the early return, so "default_prefabs" is checked
        // even when "templates" is missing.
        JsonValue? templates = Required(table, doc, "templates");
        JsonValue? defaultPrefabs = Required(table, doc, "default_prefabs");
        // Only "templates" is essential to this step: without it there is nothing to build,
        // whereas without the prefabs the producers still load.
        if (templates == null)
        {
            return;
        }

        ForEachEntry(table, "\"templates\"", templates, (key, entry) =>
        {
            var producer = new ResourceProducerTemplate(entry);
            // The prefab list is found under the producer's own key. A null name becomes an empty
            // string instead of being dropped, so later positions do not shift: a, null, b becomes
            // a, "", b. Without the section each producer gets an empty list, never null.
            producer.DefaultPrefabs = defaultPrefabs == null
                ? Array.Empty<string>()
                : defaultPrefabs.GetStringList(key).Select(static prefab => prefab ?? string.Empty).ToList();
            // Stored only after the prefabs are set, so an entry that throws on the way leaves no
            // half-built producer in the table.
            State.ProducerTemplates[key] = producer;
        });
    }

    private static void LoadSocialData(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.SocialData;
        FillRequired(table, doc, "achievements", State.Achievements, (key, entry) => new AchievementDefinition(key, entry));
        // The "ratings" section feeds the Leaderboards table; a search for one name in the data or
        // the code will miss the other.
        FillRequired(table, doc, "ratings", State.Leaderboards, (key, entry) => new LeaderboardDefinition(key, entry));
    }

    private static void LoadScenes(JsonValue doc)
    {
        // Keyed by the record's own scene name, not by the member name.
        ForEachEntry(ReferencesNames.ScenesData, "the table", doc, (_, entry) =>
        {
            // The record has to be built first, because its scene name is the key under which it
            // is stored.
            SceneTypeRecord record = SceneTypeRecord.FromJson(entry);
            // Two members can name the same scene. With records for Main, Menu and Main again, the
            // table ends with two entries in the order Main, Menu, and Main holds the third
            // record.
            State.Scenes[record.SceneName] = record;
        });
    }

    private static void LoadGameModes(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.GameModesData;
        // The modes form a JSON list, so they are walked directly, without the key-based helper
        // the other loaders use. An exception from a record's constructor leaves this loop: modes
        // already added stay, later ones are not read.
        foreach (JsonValue element in doc.GetObjectList("game_modes"))
        {
            var mode = new GameModeData(element);
            // Uses AddUnique instead of the indexer, so a repeated mode is refused and does not
            // replace the first.
            AddUnique(table, State.GameModes, mode.GameMode, mode, "game mode");
        }
    }

    private static void LoadTransport(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.TransportData;

        // Boats and cars share one table; a name may appear once in the two sections together.
        foreach (string section in new[] { "boats", "cars" })
        {
            // Each section may be absent on its own: a document with only "cars" still loads its
            // cars.
            if (Optional(table, doc, section) is { } templates)
            {
                ForEachEntry(table, "\"" + section + "\"", templates, (_, entry) =>
                {
                    var vehicle = new VehicleTemplate(entry);
                    // Keyed by the vehicle's own name, not the member name. Boats are read first,
                    // so if a boat and a car are both called "raft", the boat stays and the car is
                    // refused.
                    AddUnique(table, State.Vehicles, vehicle.Name, vehicle, "vehicle");
                });
            }
        }

        // Runs once, after both sections, and uses the ordinary filling, so here a repeated key
        // replaces the earlier record, unlike in the vehicle table.
        FillOptional(table, doc, "default_init_data", State.DefaultVehicleInitData, (_, entry) => new VehicleInitData(entry));
    }

    private static void LoadStorageTypes(JsonValue doc)
    {
        ForEachEntry(ReferencesNames.ItemStorageTypes, "the table", doc, (_, entry) =>
        {
            var storage = new ItemStorageTemplate(entry);
            // The template's own name is the key and the member name is ignored; a later template
            // with the same name takes the earlier one's place.
            State.ItemStorageTypes[storage.Name] = storage;
        });
    }

    private static void LoadShopCatalog(JsonValue doc)
    {
        var catalog = new ShopCatalog();
        // Published before the products are read, so a missing "placed_products" leaves an empty
        // catalog and not null. The loop below fills this same object.
        ShopCatalog = catalog;
        if (Required(ReferencesNames.MoneyShop, doc, "placed_products") is not { } products)
        {
            return;
        }

        foreach (var (category, names) in products.Fields)
        {
            // A product whose AsString is null becomes an empty string, so the list keeps one
            // element per source value: three values with one such product still give three names.
            // A category met again would replace its earlier list.
            catalog.Categories[category] = names.Values.Select(static name => name.AsString ?? string.Empty).ToList();
        }
    }

    private static void LoadColorSchemes(JsonValue doc)
    {
        // This step stores nothing in Tables; ColorSchemesManager keeps the result. Loading comes
        // first, so that the scheme selected next is chosen from the schemes of this document.
        ColorSchemesManager.Load(doc);
        ColorSchemesManager.SetCurrentScheme(LightBlueScheme);
    }

    private static void LoadElectricity(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.ElectricitySystemData;
        // Generators and appliances are independent optional sections; when one is absent its
        // table stays empty and the other is still filled.
        FillOptional(table, doc, "power_generators_data", State.PowerGenerators, (_, entry) => new PowerGeneratorData(entry));
        FillOptional(table, doc, "power_consumers_data", State.PowerConsumers, (_, entry) => new PowerConsumerData(entry));
    }

    private static void LoadRadioModules(JsonValue doc)
    {
        const ReferencesNames table = ReferencesNames.RadioModulesData;
        // The document has two levels, groups and then radios inside them. The group key serves
        // only for messages and is not stored, so the finished table is flat.
        foreach (var (groupKey, group) in doc.Fields)
        {
            // Tested before descending, so one malformed group is reported and skipped while the
            // groups after it still load.
            if (!group.IsObject)
            {
                ReportError(table, "group \"" + groupKey + "\" does not hold an object and is skipped");
                continue;
            }

            // Radio ids are unique across all groups.
            ForEachEntry(table, "group \"" + groupKey + "\"", group, (radioId, entry) =>
                AddUnique(table, State.RadioModules, radioId, new RadioModuleTemplate(radioId, entry), "radio module"));
        }
    }

    // One engine's tables.
    private sealed class Tables
    {
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive, here and in the other string-keyed tables:
        /// "Oak" and "oak" are two entries. OrderedDictionary keeps insertion order, and assigning
        /// to an existing key keeps its position, which is what lets a later record replace an
        /// earlier one in place.
        /// </summary>
        public OrderedDictionary<string, ResourceProducerTemplate> ProducerTemplates { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, PlantTemplate> PlantTemplates { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, LifeFormTemplate> LifeFormTemplates { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, AchievementDefinition> Achievements { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, LeaderboardDefinition> Leaderboards { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, SceneTypeRecord> Scenes { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, GameWorldDescription> GameWorlds { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// The one table not keyed by a string, so it takes no string comparer and uses the default
        /// equality of GameMode.
        /// </summary>
        public OrderedDictionary<GameMode, GameModeData> GameModes { get; } = new();

        public OrderedDictionary<string, VehicleTemplate> Vehicles { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, VehicleInitData> DefaultVehicleInitData { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, ItemStorageTemplate> ItemStorageTypes { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, SlotRequirementTemplate> SlotRequirementTemplates { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, CustomViewData> CustomViews { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, PetTemplate> Pets { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, ShopItem> ShopItems { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, CraftPropertiesTemplate> HandCraftRecipes { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, ConversionRecipesTemplate> ConversionRecipes { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, MeleeWeaponTemplate> MeleeWeapons { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, FireWeaponTemplate> FireWeapons { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, PaintTemplate> Paints { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, PowerGeneratorData> PowerGenerators { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, PowerConsumerData> PowerConsumers { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, HelpCategoryTemplate> HelpCategories { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, RadioModuleTemplate> RadioModules { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, LootSpawnTemplate> LootSpawnTemplates { get; } = new(StringComparer.Ordinal);

        public OrderedDictionary<string, LootTemplate> LootBoxes { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// The single objects start as null and are set by their steps, while the dictionaries
        /// above exist from construction. Readers must therefore allow for null here, but for a
        /// missing key there.
        /// </summary>
        public PlayerLevelTable? PlayerLevels { get; set; }

        public ConstructionLinksData? ConstructionLinks { get; set; }

        public PlayerInitialData? PlayerInitialData { get; set; }

        public ShopCatalog? ShopCatalog { get; set; }

        public WorldTimeData? WorldTimeData { get; set; }
    }
}
