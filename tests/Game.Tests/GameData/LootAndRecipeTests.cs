/*
 * Checks the loot tables and conversion recipes as they stand after loading, then the random picks
 * made from them. The tests load JSON through DataFixture and read the result from the static
 * GameDataRegistry, so the fixture has to be created first and kept until the test ends. Rolls are
 * tested with fixed numbers for the exact band edges and with seeded generators for repeatability
 * and spread. The sample tables contain gaps on purpose, and the tests check both the fallback
 * value and the logged error.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;

namespace Driftisle.Tests.GameData;

public sealed class LootAndRecipeTests
{
    /// <summary>
    /// Wood is the stackable item and the axe is the one with a condition, which decides the range
    /// a loot node reads. The remaining items only need to exist.
    /// </summary>
    private const string Items = """
        {"g": {"wood": {"names": ["wood"], "is_stackable": true}, "axe": {"names": ["axe"], "condition_properties": {}},
               "a": {"names": ["a"]}, "b": {"names": ["b"]}, "c": {"names": ["c"]}, "d": {"names": ["d"]},
               "e": {"names": ["e"]}, "f": {"names": ["f"]}, "h": {"names": ["h"]}}}
        """;

    /// <summary>
    /// "lost" names a template that doesn't exist, "sloppy" has neither chance nor amount, "axe"
    /// has no chance and "broken" has no item_name. The Nodes and Loot tables tests below depend on
    /// exactly these gaps.
    /// </summary>
    private const string Loot = """
        {"item_spawn_templates": {
           "thirds": {"a": {"item_name": "a", "chance_in_template": 1}, "b": {"item_name": "b", "chance_in_template": 1}, "c": {"item_name": "c", "chance_in_template": 1}},
           "sevenths": {"a": {"item_name": "a", "chance_in_template": 1}, "b": {"item_name": "b", "chance_in_template": 1}, "c": {"item_name": "c", "chance_in_template": 1},
                        "d": {"item_name": "d", "chance_in_template": 1}, "e": {"item_name": "e", "chance_in_template": 1}, "f": {"item_name": "f", "chance_in_template": 1},
                        "h": {"item_name": "h", "chance_in_template": 1}},
           "mixed": {"wood": {"item_name": "wood", "item_amount": {"min": 2, "max": 5}, "item_condition": {"min": 0, "max": 0}, "chance_in_template": 3,
                              "required_loot_amount_to_spawn": 50, "remove_loot_amount_on_spawn": 30},
                     "axe": {"item_name": "axe", "item_amount": {"min": 9, "max": 9}, "item_condition": {"min": 0.2, "max": 0.6}},
                     "broken": {"chance_in_template": 5}}},
         "lootboxes": {
           "crate": {"tag": "beach", "cooldown": 60, "item_spawn_sets": {
             "always": {"spawn_template": "thirds", "chance": 100, "spawn_template_items_amount": {"min": 1, "max": 3}},
             "never": {"spawn_template": "thirds", "chance": 0, "spawn_template_items_amount": {"min": 1, "max": 1}},
             "lost": {"spawn_template": "nowhere", "chance": 100, "spawn_template_items_amount": {"min": 1, "max": 1}},
             "sloppy": {"spawn_template": "sevenths"}}},
           "wreck": {"item_spawn_sets": {}}}}
        """;

    /// <summary>
    /// The rows fit bands of whole-number width with an inclusive upper end. Three equal weights
    /// give 33 each and end at 33, 66 and 99, so 33 is still "a" and 34 is "b". Seven equal weights
    /// give 14 each and end at 98, so 98 is the last node "h" and 99 falls beyond it and picks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("thirds", 0, "a")]
    [InlineData("thirds", 33, "a")]
    [InlineData("thirds", 34, "b")]
    [InlineData("thirds", 66, "b")]
    [InlineData("thirds", 67, "c")]
    [InlineData("thirds", 99, "c")]
    [InlineData("sevenths", 83, "f")]
    [InlineData("sevenths", 98, "h")]
    [InlineData("sevenths", 99, null)]
    public void A_roll_picks_the_node_whose_band_holds_it(string template, int roll, string? item)
    {
        using var data = Load();

        Assert.Equal(item, GameDataRegistry.LootSpawnTemplates[template].PickNode(roll)?.Item.GetName());
    }

    [Fact]
    public void Seeded_rolls_repeat_and_every_roll_of_equal_thirds_picks_a_node()
    {
        using var data = Load();
        LootSpawnTemplate thirds = GameDataRegistry.LootSpawnTemplates["thirds"];

        var random = new Random(1234);
        // ToList matters here: picks is used several times below, and a lazy query would roll
        // again on each pass and give other items. The thirds reach up to 99, so no pick is
        // expected to be null.
        var picks = Enumerable.Range(0, 300).Select(_ => thirds.PickNode(random)!.Item.GetName()).ToList();
        var again = new Random(1234);

        Assert.Equal(picks, Enumerable.Range(0, 300).Select(_ => thirds.PickNode(again)!.Item.GetName()));
        Assert.Equal(new[] { "a", "b", "c" }, picks.Distinct().Order());
        // 300 rolls over three equal nodes average 100 each, and 70 to 130 leaves room for chance.
        // The seed is fixed, so the counts don't vary between runs on one runtime.
        Assert.All(picks.GroupBy(p => p), g => Assert.InRange(g.Count(), 70, 130));
    }

    /// <summary>
    /// A set first rolls against its chance and gives 0 when that fails, otherwise a count from its
    /// amount range with both ends included. With chance 100 the count therefore stays within 1 to
    /// 3, and 200 draws are enough to see all three.
    /// </summary>
    [Fact]
    public void Spawn_sets_roll_by_chance_and_draw_their_pick_count()
    {
        using var data = Load();
        var sets = GameDataRegistry.LootBoxes["crate"].SpawnSets;
        var random = new Random(7);

        var always = Enumerable.Range(0, 200).Select(_ => sets["always"].RollPickCount(random)).ToList();
        Assert.All(always, count => Assert.InRange(count, 1, 3));
        Assert.Equal(new[] { 1, 2, 3 }, always.Distinct().Order());
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, sets["never"].RollPickCount(random)));
        // The set without a chance field acts like one with chance 0.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, sets["sloppy"].RollPickCount(random)));
    }

    [Fact]
    public void Loot_tables_read_their_fields_and_report_what_is_missing()
    {
        using var data = Load();
        LootTemplate crate = GameDataRegistry.LootBoxes["crate"];

        Assert.Equal(("beach", true, 60f), (crate.Tag, crate.HasCooldown, crate.Cooldown));
        Assert.False(GameDataRegistry.LootBoxes["wreck"].HasCooldown);
        // "lost" is left out of the box because its template can't be found, while "sloppy" is
        // kept with defaults.
        Assert.Equal(new[] { "always", "never", "sloppy" }, crate.SpawnSets.Keys);
        Assert.Same(GameDataRegistry.LootSpawnTemplates["sevenths"], crate.SpawnSets["sloppy"].SpawnTemplate);
        // A missing amount falls back to the range 1 to 1.
        Assert.Equal((1, 1), (crate.SpawnSets["sloppy"].Amount.Min, crate.SpawnSets["sloppy"].Amount.Max));
        // The message has to name the box, the set and the missing template, so that the bad entry
        // can be found in the table.
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in LootBoxesData.json") && e.Contains("\"crate\"") && e.Contains("\"lost\"") && e.Contains("\"nowhere\""));
        Assert.Contains("No chance of rolling of spawn set: sloppy", data.Errors);
        Assert.Contains("No spawn_template_items_amount in spawn set: sloppy", data.Errors);
    }

    [Fact]
    public void Nodes_read_an_amount_for_stackable_items_and_a_condition_for_others()
    {
        using var data = Load();
        var nodes = GameDataRegistry.LootSpawnTemplates["mixed"].Nodes;

        LootBoxItemSpawnTemplateNode wood = nodes["wood"];
        // Wood is stackable, so its amount 2 to 5 is read and its condition range of 0 to 0 is
        // ignored in favour of 1 to 1.
        Assert.Equal((2, 5, 1f, 1f), (wood.AmountRange.Min, wood.AmountRange.Max, wood.ConditionRange.Min, wood.ConditionRange.Max));
        Assert.Equal((3f, 50f, 30f, 1f), (wood.Weight, wood.RequiredBudget, wood.BudgetCost, wood.LuckFactor));

        LootBoxItemSpawnTemplateNode axe = nodes["axe"];
        // The axe is the reverse: the amount of 9 is ignored and becomes 1, and the condition 0.2
        // to 0.6 is read. Its missing chance gives weight 0 and an error.
        Assert.Equal((1, 1, 0.2f, 0.6f, 0f), (axe.AmountRange.Min, axe.AmountRange.Max, axe.ConditionRange.Min, axe.ConditionRange.Max, axe.Weight));
        Assert.Contains("No chance in template for axe", data.Errors);

        LootBoxItemSpawnTemplateNode broken = nodes["broken"];
        Assert.True(broken.Item.IsNull);
        // The table gives this node a chance of 5, but without an item its weight ends up 0.
        Assert.Equal(0f, broken.Weight);
        Assert.Contains("No item_name in LootBoxItemSpawnTemplateNode", data.Errors);
    }

    /// <summary>
    /// Recipes are a list in table order. A section that is null and one that is absent both give
    /// an empty list.
    /// </summary>
    [Fact]
    public void Recipe_lists_keep_their_order_and_defaults()
    {
        using var data = DataFixture.WithTables(
            new Dictionary<ReferencesNames, string>
            {
                [ReferencesNames.ConversionRecipesData] = """
                    {"campfire": {"conversion_recipes_properties": {
                       "cooked": {"conversion_time": 20, "requirement_items": {"wood": 2, "ghost": 1}, "result_items": {"a": 1}},
                       "charred": {"full_skip_price": 5, "blueprint_requirement": "a"}}},
                     "empty": {"conversion_recipes_properties": null},
                     "bare": {}}
                    """,
            },
            Items);

        var recipes = GameDataRegistry.ConversionRecipes["campfire"].Recipes;
        Assert.Equal(new[] { "cooked", "charred" }, recipes.Select(r => r.Name));
        // "cooked" sets no full_skip_price and gets 20, the same number as its conversion_time,
        // while "charred" sets its own price of 5.
        Assert.Equal((20f, 20, ""), (recipes[0].ConversionTime, recipes[0].FullSkipPrice, recipes[0].BlueprintRequirement));
        // The unregistered "ghost" is dropped from the requirements with an error, so the recipe
        // asks for wood only.
        Assert.Equal(new[] { ("wood", 2) }, recipes[0].RequirementItems.Select(r => (r.Key.GetName(), r.Value)));
        Assert.Equal((5, "a"), (recipes[1].FullSkipPrice, recipes[1].BlueprintRequirement));
        Assert.Contains("No Item with key: ghost", data.Errors);
        Assert.Empty(GameDataRegistry.ConversionRecipes["empty"].Recipes);
        Assert.Empty(GameDataRegistry.ConversionRecipes["bare"].Recipes);
    }

    private static DataFixture Load() =>
        DataFixture.WithTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.LootBoxesData] = Loot }, Items);
}
