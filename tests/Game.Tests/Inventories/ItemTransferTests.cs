/*
 * Follows a dragged stack through the transfer controller that the slots share. BeginTransfer
 * lifts the stack out of its source slot, and EndTransfer classifies the drop as a move, split,
 * stack or swap, or puts the stack back. Where a trader rule applies, the transfer stops there
 * with its data open to change, until ExecuteTransfer finishes it. CancelTransfer returns the
 * lifted stack, if need be to another slot of its inventory. The tests compare both inventories
 * before and after and check that no transfer is left open.
 */
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

/// <summary>Dragging a stack from one slot and dropping it on another, as the slot views do.</summary>
public sealed class ItemTransferTests : IDisposable
{
    /// <summary>
    /// The fixture is given these templates and Apply finds them by name. The *_only rules accept
    /// one item each, so they can refuse one side of a swap.
    /// </summary>
    private const string Rules = """
        {"slot_requirement_templates": {
          "no_drag": {"locked_on_drag": true},
          "no_drop": {"locked_on_drop": true},
          "trader": {"confirm_type": "trader"},
          "wood_only": {"requirements": {"concrete_items_requirement": {"item_names": ["wood"]}}},
          "stone_only": {"requirements": {"concrete_items_requirement": {"item_names": ["stone"]}}},
          "rope_only": {"requirements": {"concrete_items_requirement": {"item_names": ["rope"]}}}}}
        """;

    private readonly InventoryFixture fx = new(Rules);

    /// <summary>
    /// The setting lives in the shared settings object, so it is set again for each test. Field
    /// initializers run before a constructor body, so the fixture already exists here; tests that
    /// need another value overwrite it in their own body.
    /// </summary>
    public ItemTransferTests() => SettingsManager.GetSettings().SplitSlotsOnDrag = true;

    private static ItemTransferController Transfer => ItemHolderSlot.GetTransferController();

    public void Dispose() => fx.Dispose();

    // Source and target are one slot each, in the notation of InventoryFixture; a rule applies to that slot.
    [Theory]
    [InlineData("stone:10", "_", true, "", "", "stone:5", "stone:5")]
    [InlineData("stone:3", "_", true, "", "", "stone:2", "stone:1")]
    [InlineData("stone:2", "_", true, "", "", "stone:1", "stone:1")]
    [InlineData("stone:1", "_", true, "", "", "_", "stone:1")]
    [InlineData("stone:10", "_", false, "", "", "_", "stone:10")]
    [InlineData("stone:8", "stone:7", true, "", "", "stone:5", "stone:10")]
    [InlineData("stone:2", "stone:7", true, "", "", "_", "stone:9")]
    [InlineData("stone:8", "stone:10", true, "", "", "stone:8", "stone:10")]
    [InlineData("stone:4", "wood:3", true, "", "", "wood:3", "stone:4")]
    [InlineData("stone:4", "wood:3", true, "stone_only", "", "stone:4", "wood:3")]
    [InlineData("axe:1", "_", true, "", "", "_", "axe:1")]
    [InlineData("rope:1", "axe:1", true, "", "", "axe:1", "rope:1")]
    [InlineData("rope:1", "axe:1", true, "rope_only", "", "rope:1", "axe:1")]
    [InlineData("axe:1", "stone:3", true, "", "", "stone:3", "axe:1")]
    [InlineData("stone:4", "!_", true, "", "", "stone:4", "!_")]
    [InlineData("stone:4", "_", true, "", "no_drop", "stone:4", "_")]
    [InlineData("stone:4", "_", true, "", "wood_only", "stone:4", "_")]
    [InlineData("wood:4", "_", false, "", "wood_only", "_", "wood:4")]
    public void A_drop_moves_splits_stacks_swaps_or_puts_back(string source, string target, bool split, string sourceRule, string targetRule, string sourceAfter, string targetAfter)
    {
        // With splitting on, half the stack moves, rounded down: 3 leaves 2 and moves 1. A single
        // unit moves whole. On a stack of the same item only the room is filled, so 8 dropped on 7
        // moves 3.
        SettingsManager.GetSettings().SplitSlotsOnDrag = split;
        Inventory from = fx.Inv(source);
        Inventory to = fx.Inv(target);
        // The source rule matters for a swap, because the target's stack has to be accepted there:
        // "stone_only" on the source refuses the wood, and both stacks stay where they were.
        Apply(from.GetSlots()[0], sourceRule);
        Apply(to.GetSlots()[0], targetRule);

        // Lifting succeeds in all these rows, also where the target will refuse. The refusal comes
        // only at the drop, as a put-back, and is not logged as an error.
        Assert.True(Transfer.BeginTransfer(from.GetSlots()[0]));
        Transfer.EndTransfer(to.GetSlots()[0]);

        Assert.Equal((sourceAfter, targetAfter), (InventoryFixture.Describe(from), InventoryFixture.Describe(to)));
        Assert.False(Transfer.IsInProgress());
        Assert.Empty(fx.Errors);
    }

    // What a trader's confirmation is offered, read while the transfer waits for it.
    [Theory]
    [InlineData("stone:10", "_", true, ItemTransferType.Split, 1, 10, 5)]
    [InlineData("stone:10", "_", false, ItemTransferType.Move, 1, 10, 1)]
    [InlineData("stone:8", "stone:7", true, ItemTransferType.Stack, 1, 3, 3)]
    [InlineData("stone:2", "stone:7", true, ItemTransferType.Stack, 1, 2, 2)]
    [InlineData("axe:1", "_", true, ItemTransferType.Move, 1, 1, 1)]
    public void A_sale_waits_for_the_confirmation_with_the_classified_amounts(string source, string target, bool split, ItemTransferType type, int min, int max, int amount)
    {
        SettingsManager.GetSettings().SplitSlotsOnDrag = split;
        Inventory from = fx.Inv(source);
        Inventory to = fx.Inv(target);
        // The rule on the target makes this a sale; the same rule on the source makes a purchase.
        Apply(to.GetSlots()[0], "trader");
        var trader = new RecordingConfirmController();
        Transfer.RegisterConfirmController(TransferConfirmationType.SellToTrader, trader);

        Transfer.BeginTransfer(from.GetSlots()[0]);
        Transfer.EndTransfer(to.GetSlots()[0]);

        // For a stack, the maximum is the smaller of the lifted amount and the room: 8 onto 7
        // gives 3. A split offers half of 10 but allows up to 10, and a plain move of 10 starts at
        // amount 1.
        ItemTransferData data = Transfer.GetTransferData();
        Assert.Equal(1, trader.Calls);
        Assert.Equal((type, min, max, amount, TransferConfirmationType.SellToTrader), (data.Type, data.MinAmount, data.MaxAmount, data.Amount, data.Confirmation));
        Assert.True(Transfer.IsInProgress());
        // The source is already empty because the stack was lifted at the start, while the target
        // stays untouched until the transfer is executed.
        Assert.Equal("_", InventoryFixture.Describe(from));
        Assert.Equal(target, InventoryFixture.Describe(to));
    }

    [Fact]
    public void A_purchase_confirmed_for_part_of_the_stack_splits_it()
    {
        // With splitting off, the drop is classified as a move of the whole stack, so the type has
        // to be changed below as well as the amount.
        SettingsManager.GetSettings().SplitSlotsOnDrag = false;
        Inventory shop = fx.Inv("stone:10");
        Inventory pockets = fx.Inv("_ _");
        Apply(shop.GetSlots()[0], "trader");
        var trader = new RecordingConfirmController();
        Transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, trader);
        Transfer.BeginTransfer(shop.GetSlots()[0]);
        Transfer.EndTransfer(pockets.GetSlots()[1]);

        ItemTransferData data = Transfer.GetTransferData();
        // The data is the controller's own object, so these values must be set before
        // ExecuteTransfer reads them. Of the 10 stone, 4 go to the chosen slot and 6 return to the
        // shop.
        data.Amount = 4;
        data.Type = ItemTransferType.Split;
        data.Confirmed = true;
        Transfer.ExecuteTransfer();

        Assert.Equal(("stone:6", "_ stone:4"), (InventoryFixture.Describe(shop), InventoryFixture.Describe(pockets)));
        Assert.False(Transfer.IsInProgress());
    }

    [Theory]
    [InlineData(false, "", "trader", "_")]
    [InlineData(true, "", "trader", "wood:2")]
    public void Without_a_registered_confirmation_or_for_a_swap_the_stack_goes_back(bool registered, string sourceRule, string targetRule, string target)
    {
        Inventory from = fx.Inv("stone:4");
        Inventory to = fx.Inv(target);
        Apply(from.GetSlots()[0], sourceRule);
        Apply(to.GetSlots()[0], targetRule);
        var trader = new RecordingConfirmController();
        // The first row has no controller to ask. In the second one is registered, but the wood in
        // the target would make the drop a swap, which is put back without calling it.
        if (registered)
        {
            Transfer.RegisterConfirmController(TransferConfirmationType.SellToTrader, trader);
        }

        Transfer.BeginTransfer(from.GetSlots()[0]);
        Transfer.EndTransfer(to.GetSlots()[0]);

        Assert.Equal(("stone:4", target, 0), (InventoryFixture.Describe(from), InventoryFixture.Describe(to), trader.Calls));
        Assert.False(Transfer.IsInProgress());
    }

    [Theory]
    [InlineData("_", "no_drag")]
    [InlineData("!stone:3", "")]
    [InlineData("stone:3", "no_drag")]
    public void An_empty_locked_or_inactive_slot_starts_no_transfer(string source, string rule)
    {
        Inventory from = fx.Inv(source);
        Apply(from.GetSlots()[0], rule);

        // A refused start must not lift anything, so the layout is compared unchanged and no
        // transfer is open.
        Assert.False(Transfer.BeginTransfer(from.GetSlots()[0]));
        Assert.False(Transfer.IsInProgress());
        Assert.Equal(source, InventoryFixture.Describe(from));
    }

    [Fact]
    public void A_second_begin_is_refused_and_dropping_on_the_source_puts_the_stack_back()
    {
        Inventory from = fx.Inv("stone:4 wood:2");
        Transfer.BeginTransfer(from.GetSlots()[0]);

        // The refusal must leave the first transfer alone, so the lifted stack is still the stone
        // and can be put back afterwards.
        Assert.False(Transfer.BeginTransfer(from.GetSlots()[1]));
        Assert.Equal(new[] { "Transfer in progress!" }, fx.Errors);
        Assert.Equal("stone", Transfer.GetLiftedHolder().GetItem().GetName());

        Transfer.EndTransfer(from.GetSlots()[0]);
        Assert.Equal("stone:4 wood:2", InventoryFixture.Describe(from));
    }

    [Theory]
    [InlineData("stone:5 _", "axe:1 stone:9 _")]
    [InlineData("stone:8 _", "axe:1 stone:10 stone:2")]
    public void A_cancel_after_the_source_slot_was_filled_adds_the_stack_to_its_inventory(string layout, string after)
    {
        Inventory from = fx.Inv("stone:4 " + layout);
        Transfer.BeginTransfer(from.GetSlots()[0]);
        // The lift left this slot empty, so another stack can take it during the drag. The cancel
        // then has to add the 4 stone elsewhere: onto 5 they make 9, onto 8 they fill it to 10 and
        // put 2 in the free slot.
        from.GetSlots()[0].SetHolder(fx.Holder("axe"));

        Transfer.CancelTransfer();

        Assert.Equal(after, InventoryFixture.Describe(from));
    }

    [Fact]
    public void A_stack_that_no_longer_fits_its_full_inventory_is_reported_when_no_player_can_drop_it()
    {
        Inventory from = fx.Inv("stone:4 axe:1");
        Transfer.BeginTransfer(from.GetSlots()[0]);
        // The rope takes the place the stone came from and the axe fills the other slot, so
        // nothing can take the stone back. The error names item and amount, and the transfer still
        // ends.
        from.GetSlots()[0].SetHolder(fx.Holder("rope"));

        Transfer.CancelTransfer();

        Assert.Equal("rope:1 axe:1", InventoryFixture.Describe(from));
        Assert.Equal(new[] { "No room to put back stone x4 and no player to drop it" }, fx.Errors);
        Assert.False(Transfer.IsInProgress());
    }

    [Fact]
    public void A_confirmed_split_after_the_source_slot_was_filled_keeps_both_stacks()
    {
        Inventory shop = fx.Inv("stone:10 _");
        Inventory pockets = fx.Inv("_");
        Apply(shop.GetSlots()[0], "trader");
        Transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, new RecordingConfirmController());
        Transfer.BeginTransfer(shop.GetSlots()[0]);
        Transfer.EndTransfer(pockets.GetSlots()[0]);
        // The slot is filled while the confirmation is pending. The classified half, 5, goes to
        // the pockets; the other 5 cannot return to the axe's slot and take the free one.
        shop.GetSlots()[0].SetHolder(fx.Holder("axe"));

        ItemTransferData data = Transfer.GetTransferData();
        data.Confirmed = true;
        Transfer.ExecuteTransfer();

        Assert.Equal(("axe:1 stone:5", "stone:5"), (InventoryFixture.Describe(shop), InventoryFixture.Describe(pockets)));
    }

    [Fact]
    public void Confirm_controllers_register_once_per_type()
    {
        var first = new RecordingConfirmController();
        var second = new RecordingConfirmController();
        Transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, first);
        // The second registration for a type is refused with an error and the first stays in
        // force, which the call counts below show. Removing one that was not registered is also
        // only logged.
        Transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, second);
        Transfer.UnregisterConfirmController(TransferConfirmationType.SellToTrader, first);

        Inventory shop = fx.Inv("axe:1");
        Inventory pockets = fx.Inv("_");
        Apply(shop.GetSlots()[0], "trader");
        Transfer.BeginTransfer(shop.GetSlots()[0]);
        Transfer.EndTransfer(pockets.GetSlots()[0]);

        Assert.Equal((1, 0), (first.Calls, second.Calls));
        Assert.Equal(new[] { "ConfirmController already in list BuyFromTrader", "ConfirmController not in list SellToTrader" }, fx.Errors);
    }

    private static void Apply(ItemHolderSlot slot, string rule)
    {
        // An empty rule name leaves the slot's own handler in place, so a theory row can go
        // without a rule.
        if (rule.Length > 0)
        {
            slot.SetRequirementHandler(SlotRequirementHandler.Create(SlotRequirementTemplate.Find(rule)));
        }
    }

    /// <summary>
    /// Counts the calls and neither executes nor cancels, so the transfer stays open for the test
    /// to inspect or finish.
    /// </summary>
    private sealed class RecordingConfirmController : ConfirmController
    {
        public int Calls { get; private set; }

        public void Confirm() => Calls++;
    }
}
