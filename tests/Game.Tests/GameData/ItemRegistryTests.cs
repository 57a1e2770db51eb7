/*
 * Checks how items are registered under their names and found again, and how lists and counts of
 * names turn into items. Most tests load the same small table, in which one name is claimed twice
 * and one entry has no name. Loading that table already logs an error, so tests that compare the
 * whole log clear it first. A single lookup that misses gives the shared null item, whereas the
 * list and count conversions leave such names out.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.GameData;

public sealed class ItemRegistryTests
{
    /// <summary>
    /// "stone" is claimed by the entries s and p, "wood" and "log" are two names of one item, and
    /// "nameless" has an empty name list.
    /// </summary>
    private const string Items = """
        {"resources": {"w": {"names": ["wood", "log"]}, "s": {"names": ["stone"]}},
         "tools": {"p": {"names": ["pebble", "stone"]}, "nameless": {"names": []}}}
        """;

    [Fact]
    public void The_last_item_to_claim_a_name_keeps_it_and_the_first_stays_reachable()
    {
        using var data = DataFixture.WithItems(Items);

        ItemBase pebble = data.Items.GetItem("pebble");
        // The later entry p takes over "stone", so the lookup leads to the pebble, whose own name
        // is still its first one.
        Assert.Same(pebble, data.Items.GetItem("stone"));
        Assert.Equal("pebble", pebble.GetName());
        // The first stone item can no longer be looked up by name, but it stays in AllItems, which
        // follows table order. The entry without names reports an empty name.
        Assert.Equal(new[] { "wood", "stone", "pebble", "" }, ItemBaseManager.AllItems.Select(i => i.GetName()));
        Assert.Same(data.Items.GetItem("log"), data.Items.GetItem("wood"));
    }

    [Fact]
    public void An_entry_without_names_is_loaded_listed_and_reported()
    {
        using var data = DataFixture.WithItems(Items);

        Assert.Equal(4, ItemBaseManager.AllItems.Count);
        Assert.Contains(data.Errors, e => e.Contains("Items.json") && e.Contains("\"nameless\""));
    }

    /// <summary>
    /// The null item's own name is the one miss that logs no warning. Matching is case sensitive,
    /// so "Wood" does not find "wood".
    /// </summary>
    [Theory]
    [InlineData("ItemBaseNull", null)]
    [InlineData("", "Item not found : ")]
    [InlineData(null, "Item not found : ")]
    [InlineData("Wood", "Item not found : Wood")]
    public void Lookups_that_miss_give_the_null_item(string? name, string? warning)
    {
        using var data = DataFixture.WithItems(Items);
        data.ClearLog();

        Assert.Same(ItemBaseNull.Instance, data.Items.GetItem(name));
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning }, data.Warnings);
        Assert.Empty(data.Errors);
    }

    /// <summary>
    /// "stone" comes out as the pebble because that item owns the name. "ghost" logs twice, once
    /// from the lookup and once when it is dropped; "ItemBaseNull" passes the lookup silently and
    /// logs only the drop.
    /// </summary>
    [Fact]
    public void Item_counts_keep_the_input_order_and_drop_unregistered_names_after_the_lookup_warning()
    {
        using var data = DataFixture.WithItems(Items);
        data.ClearLog();

        var counts = data.Items.ToItemCounts(new Dictionary<string, int> { ["stone"] = 2, ["ghost"] = 1, ["ItemBaseNull"] = 4, ["wood"] = 3 });

        Assert.Equal(new[] { ("pebble", 2), ("wood", 3) }, counts.Select(c => (c.Key.GetName(), c.Value)));
        Assert.Equal(
            new[] { "Item not found : ghost", "No Item with key: ghost", "No Item with key: ItemBaseNull" },
            data.Log.Select(l => l.Message));
    }

    /// <summary>
    /// "log" is a second name of the wood item, so the result holds that item twice.
    /// </summary>
    [Fact]
    public void Item_lists_keep_duplicates_and_drop_unregistered_names()
    {
        using var data = DataFixture.WithItems(Items);
        data.ClearLog();

        var items = data.Items.ToItemList(new[] { "wood", "ghost", "log" });

        Assert.Equal(new[] { "wood", "wood" }, items.Select(i => i.GetName()));
        Assert.Equal(new[] { "No Item with name: ghost" }, data.Errors);
    }

    [Fact]
    public void Items_are_the_same_only_as_one_template_and_never_as_the_null_item()
    {
        using var data = DataFixture.WithItems(Items);

        Assert.True(data.Items.GetItem("wood").IsSameItem(data.Items.GetItem("log")));
        Assert.False(data.Items.GetItem("wood").IsSameItem(data.Items.GetItem("pebble")));
        // The null item is not even the same as itself, so two failed lookups don't count as a
        // match.
        Assert.False(ItemBaseNull.Instance.IsSameItem(ItemBaseNull.Instance));
        Assert.True(ItemBaseNull.Instance.IsNull);
        Assert.False(ItemBaseNull.Instance.ConditionProperties.IsPresent);
    }

    /// <summary>
    /// Text that can't be parsed must not throw out of the loader. It ends in an error naming the
    /// table, and later lookups give the null item.
    /// </summary>
    [Fact]
    public void A_missing_or_broken_items_table_leaves_the_registry_empty()
    {
        using var data = DataFixture.WithItems("{ not json");

        Assert.Empty(ItemBaseManager.AllItems);
        Assert.Contains(data.Errors, e => e.StartsWith("Data error in Items.json", StringComparison.Ordinal));
        Assert.True(data.Items.GetItem("wood").IsNull);
    }
}
