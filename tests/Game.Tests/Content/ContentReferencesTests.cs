/*
 * Tests the packed game data against the running game. The tests that need loaded content boot the
 * game through GameBoot and wait for RunUntilReady, because the static tables of the registry and
 * the item manager are filled by loading. One test reloads those tables and hands a single problem
 * list through the Check helpers, so a failure shows the whole list. Another loads them from
 * documents it keeps, on a separate flow, to learn which keys were read. Two small fixtures prove
 * that the unread-key finder and the reference walk do report faults, and the last test compares
 * neighbouring player levels.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>
/// Boots the game on its packed data archive and checks every table parses, every name a loaded record gives leads
/// somewhere (the members marked as references, found by <see cref="ContentReferences"/>), and no table holds a key
/// the game never reads. Every problem is listed at once.
/// </summary>
public sealed class ContentReferencesTests
{
    // Names the game's code asks for by itself.
    private static readonly string[] CodeSlotRequirements =
    {
        "inbox_slot", "head_slot_requirement", "body_slot_requirement", "legs_slot_requirement", "feet_slot_requirement",
        "backpack_slot_requirement", "backpack_slot_requirement_on_not_empty_backpack", "destination_inventory_slot_requirement",
    };

    /// <summary>
    /// These names stand in code, where no marked record member leads the walk to them, so a view
    /// the code newly asks for has to be added here by hand to be checked.
    /// </summary>
    private static readonly string[] CodeCustomViews = { "default_view", "inventory_panel", "inbox_panel", "carhood_panel", "car_trunk_panel", "boat_panel" };

    private static readonly string[] CodeColorSchemes = { "default", "light_blue" };

    /// <summary>
    /// Taken from the constants of the classes that play the sounds, so a key changed there is
    /// checked under its new name without an edit here.
    /// </summary>
    private static IEnumerable<string> CodeSoundKeys() => PlayerViewSoundComponent.SoundKeys.Concat(new[]
    {
        RotatingDoorViewComponent.DoorOpenSound, RotatingDoorViewComponent.DoorLockedSound,
        MainMenuController.MENU_MUSIC_KEY, MainMenuController.MENU_ATMOSPHERE_KEY,
    });

    [Fact]
    public void The_localisation_table_has_one_row_per_key_each_with_a_cell_per_language()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

        // Guards the next assertion: a table that never loaded and logged nothing would leave the
        // message list empty and pass.
        Assert.True(Localization.Has("ui-full_inventory"));
        Assert.Empty(boot.Log.Where(l => l.Message.StartsWith("Localization:", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Fact]
    public void Every_table_parses_and_every_reference_resolves()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        DataArchive archive = DataArchive.Instance!;

        // Built again from the packed archive, so the log holds what the tables themselves give rise to.
        boot.ClearLog();
        // Takes out the item manager the boot registered, so the rebuild does not start with it in
        // place.
        boot.Engine.Services.Set<ItemBaseManager>(null);
        // Built for its effect only: the checks below read the registry's static tables, not this
        // instance.
        _ = new GameDataRegistry(archive);
        PlacedObjectTemplatesManager.LoadForTests(archive.GetReferenceText(ReferencesNames.EntitiesData));
        var problems = new List<string>();
        // Any type but plain Log counts, so a warning fails the test as an error does. AddRange
        // runs the query at once, which keeps messages logged by the later checks out of it.
        problems.AddRange(boot.Log.Where(l => l.Type != LogType.Log).Select(l => "logged while loading: " + l.Message));

        var tables = new Dictionary<ReferencesNames, JsonValue>();
        foreach (ReferencesNames table in ReadTables())
        {
            string? text = archive.GetReferenceText(table);
            // A missing text, a parse failure and a valid document whose root is an array or a
            // scalar end in the same problem, and the loop goes on so that one bad table does not
            // hide the next.
            if (text == null || !JsonValue.TryParse(text, out JsonValue? json, out _) || !json.IsObject)
            {
                problems.Add(DataArchive.FileNameOf(table) + " is missing or is not a JSON object");
                continue;
            }

            tables[table] = json;
        }

        problems.AddRange(ContentReferences.OfLoadedGame().Broken());

        // The walk above covers names held by records, these calls cover names held by code.
        // Passing ContainsKey as the lookup lets one helper serve tables with different value
        // types.
        CheckNames(problems, "slot requirement", CodeSlotRequirements, GameDataRegistry.SlotRequirementTemplates.ContainsKey);
        CheckNames(problems, "custom view", CodeCustomViews, GameDataRegistry.CustomViews.ContainsKey);
        CheckNames(problems, "colour scheme", CodeColorSchemes, ColorSchemesManager.Schemes.ContainsKey);
        CheckNames(problems, "sound key", CodeSoundKeys(), AssetResourcesManager.Sounds.ContainsKey);
        CheckNames(problems, "prefab key", new[] { ItemObjectProperties.DefaultWorldItemPrefab }, AssetResourcesManager.Paths.ContainsKey);
        CheckWeapons(problems);
        CheckGameModes(problems);

        Assert.True(problems.Count == 0, problems.Count + " broken references:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Every_key_of_the_tables_is_read_by_the_game()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        DataArchive archive = DataArchive.Instance!;
        var documents = new Dictionary<ReferencesNames, JsonValue>();
        // Parses a table once and returns the same document on later calls. The unread keys are
        // looked up in these very objects, so a second parse would give a copy whose reads the
        // check never sees. A table that does not parse gives null and is not stored.
        JsonValue? Read(ReferencesNames table)
        {
            if (!documents.TryGetValue(table, out JsonValue? document) && GameDataTables.Parse(table, archive.GetReferenceText(table)) is { } parsed)
            {
                documents[table] = document = parsed;
            }

            return document;
        }

        // Built again from documents the test keeps, then walked as the reference check walks them, so the keys a
        // record reads only when it is used are read too.
        // On a flow of its own, so the tables start empty instead of holding what the boot loaded.
        ContentReferences walk = InFreshFlow(() =>
        {
            ItemBaseManager.LoadForTests(Read(ReferencesNames.Items));
            GameDataRegistry.LoadDocuments(Read);
            PlacedObjectTemplatesManager.LoadForTests(Read(ReferencesNames.EntitiesData)!);
            // The walk has to stay inside this flow with the loads: outside it, the records would
            // come from the tables the boot filled.
            return ContentReferences.Walk(ContentReferences.GameRecords(Read(ReferencesNames.PlayerStats)!));
        });
        // Compared by reference, so the exemption covers the exact node a record holds on to and
        // not another node with equal content.
        var keptWhole = new HashSet<JsonValue>(walk.RawJson, ReferenceEqualityComparer.Instance);

        // Only tables requested through Read are in the dictionary, so a table that the load and
        // the walk never ask for is not examined here.
        string[] unread = documents
            .SelectMany(d => UnreadKeys.Of(d.Value, keptWhole).Select(path => DataArchive.FileNameOf(d.Key) + " " + path))
            .ToArray();

        Assert.True(unread.Length == 0, unread.Length + " keys no part of the game reads:\n" + string.Join("\n", unread));
    }

    [Fact]
    public void A_key_no_record_reads_is_listed_with_its_path()
    {
        // Two keys are misspelt on purpose, one on the record itself and one inside an array
        // element, so the expected paths prove both the nesting and the index.
        JsonValue table = JsonValue.Parse("""
            {"boar": {"life_form_prefab": "creature_boar", "sound_atack": "boar_attack", "items": [{"item_name": "bone", "chanse": 50}]}}
            """);

        // Constructing the template is what reads the keys, so the dictionary can be thrown away.
        // The correctly spelt keys count as read and the two misspelt ones stay behind.
        GameDataTables.Fill(ReferencesNames.Animals, table, new OrderedDictionary<string, LifeFormTemplate>(), (_, entry) => new LifeFormTemplate(entry));

        Assert.Equal(new[] { "boar.sound_atack", "boar.items[0].chanse" }, UnreadKeys.Of(table, new HashSet<JsonValue>()));
    }

    [Fact]
    public void A_broken_reference_of_a_newly_marked_member_is_found_without_being_told_its_path()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        // Borrows a name from the loaded items as the reference that must resolve, so the test
        // does not depend on one particular item existing.
        var record = new FixtureRecord(ItemBaseManager.AllItems[0].GetName());

        ContentReferences walk = ContentReferences.Walk(new[] { ("fixture", (object)record) }, typeof(FixtureRecord).Assembly);

        // Known and Missing give one each, Sounds gives one because its empty entry is not
        // counted, and Volumes gives one through its key: 1 + 1 + 1 + 1 = 4.
        Assert.Equal(4, walk.References.Count);
        Assert.Equal(new[] { "no_such_sound", "ui_click" }, walk.NamesOf<SoundRefAttribute>());
        Assert.Equal(new[] { "fixture.Missing: no Item \"no_such_item\"", "fixture.Part.Sounds: no Sound \"no_such_sound\"" }, walk.Broken());
    }

    [Fact]
    public void The_level_table_has_twenty_levels_or_more_each_asking_more_experience_for_a_reward_that_never_shrinks()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        PlayerLevelTable table = GameDataRegistry.PlayerLevels!;

        // Comes first so that a short table fails with this message before GetLevel is asked for a
        // level it lacks.
        Assert.True(table.HasLevel(20), "the level table ends before level 20");
        // Index 0 holds level 1, so index i is level i + 1. At i = 1 the loop compares level 2
        // with level 1, which is why the messages add one.
        var levels = Enumerable.Range(1, 20).Select(table.GetLevel).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Divider > levels[i - 1].Divider, "level " + (i + 1) + " asks no more experience than level " + i);
            Assert.True(levels[i].PointsReward >= levels[i - 1].PointsReward, "level " + (i + 1) + " rewards fewer points than level " + i);
        }

        // The loop accepts equal rewards, so a table with one flat reward would pass it; this
        // demands a rise somewhere between level 1 and level 20.
        Assert.True(levels[^1].PointsReward > levels[0].PointsReward);
        // Compares levels 11 to 20 with levels 1 to 10 by how many give any item; an equal count
        // passes.
        Assert.True(levels.Skip(10).Count(l => l.ItemReward.Count > 0) >= levels.Take(10).Count(l => l.ItemReward.Count > 0), "the later levels give fewer item rewards");
    }

    /// <summary>Every table the registry reads, plus the items.</summary>
    private static IEnumerable<ReferencesNames> ReadTables() => new[]
    {
        ReferencesNames.Items, ReferencesNames.ProducerTemplates, ReferencesNames.PlantsData, ReferencesNames.Animals, ReferencesNames.GameWorldTimeData,
        ReferencesNames.PlayerInitialData, ReferencesNames.SocialData, ReferencesNames.ConstructionLinksData, ReferencesNames.ScenesData,
        ReferencesNames.GameWorldsDescription, ReferencesNames.GameModesData, ReferencesNames.TransportData, ReferencesNames.ItemStorageTypes,
        ReferencesNames.MoneyShop, ReferencesNames.SlotRequirements, ReferencesNames.PlayerCustomPanelData, ReferencesNames.PetsData,
        ReferencesNames.GameColorSchemes, ReferencesNames.PlayerStats, ReferencesNames.ShopItems, ReferencesNames.CraftProperties,
        ReferencesNames.ConversionRecipesData, ReferencesNames.MeleeWeaponsData, ReferencesNames.FireWeaponsData, ReferencesNames.PaintsAndSkinsData,
        ReferencesNames.ElectricitySystemData, ReferencesNames.HelpData, ReferencesNames.RadioModulesData, ReferencesNames.LootBoxesData,
    };

    /// <summary>
    /// Turns each name the lookup rejects into one problem; the kind serves only the wording of the
    /// message.
    /// </summary>
    private static void CheckNames(List<string> problems, string kind, IEnumerable<string> names, Func<string, bool> exists) =>
        problems.AddRange(names.Where(name => !exists(name)).Select(name => "the game asks for the " + kind + " \"" + name + "\", which does not exist"));

    /// <summary>Melee items by how the player uses them, fire weapons by their category, need their weapon entries.</summary>
    private static void CheckWeapons(List<string> problems)
    {
        // The two tests are independent, so an item with both links needs an entry in both tables,
        // each under the item's own name.
        foreach (ItemBase item in ItemBaseManager.AllItems)
        {
            if (item.MeleeWeaponLink.IsPresent && !GameDataRegistry.MeleeWeapons.ContainsKey(item.GetName()))
            {
                problems.Add("melee weapon item \"" + item.GetName() + "\" has no entry in MeleeWeaponsData.json");
            }

            if (item.FireWeaponLink.IsPresent && !GameDataRegistry.FireWeapons.ContainsKey(item.GetName()))
            {
                problems.Add("fire weapon item \"" + item.GetName() + "\" has no entry in FireWeaponsData.json");
            }
        }

        // Looks from the weapon entry to its ammunition instead of from the item to its entry.
        // Entries that are not present are passed over.
        foreach (var weapon in GameDataRegistry.FireWeapons.Values.Where(w => w.IsPresent && w.AmmoItem.IsNull))
        {
            problems.Add("fire weapon \"" + weapon.Name + "\" has no ammunition item");
        }
    }

    private static void CheckGameModes(List<string> problems)
    {
        // The count is exact, so adding a third mode fails here as surely as losing one.
        if (GameDataRegistry.GameModes.Count != 2)
        {
            problems.Add("GameModesData.json holds " + GameDataRegistry.GameModes.Count + " game modes, not both");
        }

        foreach (var mode in GameDataRegistry.GameModes.Values)
        {
            // A mode whose world is not found adds no problem here, since only a known world can
            // tell whether the scene is one of its places.
            if (GameDataRegistry.GameWorlds.TryGetValue(mode.GameWorldName, out var world) && !world.SceneDescriptions.ContainsKey(mode.InitialScene))
            {
                problems.Add("game mode " + mode.GameMode + " starts in \"" + mode.InitialScene + "\", which is not a place of " + mode.GameWorldName);
            }

            if (mode.Pockets.Count == 0 || mode.QuickSlots.Count == 0)
            {
                problems.Add("game mode " + mode.GameMode + " has no starter pack for pockets and quick slots");
            }
        }

        CheckPlayerItems(problems);
    }

    /// <summary>What the player's containers need to be reachable in play: a backpack that fits the bag, clothing
    /// for every wear point, and a drink that leaves something behind.</summary>
    private static void CheckPlayerItems(List<string> problems)
    {
        IReadOnlyList<ItemBase> items = ItemBaseManager.AllItems;
        // One fitting item is enough. An item that opens 0 slots, or more than BagSlotCount, does
        // not count, and the pattern also turns down a null property.
        if (!items.Any(i => i.InventoryExpandProperties is { IsPresent: true, SlotsAmount: > 0 and <= BackpackController.BagSlotCount }))
        {
            problems.Add("no backpack opens between 1 and " + BackpackController.BagSlotCount + " bag slots");
        }

        foreach (WearPoint point in new[] { WearPoint.Head, WearPoint.Body, WearPoint.Legs, WearPoint.Feet })
        {
            if (!items.Any(i => i.ClothingProperties.IsPresent && i.ClothingProperties.WearPoint == point))
            {
                problems.Add("no clothing is worn on " + point);
            }
        }

        // The keys of LeaveAfterUse are the items left behind, and a null item among them does not
        // count as a leftover.
        if (!items.Any(i => ItemUseLogic.IsConsumableItem(i) && i.ConsumeEffectsProperties.LeaveAfterUse.Keys.Any(left => !left.IsNull)))
        {
            problems.Add("no consumable leaves an item after use");
        }
    }

    /// <summary>
    /// Holds one name that resolves, one that does not, and an unmarked Part that the walk must
    /// enter by itself to reach the sounds.
    /// </summary>
    private sealed class FixtureRecord(string knownItem)
    {
        [ItemRef]
        public string Known { get; } = knownItem;

        [ItemRef]
        public string Missing { get; } = "no_such_item";

        public FixturePart Part { get; } = new();
    }

    private sealed class FixturePart
    {
        [SoundRef]
        public IReadOnlyList<string> Sounds { get; } = new[] { "no_such_sound", string.Empty };

        /// <summary>
        /// The mark applies to the keys of a dictionary: "ui_click" is taken as the sound name and
        /// the number is ignored.
        /// </summary>
        [SoundRef]
        public IReadOnlyDictionary<string, int> Volumes { get; } = new Dictionary<string, int> { ["ui_click"] = 1 };
    }

    /// <summary>
    /// Runs the work on a pool thread without the caller's execution context, so flow-local values
    /// set by the boot are not seen there, and blocks until the result is ready.
    /// </summary>
    private static T InFreshFlow<T>(Func<T> work)
    {
        Task<T> task;
        // Only the start of the task needs the suppression. It must be undone on the thread that
        // began it, so the block closes before the wait.
        using (ExecutionContext.SuppressFlow())
        {
            task = Task.Run(work);
        }

        // Rethrows the exception of the work itself, where Result would wrap it in an
        // AggregateException and bury the failed load's message.
        return task.GetAwaiter().GetResult();
    }
}
