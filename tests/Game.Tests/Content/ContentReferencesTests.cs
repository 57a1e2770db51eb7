using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>
/// Boots the game on its packed data archive and checks every table parses and every name a table gives leads
/// somewhere: to an item, a weapon entry, a slot rule, a custom view, a shop item, a world or scene, or an asset key
/// of "Paths.json". Every broken reference is listed at once.
/// </summary>
public sealed class ContentReferencesTests
{
    // Paths into a table: a field name, "{a,b}" for several fields, "*" for every member value or element, "#keys"
    // for the keys of the object reached. Leaves are texts; an empty text names nothing.
    private static readonly (ReferencesNames Table, string Path)[] ItemNames =
    {
        (ReferencesNames.Items, "*.*.consume_effects_properties.leave_after_use.#keys"),
        (ReferencesNames.Items, "*.*.upgrade_data.item_to_upgrade"),
        (ReferencesNames.Items, "*.*.condition_properties.wearout_result_item_name"),
        (ReferencesNames.Items, "*.*.items_in_package.#keys"),
        (ReferencesNames.Items, "*.*.raw_data.bow_properties.ammo"),
        (ReferencesNames.CraftProperties, "handcraftable.#keys"),
        (ReferencesNames.CraftProperties, "handcraftable.*.craft_properties.recipe.#keys"),
        (ReferencesNames.ConversionRecipesData, "*.conversion_recipes_properties.*.{requirement_items,result_items}.#keys"),
        (ReferencesNames.LootBoxesData, "item_spawn_templates.*.*.item_name"),
        (ReferencesNames.GameModesData, "game_modes.*.starter_pack.{pockets,quick_slots}.#keys"),
        (ReferencesNames.MeleeWeaponsData, "#keys"),
        (ReferencesNames.FireWeaponsData, "#keys"),
        (ReferencesNames.FireWeaponsData, "*.fire_weapon_data.ammo"),
        (ReferencesNames.ShopItems, "shop_items.*.items_in_package.#keys"),
        (ReferencesNames.ProducerTemplates, "templates.*.resources.#keys"),
        (ReferencesNames.PlantsData, "*.{seed_item_name,final_item_name}"),
        (ReferencesNames.Animals, "*.items.*.item_name"),
        (ReferencesNames.PlayerStats, "player_levels.*.item_reward.#keys"),
        (ReferencesNames.PlayerInitialData, "default_learned_blueprints.*"),
        (ReferencesNames.SlotRequirements, "slot_requirement_templates.*.item_names.*"),
        (ReferencesNames.SlotRequirements, "slot_requirement_templates.*.requirements.concrete_items_requirement.item_names.*"),
        (ReferencesNames.RadioModulesData, "*.*.levels.*.upgrade_ingredients.#keys"),
        (ReferencesNames.TransportData, "default_init_data.*.gas_tank.ItemName"),
        (ReferencesNames.TransportData, "default_init_data.*.{trunk,engine,chassis}.*.ItemName"),
        (ReferencesNames.PaintsAndSkinsData, "paint.#keys"),
        (ReferencesNames.PetsData, "player_pets.*.ammo"),
    };

    private static readonly (ReferencesNames Table, string Path)[] PrefabKeys =
    {
        (ReferencesNames.Items, "*.*.prefabs_properties.{prefab,item_prefab,template_prefab}"),
        (ReferencesNames.MeleeWeaponsData, "*.hand_weapon_prefabs.{world_prefab,in_hand_prefab}"),
        (ReferencesNames.FireWeaponsData, "*.hand_weapon_prefabs.{world_prefab,in_hand_prefab}"),
        (ReferencesNames.ProducerTemplates, "default_prefabs.*.*"),
        (ReferencesNames.PlantsData, "*.plant_prefab"),
        (ReferencesNames.Animals, "*.life_form_prefab"),
        (ReferencesNames.PetsData, "player_pets.*.prefab"),
        (ReferencesNames.TransportData, "{boats,cars}.*.map_prefab"),
    };

    private static readonly (ReferencesNames Table, string Path)[] SoundKeys =
    {
        (ReferencesNames.MeleeWeaponsData, "*.melee_weapon_data.{attack_air_sound,attack_wood_sound,attack_stone_sound,attack_body_sound,custom_sound}"),
        (ReferencesNames.FireWeaponsData, "*.fire_weapon_data.{shot_sound,tail_sound,empty_sound,reload_sound,shutter_sound}"),
        (ReferencesNames.Items, "*.*.raw_data.bow_properties.{prepare_sound,shot_sound}"),
        (ReferencesNames.Items, "*.*.raw_data.explosive_properties.explosion_sound"),
        (ReferencesNames.Animals, "*.{sound_attack,sound_dead}"),
        (ReferencesNames.Animals, "*.sounds_idle.*"),
    };

    private static readonly (ReferencesNames Table, string Path)[] SpriteKeys =
    {
        (ReferencesNames.Items, "*.*.{icon,category_icon}"),
        (ReferencesNames.SlotRequirements, "slot_requirement_templates.*.requirement_icon"),
        (ReferencesNames.PlayerCustomPanelData, "custom_views.*.icon"),
        (ReferencesNames.ShopItems, "shop_items.*.icon"),
        (ReferencesNames.ConversionRecipesData, "*.conversion_recipes_properties.*.icon"),
        (ReferencesNames.HelpData, "*.*.icon"),
        (ReferencesNames.PlayerStats, "main_stats.*.icon"),
    };

    // Names the game's code asks for by itself.
    private static readonly string[] CodeSlotRequirements =
    {
        "inbox_slot", "head_slot_requirement", "body_slot_requirement", "legs_slot_requirement", "feet_slot_requirement",
        "backpack_slot_requirement", "backpack_slot_requirement_on_not_empty_backpack", "destination_inventory_slot_requirement",
    };

    private static readonly string[] CodeCustomViews = { "default_view", "inventory_panel", "inbox_panel", "carhood_panel", "car_trunk_panel", "boat_panel" };

    private static readonly string[] CodeColorSchemes = { "default", "light_blue" };

    [Fact]
    public void The_localisation_table_has_one_row_per_key_each_with_a_cell_per_language()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();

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
        boot.Engine.Services.Set<ItemBaseManager>(null);
        _ = new GameDataRegistry(archive);
        var problems = new List<string>();
        problems.AddRange(boot.Log.Where(l => l.Type != LogType.Log).Select(l => "logged while loading: " + l.Message));

        var tables = new Dictionary<ReferencesNames, JsonValue>();
        foreach (ReferencesNames table in ReadTables())
        {
            string? text = archive.GetReferenceText(table);
            if (text == null || !JsonValue.TryParse(text, out JsonValue? json, out _) || !json.IsObject)
            {
                problems.Add(DataArchive.FileNameOf(table) + " is missing or is not a JSON object");
                continue;
            }

            tables[table] = json;
        }

        Check(problems, tables, ItemNames, "item", name => ItemBaseManager.ItemsByName.ContainsKey(name));
        Check(problems, tables, PrefabKeys, "prefab key", AssetResourcesManager.Paths.ContainsKey);
        Check(problems, tables, SoundKeys, "sound key", AssetResourcesManager.Sounds.ContainsKey);
        Check(problems, tables, SpriteKeys, "sprite key", AssetResourcesManager.Sprites.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.Items, "*.*.localized_name") }, "localisation key", Localization.Has);
        Check(problems, tables, new[] { (ReferencesNames.ConversionRecipesData, "*.conversion_recipes_properties.*.blueprint_requirement") }, "hand-craft recipe", GameDataRegistry.HandCraftRecipes.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.ItemStorageTypes, "*.custom_view_data") }, "custom view", GameDataRegistry.CustomViews.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.MoneyShop, "placed_products.*.*") }, "shop item", GameDataRegistry.ShopItems.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.GameModesData, "game_modes.*.game_world_name") }, "game world", GameDataRegistry.GameWorlds.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.GameModesData, "game_modes.*.radio_modules.*") }, "radio module", GameDataRegistry.RadioModules.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.RadioModulesData, "*.*.{scene_name}"), (ReferencesNames.RadioModulesData, "*.*.levels.*.unlockable_islands.*") }, "scene", GameDataRegistry.Scenes.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.TransportData, "{boats,cars}.*.default_init_data") }, "vehicle set-up", GameDataRegistry.DefaultVehicleInitData.ContainsKey);
        Check(problems, tables, new[] { (ReferencesNames.LootBoxesData, "lootboxes.*.item_spawn_sets.*.spawn_template") }, "loot spawn template", GameDataRegistry.LootSpawnTemplates.ContainsKey);
        if (archive.GetReferenceText(ReferencesNames.EntitiesData) is { } entities && JsonValue.TryParse(entities, out JsonValue? entityJson, out _))
        {
            tables[ReferencesNames.EntitiesData] = entityJson;
            Check(problems, tables, new[] { (ReferencesNames.EntitiesData, "*.*.properties.inventory_properties.*.slots_requirement") }, "slot requirement", GameDataRegistry.SlotRequirementTemplates.ContainsKey);
        }

        CheckNames(problems, "slot requirement", CodeSlotRequirements, GameDataRegistry.SlotRequirementTemplates.ContainsKey);
        CheckNames(problems, "custom view", CodeCustomViews, GameDataRegistry.CustomViews.ContainsKey);
        CheckNames(problems, "colour scheme", CodeColorSchemes, ColorSchemesManager.Schemes.ContainsKey);
        CheckNames(problems, "prefab key", new[] { ItemObjectProperties.DefaultWorldItemPrefab }, AssetResourcesManager.Paths.ContainsKey);
        CheckWeapons(problems);
        CheckGameModes(problems);

        Assert.True(problems.Count == 0, problems.Count + " broken references:\n" + string.Join("\n", problems));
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

    private static void Check(List<string> problems, Dictionary<ReferencesNames, JsonValue> tables, IEnumerable<(ReferencesNames Table, string Path)> paths, string kind, Func<string, bool> exists)
    {
        foreach (var (table, path) in paths)
        {
            if (!tables.TryGetValue(table, out JsonValue? json))
            {
                continue;
            }

            foreach (string name in Select(json, path.Split('.')).Distinct())
            {
                if (!exists(name))
                {
                    problems.Add(DataArchive.FileNameOf(table) + " " + path + ": no " + kind + " \"" + name + "\"");
                }
            }
        }
    }

    private static void CheckNames(List<string> problems, string kind, IEnumerable<string> names, Func<string, bool> exists) =>
        problems.AddRange(names.Where(name => !exists(name)).Select(name => "the game asks for the " + kind + " \"" + name + "\", which does not exist"));

    /// <summary>Melee items by how the player uses them, fire weapons by their category, need their weapon entries.</summary>
    private static void CheckWeapons(List<string> problems)
    {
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

        foreach (var weapon in GameDataRegistry.FireWeapons.Values.Where(w => w.IsPresent && w.AmmoItem.IsNull))
        {
            problems.Add("fire weapon \"" + weapon.Name + "\" has no ammunition item");
        }
    }

    private static void CheckGameModes(List<string> problems)
    {
        if (GameDataRegistry.GameModes.Count != 2)
        {
            problems.Add("GameModesData.json holds " + GameDataRegistry.GameModes.Count + " game modes, not both");
        }

        foreach (var mode in GameDataRegistry.GameModes.Values)
        {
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

        if (!items.Any(i => ItemUseLogic.IsConsumableItem(i) && i.ConsumeEffectsProperties.LeaveAfterUse.Keys.Any(left => !left.IsNull)))
        {
            problems.Add("no consumable leaves an item after use");
        }
    }

    private static IEnumerable<string> Select(JsonValue value, ReadOnlyMemory<string> path)
    {
        if (path.IsEmpty)
        {
            if (value.IsString && !string.IsNullOrEmpty(value.AsString))
            {
                yield return value.AsString;
            }

            yield break;
        }

        string step = path.Span[0];
        ReadOnlyMemory<string> rest = path[1..];
        if (step == "#keys")
        {
            foreach (string key in value.Keys)
            {
                yield return key;
            }

            yield break;
        }

        IEnumerable<JsonValue> next = step == "*"
            ? value.Values
            : step.Trim('{', '}').Split(',').Select(value.Get).OfType<JsonValue>();
        foreach (JsonValue child in next)
        {
            foreach (string name in Select(child, rest))
            {
                yield return name;
            }
        }
    }

    private static IEnumerable<string> Select(JsonValue value, string[] path) => Select(value, path.AsMemory());
}
