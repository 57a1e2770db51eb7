/*
 * Checks moving stacks between inventories and the slot rules that can forbid it. The fixture is
 * loaded with four rule templates, which reach a slot either directly through a handler or through
 * the config of its inventory. MoveAllItems moves as much as fits, while MoveSlotInto moves a
 * whole stack or nothing. Both take the target first and the source second.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Inventories;

public sealed class InventoryMoveTests : IDisposable
{
    /// <summary>
    /// Each template sets a single property, so a refused move can be traced to that one rule.
    /// </summary>
    private const string Rules = """
        {"slot_requirement_templates": {
          "no_drag": {"locked_on_drag": true},
          "no_drop": {"locked_on_drop": true},
          "trader": {"confirm_type": "trader"},
          "wood_only": {"requirements": {"concrete_items_requirement": {"item_names": ["wood"]}}}}}
        """;

    private readonly InventoryFixture fx = new(Rules);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// In the first row stone:8 tops up the 5 to 10 and puts its other 3 in the free slot, after
    /// which the axe and the wood find no room. In the second only 3 of 8 fit, so 5 stay in the
    /// source slot.
    /// </summary>
    [Theory]
    [InlineData("stone:8 axe:1 !wood:3 _", "stone:5 _", "_ axe:1 !wood:3 _", "stone:10 stone:3")]
    [InlineData("stone:8", "stone:7", "stone:5", "stone:10")]
    [InlineData("stone:8 wood:2", "_ _ _", "_ _", "stone:8 wood:2 _")]
    public void Moving_all_items_leaves_what_did_not_fit_in_its_source_slot(string source, string target, string sourceAfter, string targetAfter)
    {
        Inventory from = fx.Inv(source);
        Inventory to = fx.Inv(target);

        InventoryOperations.MoveAllItems(to, from);

        Assert.Equal((sourceAfter, targetAfter), (InventoryFixture.Describe(from), InventoryFixture.Describe(to)));
    }

    /// <summary>
    /// With stone:5 axe:1 as target there is room for 5 of the 8 stones, and nothing moves at all.
    /// A drag lock on the source, a drop lock on the target and a trader confirm type on either
    /// side each stop the move. The wood_only requirement does not: stone is still moved.
    /// </summary>
    [Theory]
    [InlineData("", "", "stone:5 _", "_", "stone:10 stone:3")]
    [InlineData("", "wood_only", "stone:5 _", "_", "stone:10 stone:3")]
    [InlineData("", "", "stone:5 axe:1", "stone:8", "stone:5 axe:1")]
    [InlineData("no_drag", "", "stone:5 _", "stone:8", "stone:5 _")]
    [InlineData("trader", "", "stone:5 _", "stone:8", "stone:5 _")]
    [InlineData("", "no_drop", "stone:5 _", "stone:8", "stone:5 _")]
    [InlineData("", "trader", "stone:5 _", "stone:8", "stone:5 _")]
    public void Moving_a_slot_needs_room_and_rules_that_allow_it(string sourceRule, string targetRule, string target, string sourceAfter, string targetAfter)
    {
        Inventory from = fx.Inv("stone:8");
        Inventory to = fx.Inv(target);
        ItemHolderSlot slot = from.GetSlots()[0];
        if (sourceRule.Length > 0)
        {
            slot.SetRequirementHandler(SlotRequirementHandler.Create(SlotRequirementTemplate.Find(sourceRule)));
        }

        // The target rule is applied through the config, so it covers all slots of the target,
        // whereas the source rule is set on the one slot.
        to.ApplyConfig(new InventoryConfig("target", JsonValue.NewObject().Add("slots_requirement", targetRule)));

        InventoryOperations.MoveSlotInto(to, slot);

        Assert.Equal((sourceAfter, targetAfter), (InventoryFixture.Describe(from), InventoryFixture.Describe(to)));
    }

    [Fact]
    public void A_slot_is_not_moved_into_its_own_inventory()
    {
        // The free second slot would have room, so the move is stopped because source and target
        // are the same inventory.
        Inventory inventory = fx.Inv("stone:3 _");

        InventoryOperations.MoveSlotInto(inventory, inventory.GetSlots()[0]);

        Assert.Equal("stone:3 _", InventoryFixture.Describe(inventory));
    }

    [Fact]
    public void A_config_sets_the_handler_of_present_and_later_slots_and_an_unknown_rule_changes_nothing()
    {
        var inventory = new Inventory(2);
        // Slot 0 gets a handler of its own first, so the check below proves that the config
        // replaces it.
        inventory.GetSlots()[0].SetRequirementHandler(SlotRequirementHandler.Create(null));

        inventory.ApplyConfig(new InventoryConfig("fuel_inventory", JsonValue.Parse("""{"slot_count": 2, "slots_requirement": "no_drop"}""")));
        ItemHolderSlot later = inventory.AddSlot();
        // Kept before the unknown rule is applied, to show that the same handler object is still
        // in place afterwards and just an error is logged.
        SlotRequirementHandler handler = inventory.GetRequirementHandler();
        inventory.ApplyConfig(new InventoryConfig("bag", JsonValue.Parse("""{"slots_requirement": "ghost"}""")));

        Assert.Same(SlotRequirementTemplate.Find("no_drop"), handler.GetTemplate());
        Assert.Same(handler, inventory.GetRequirementHandler());
        Assert.All(inventory.GetSlots(), s => Assert.Same(handler, s.GetRequirementHandler()));
        Assert.Same(handler, later.GetRequirementHandler());
        Assert.Contains("SlotRequirementTemplate ghost NOT FOUND", fx.Errors);
    }
}
