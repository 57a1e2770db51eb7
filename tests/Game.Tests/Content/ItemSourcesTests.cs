/*
 * Works out where each item can be obtained by reading the packed tables and the scene files as
 * plain JSON, without booting the game. Sources fills a dictionary from item name to reasons such
 * as "station gunbench", going through recipes, loot, shops and rewards and then the objects found
 * by PlacedTemplates. The tests look for items without an entry, for particular reasons, and for
 * blueprints that can be crafted by hand.
 */
using System.Text;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Content;

/// <summary>Every item of the item table can be had in play: a recipe makes it, a loot table or a shop pack hands it
/// out, or something placed in a scene holds or sells it.</summary>
public sealed class ItemSourcesTests
{
    /// <summary>Items that are never meant to be held by the player.</summary>
    private static readonly string[] OutOfPlay =
    {
        "dog_bite",            // the dog's attack, as its pet record names it
        "simple_attack_item",  // the predators' and the rebels' attack
        "player_energy",       // the energy icon of the stats, listed among the items only for its picture
    };

    [Fact]
    public void Every_item_has_a_source_in_play_but_the_ones_kept_out_of_it()
    {
        Dictionary<string, JsonValue> tables = ContentCopy.PackedTables()
            .ToDictionary(t => t.Key, t => JsonValue.Parse(Encoding.UTF8.GetString(t.Value)), StringComparer.Ordinal);
        var sources = new Dictionary<string, List<string>>(StringComparer.Ordinal);

        // An item is missing only when it has no source and is not listed as out of play, so a
        // listed item that gains a source does not fail.
        List<string> missing = ItemNames(tables["Items.json"])
            .Where(item => !Sources(tables, ContentStore.DefaultRoot(), sources).ContainsKey(item) && !OutOfPlay.Contains(item))
            .ToList();

        Assert.True(missing.Count == 0, "no source in play: " + string.Join(", ", missing));
        // Keeps the exception list current: a name that is no longer in the item table fails here.
        Assert.All(OutOfPlay, item => Assert.Contains(item, ItemNames(tables["Items.json"])));
    }

    /// <summary>
    /// The second value must match the text Sources builds, prefix and key, so "station gunbench"
    /// is "station " plus the station's key. Rewording a prefix there breaks these rows.
    /// </summary>
    [Theory]
    [InlineData("shotgun", "station gunbench")]
    [InlineData("rifle", "station gunbench")]
    [InlineData("sniper_rifle", "station gunbench")]
    [InlineData("crossbow", "station gunbench")]
    [InlineData("grenade_launcher", "station gunbench")]
    [InlineData("grenade", "loot bunker_vault")]
    [InlineData("shotgun_ammo", "creature humanoid_enemy_2")]
    [InlineData("bed", "hand recipe")]
    [InlineData("pet_house", "hand recipe")]
    [InlineData("sell_box", "hand recipe")]
    public void The_fire_weapons_and_the_home_objects_come_from_the_places_meant_for_them(string item, string source)
    {
        Dictionary<string, JsonValue> tables = ContentCopy.PackedTables()
            .ToDictionary(t => t.Key, t => JsonValue.Parse(Encoding.UTF8.GetString(t.Value)), StringComparer.Ordinal);

        // An item with no source at all fails in the indexer, before the reasons are compared.
        Assert.Contains(source, Sources(tables, ContentStore.DefaultRoot(), new(StringComparer.Ordinal))[item]);
    }

    [Fact]
    public void The_gunbench_asks_for_the_blueprint_of_each_fire_weapons_ammunition()
    {
        JsonValue recipes = JsonValue.Parse(Encoding.UTF8.GetString(ContentCopy.PackedTables()["ConversionRecipesData.json"]));
        JsonValue hand = JsonValue.Parse(Encoding.UTF8.GetString(ContentCopy.PackedTables()["CraftProperties.json"]))["handcraftable"]!;
        JsonValue gunbench = recipes["gunbench"]!["conversion_recipes_properties"]!;

        foreach (string weapon in new[] { "shotgun", "rifle", "sniper_rifle", "crossbow", "grenade_launcher" })
        {
            string blueprint = gunbench[weapon]!["blueprint_requirement"]!.AsString!;
            // The blueprint must itself be a key of the hand recipes; otherwise the weapon's
            // recipe would sit behind something the player cannot craft.
            Assert.True(hand.ContainsKey(blueprint), weapon + " is behind " + blueprint + ", which no hand recipe unlocks");
        }
    }

    /// <summary>
    /// The table has two levels, category and then item, so the names are the keys of the second
    /// level.
    /// </summary>
    private static IEnumerable<string> ItemNames(JsonValue items) => items.Values.SelectMany(category => category.Keys);

    /// <summary>Item name to where it comes from.</summary>
    private static Dictionary<string, List<string>> Sources(Dictionary<string, JsonValue> tables, string content, Dictionary<string, List<string>> sources)
    {
        // Ignores null and empty names, which lets callers pass optional fields straight in. An
        // item gathers a list of reasons, and a repeated reason is kept.
        void Add(string? item, string why)
        {
            if (!string.IsNullOrEmpty(item))
            {
                (sources.TryGetValue(item, out List<string>? list) ? list : sources[item] = new()).Add(why);
            }
        }

        foreach (string item in tables["CraftProperties.json"]["handcraftable"]!.Keys)
        {
            Add(item, "hand recipe");
        }

        foreach ((string station, JsonValue list) in tables["ConversionRecipesData.json"].Fields)
        {
            foreach (JsonValue recipe in list["conversion_recipes_properties"]!.Values)
            {
                recipe["result_items"]!.Keys.ToList().ForEach(item => Add(item, "station " + station));
            }
        }

        JsonValue loot = tables["LootBoxesData.json"];
        // A box reaches its items in two steps: each spawn set names a template, and that
        // template's entries name the items. A set that names an unknown template makes the test
        // throw instead of being skipped.
        foreach ((string box, JsonValue record) in loot["lootboxes"]!.Fields)
        {
            foreach (JsonValue set in record["item_spawn_sets"]!.Values)
            {
                foreach (JsonValue entry in loot["item_spawn_templates"]![set["spawn_template"]!.AsString!]!.Values)
                {
                    Add(entry["item_name"]!.AsString, "loot " + box);
                }
            }
        }

        foreach ((string creature, JsonValue record) in tables["Animals.json"].Fields)
        {
            // Only the name is read, so an entry counts however rarely it drops.
            record["items"]!.Elements.ForEach(entry => Add(entry["item_name"]!.AsString, "creature " + creature));
        }

        foreach ((string producer, JsonValue record) in tables["ProducerTemplates.json"]["templates"]!.Fields)
        {
            record["resources"]!.Keys.ToList().ForEach(item => Add(item, "producer " + producer));
        }

        foreach ((string plant, JsonValue record) in tables["PlantsData.json"].Fields)
        {
            Add(record["final_item_name"]!.AsString, "plant " + plant);
        }

        // The catch is named by a constant in code, so it has to be added by hand.
        Add(FishingRodItemView.CaughtItemName, "the rod's catch");

        JsonValue shop = tables["ShopItems.json"]["shop_items"]!;
        // Starts from the shelves, so a pack that is defined but placed on no shelf gives its
        // items no source.
        foreach (JsonValue shelf in tables["MoneyShop.json"]["placed_products"]!.Values)
        {
            foreach (string pack in shelf.Elements.Select(p => p.AsString!))
            {
                shop[pack]!["items_in_package"]!.Keys.ToList().ForEach(item => Add(item, "shop " + pack));
            }
        }

        foreach (JsonValue mode in tables["GameModesData.json"]["game_modes"]!.Elements)
        {
            foreach (JsonValue part in mode["starter_pack"]!.Values)
            {
                part.Keys.ToList().ForEach(item => Add(item, "starter pack"));
            }
        }

        foreach (JsonValue level in tables["PlayerStats.json"]["player_levels"]!.Values)
        {
            // Levels without an item reward are passed over.
            level["item_reward"]?.Keys.ToList().ForEach(item => Add(item, "level reward"));
        }

        foreach (string quests in new[] { "PlayerQuestTasks.json", "PlayerStoryQuestTasks.json" })
        {
            foreach (JsonValue task in tables[quests].Values.SelectMany(q => q["tasks"]!.Elements))
            {
                // A task without a reward, or whose reward holds no item, yields null, which Add
                // drops.
                Add(task["reward"]?["item"]?.AsString, "quest reward");
            }
        }

        // What the objects placed in the scenes hold or sell.
        var templates = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        // Flattens the groups into one lookup by template name; if two groups share a name, the
        // later one wins.
        foreach (JsonValue group in tables["PlacedObjectsData.json"].Values)
        {
            group.Fields.ToList().ForEach(t => templates[t.Key] = t.Value);
        }

        // Goes through placed templates only, so an object that is defined but stands in no scene
        // is no source for what it holds.
        foreach (string template in PlacedTemplates(content))
        {
            if (!templates.TryGetValue(template, out JsonValue? record) || record["properties"] is not { } properties)
            {
                continue;
            }

            // Either property may be absent, and an object with both contributes its loot and its
            // goods.
            properties["preplaced_loot_properties"]?["items"]?.Elements.ForEach(entry => Add(entry["item_name"]!.AsString, "scene " + template));
            properties["daily_sell_properties"]?["items_to_sell"]?.Keys.ToList().ForEach(item => Add(item, "scene " + template));
        }

        return sources;
    }

    /// <summary>The entity templates of every object placed in a scene: the scene's own override or its prefab's.</summary>
    private static HashSet<string> PlacedTemplates(string content)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        // Reads only the files directly in the Scenes folder, not those in folders below it.
        foreach (string scene in Directory.GetFiles(Path.Combine(content, "Scenes"), "*.json"))
        {
            Walk(JsonValue.Parse(File.ReadAllText(scene)));
        }

        return found;

        // Visits every node of a scene at any depth; arrays are unfolded, and text, numbers and
        // other plain values end the descent.
        void Walk(JsonValue node)
        {
            if (node.IsArray)
            {
                node.Elements.ForEach(Walk);
                return;
            }

            if (!node.IsObject)
            {
                return;
            }

            // The scene's own template name is read first because it overrides the prefab's; the
            // prefab file is opened for its name only when this gives null.
            string? own = TemplateIn(node["components"]);
            if (node["prefab"]?.AsString is { } prefab && File.Exists(Path.Combine(content, prefab + ".json")))
            {
                own ??= TemplateIn(JsonValue.Parse(File.ReadAllText(Path.Combine(content, prefab + ".json")))["components"]);
            }

            if (own != null)
            {
                found.Add(own);
            }

            // Goes on into the scene's child nodes, while a prefab contributes only the components
            // of its root.
            node.Values.ToList().ForEach(Walk);
        }
    }

    /// <summary>
    /// Returns the first non-empty template name among the components, or null when there is none
    /// or the node is not an array.
    /// </summary>
    private static string? TemplateIn(JsonValue? components) =>
        components?.IsArray == true
            ? components.Elements.Select(c => c["fields"]?["_templateName"]?.AsString).FirstOrDefault(t => !string.IsNullOrEmpty(t))
            : null;
}
