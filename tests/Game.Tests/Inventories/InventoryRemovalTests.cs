/*
 * Checks how items, single stacks, recipe ingredients and whole slots are taken out of an
 * inventory. Each test starts from a layout text, calls InventoryOperations and compares the
 * remaining layout with the returned value. RemoveItem takes what it can and returns the
 * shortfall, while TryRemoveItem takes the full amount or nothing.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Inventories;

public sealed class InventoryRemovalTests : IDisposable
{
    private readonly InventoryFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Taking 12 from 5 and 10 empties the first stack and takes 7 from the second, leaving 3. With
    /// just 5 present, all of them go and 7 is returned. Inactive slots are drawn from like the
    /// others.
    /// </summary>
    [Theory]
    [InlineData("stone:5 _ _ stone:10", "stone", 12, "_ _ _ stone:3", 0)]
    [InlineData("stone:5 _", "stone", 12, "_ _", 7)]
    [InlineData("stone:5 stone:4", "stone", 5, "_ stone:4", 0)]
    [InlineData("stone:5 stone:4", "stone", 3, "stone:2 stone:4", 0)]
    [InlineData("!stone:5 wood:2 stone:4", "stone", 7, "!_ wood:2 stone:2", 0)]
    [InlineData("wood:2", "stone", 3, "wood:2", 3)]
    public void Removing_an_item_takes_from_the_stacks_in_slot_order(string layout, string item, int n, string expected, int rest)
    {
        Inventory inventory = fx.Inv(layout);

        Assert.Equal(rest, InventoryOperations.RemoveItem(inventory, fx.Item(item), n));
        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    /// <summary>
    /// The amount may be spread over several stacks: 5 + 1 covers 6 exactly, while a single 5 is
    /// left untouched.
    /// </summary>
    [Theory]
    [InlineData("stone:5", 6, false, "stone:5")]
    [InlineData("stone:5 stone:1", 6, true, "_ _")]
    [InlineData("stone:5 stone:1", 2, true, "stone:3 stone:1")]
    public void Trying_to_remove_takes_all_of_n_or_nothing(string layout, int n, bool removed, string expected)
    {
        Inventory inventory = fx.Inv(layout);

        Assert.Equal(removed, InventoryOperations.TryRemoveItem(inventory, fx.Item("stone"), n));
        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    [Fact]
    public void Removing_a_holder_empties_the_slot_of_that_very_stack()
    {
        Inventory inventory = fx.Inv("stone:5 stone:5");
        // The second of two equal stacks is chosen, so a search by item and amount would empty the
        // wrong slot. A new stone:5 is refused below for the same reason.
        ItemHolder second = inventory.GetSlots()[1].GetHolder();

        Assert.True(InventoryOperations.RemoveHolder(inventory, second));
        Assert.False(InventoryOperations.RemoveHolder(inventory, fx.Holder("stone", 5)));
        Assert.Equal("stone:5 _", InventoryFixture.Describe(inventory));
        Assert.Null(second.GetSlot());
    }

    /// <summary>
    /// The recipe asks for log, which is another name of wood, so wood stacks pay for it. A
    /// multiplier of 0 needs nothing and takes nothing.
    /// </summary>
    [Theory]
    [InlineData("stone:6 wood:4 log:1", 1, true, "_ wood:3 wood:1")]
    [InlineData("stone:6 wood:4 log:1", 2, false, "_ wood:2 wood:1")]
    [InlineData("stone:12 wood:10", 2, true, "_ wood:8")]
    [InlineData("stone:2 wood:9", 0, true, "stone:2 wood:9")]
    public void A_recipe_is_checked_and_removed_per_ingredient_times_the_multiplier(string layout, int multiplier, bool has, string expected)
    {
        var recipe = new ConversionRecipe("plank", JsonValue.Parse("""{"requirement_items": {"stone": 6, "log": 1}}"""));
        Inventory inventory = fx.Inv(layout);

        Assert.Equal(has, InventoryOperations.HasRecipeItems(inventory, recipe.RequirementItems, multiplier));
        // Removal does not repeat the check. In the row with multiplier 2 the recipe needs 12
        // stone and finds 6, yet those 6 and 2 wood are taken all the same, so callers have to ask
        // HasRecipeItems first.
        InventoryOperations.RemoveRecipeItems(inventory, recipe.RequirementItems, multiplier);

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
    }

    [Fact]
    public void An_empty_recipe_is_always_there()
    {
        Assert.True(InventoryOperations.HasRecipeItems(fx.Inv("_"), new Dictionary<ItemBase, int>(), 3));
    }

    [Fact]
    public void Clearing_by_index_ignores_missing_slots_and_clearing_all_empties_inactive_slots_too()
    {
        Inventory inventory = fx.Inv("stone:1 !wood:2 axe:1");

        InventoryOperations.ClearSlotAt(inventory, 0);
        // Indexes 7 and 9 lie beyond the three slots; both calls return without an exception, and
        // the stone:4 is placed nowhere.
        InventoryOperations.ClearSlotAt(inventory, 7);
        InventoryOperations.PutHolderAt(inventory, fx.Holder("stone", 4), 9);
        Assert.Equal("_ !wood:2 axe:1", InventoryFixture.Describe(inventory));

        InventoryOperations.ClearAll(inventory);
        // The middle slot is emptied but stays inactive.
        Assert.Equal("_ !_ _", InventoryFixture.Describe(inventory));
    }
}
