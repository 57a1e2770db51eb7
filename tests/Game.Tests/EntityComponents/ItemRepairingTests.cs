/*
 * Tests a repair bench in a small entity world, without booting the game. Laying a stack into the
 * bench's source slot makes it choose the item and list the cost against what the player carries;
 * RepairItem then either pays and moves the stack to the destination, or refuses with an event and
 * changes nothing. The tests therefore set up the player's items first, then the bench, then the
 * source slot. The helpers read the result back from the bench's data component, its inventories
 * and its recorded events.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ItemRepairing;
using static Driftisle.Tests.EntityComponents.StationFixture;

namespace Driftisle.Tests.EntityComponents;

public sealed class ItemRepairingTests : IDisposable
{
    private const string Source = InventoryDataComponent.SourceInventory;
    private const string Destination = InventoryDataComponent.DestinationInventory;
    /// <summary>
    /// One source slot and one destination slot, so slot 0 is the only place on either side. The
    /// recipe template is named under the conversion properties, the same key that other stations
    /// use.
    /// </summary>
    private const string BenchProps = """
        {"conversion_recipes_properties": {"template_name": "repair"},
         "inventory_properties": {"source_inventory": {"slot_count": 1}, "destination_inventory": {"slot_count": 1}}}
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// world, which Dispose then closes.
    /// </summary>
    private readonly StationFixture stations = new();

    public void Dispose() => stations.Dispose();

    /// <summary>
    /// Components are added in the callback handed to Spawn, and a save model, if given, is
    /// restored onto the same set. The EventProbe is there so that Events can report what the bench
    /// sent.
    /// </summary>
    private EntityController Bench(string props = BenchProps, EntitySaveModel? model = null) => stations.World.Spawn(props, go =>
    {
        go.AddComponent<InventoryDataComponent>();
        go.AddComponent<ItemRepairingDataComponent>();
        go.AddComponent<ItemRepairingComponent>();
        go.AddComponent<EventProbe>();
    }, model, "bench");

    private static ItemRepairingComponent Repairing(EntityController bench) => bench.GetLogicComponent<ItemRepairingComponent>()!;

    private static ItemRepairingDataComponent RepairData(EntityController bench) => bench.GetDataComponent<ItemRepairingDataComponent>()!;

    /// <summary>
    /// The condition is a fraction from 0, worn out, to 1, as new. It is set before the stack
    /// reaches a bench, since the bench works out the cost when the source changes.
    /// </summary>
    private static ItemHolder Worn(string item, float condition)
    {
        ItemHolder holder = ComponentWorld.Holder(item);
        ItemHolderOperations.SetCondition(holder, condition, false);
        return holder;
    }

    /// <summary>A bench with the worn stack laid into its source; its events forgotten.</summary>
    private EntityController BenchWith(ItemHolder stack)
    {
        EntityController bench = Bench();
        InventoryOperations.PutHolderAt(Inventory(bench, Source), stack, 0);
        // Reading the events empties the record, so a test that calls Events later sees only what
        // its own steps caused.
        Events(bench);
        return bench;
    }

    /// <summary>
    /// Flattens the cost lines into tuples of name, enough or not, required and available, so that
    /// a whole list can be compared at once, order included.
    /// </summary>
    private static IEnumerable<(string, bool, int, int)> Checkout(EntityController bench) =>
        RepairData(bench).CurrentReceiptCheckoutData.Select(l => (l.Item.GetName(), l.IsEnough, l.RequiredAmount, l.AvailableAmount));

    /// <summary>
    /// The full repair costs 10 wood and 4 stone, multiplied by one minus the condition. At 0.25
    /// that is 7.5 and 3, giving 8 and 3; at 0.99 it is 0.1 and 0.04, and both round up to 1, so
    /// even slight wear costs one of each.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8, 3)]
    [InlineData(0f, 10, 4)]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.99f, 1, 1)]
    public void The_cost_is_the_full_repair_scaled_by_the_wear_and_rounded_up(float condition, int wood, int stone)
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");

        EntityController bench = BenchWith(Worn("axe", condition));

        Assert.Equal(new[] { ("wood", true, wood, 10), ("stone", true, stone, 10) }, Checkout(bench));
        Assert.Equal("axe", RepairData(bench).ItemHolderToRepair.GetItem().GetName());
    }

    [Fact]
    public void An_item_at_full_condition_is_not_chosen_and_the_repair_logs_nothing_to_repair()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        EntityController bench = BenchWith(Worn("axe", 1f));

        // With nothing chosen the call must be harmless: it logs, leaves the axe in the source and
        // spends no wood.
        Repairing(bench).RepairItem();

        Assert.True(RepairData(bench).ItemHolderToRepair.IsNull);
        Assert.Contains("Nothing to repair", stations.World.Infos);
        Assert.Equal("axe:1", Describe(bench, Source));
        Assert.Equal(10, ComponentWorld.PlayerCount("wood"));
    }

    [Theory]
    [InlineData("knife")]
    [InlineData("wood")]
    public void An_item_without_a_recipe_or_without_condition_is_not_chosen(string item)
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");

        // The knife is worn to 0.2, so wear cannot be why it is passed over; the wood is laid in
        // as a plain stack with no condition set.
        EntityController bench = BenchWith(item == "knife" ? Worn(item, 0.2f) : ComponentWorld.Holder(item, 3));

        Assert.True(RepairData(bench).ItemHolderToRepair.IsNull);
    }

    [Fact]
    public void A_choice_that_goes_keeps_the_cost_list_of_the_last_choice()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        EntityController bench = BenchWith(Worn("axe", 0.5f));

        // Emptying the slot clears the chosen item but not the cost lines. Code that shows the
        // cost must look at ItemHolderToRepair first, because the list alone may belong to an item
        // that has gone.
        InventoryOperations.ClearSlotAt(Inventory(bench, Source), 0);

        Assert.True(RepairData(bench).ItemHolderToRepair.IsNull);
        Assert.Equal(new[] { ("wood", true, 5, 10), ("stone", true, 2, 10) }, Checkout(bench));
    }

    [Fact]
    public void With_seven_of_eight_wood_the_repair_says_not_enough_and_takes_nothing()
    {
        // At condition 0.25 the cost is 8 wood and 3 stone. The stone suffices and the wood is one
        // short, so this also shows that nothing is paid in part.
        ComponentWorld.StartPlayer("wood:7 stone:10");
        EntityController bench = BenchWith(Worn("axe", 0.25f));

        Repairing(bench).RepairItem();

        Assert.Equal(new[] { ItemRepairingComponent.NotEnoughResourceToRepairEvent }, Events(bench));
        Assert.Equal((7, 10), (ComponentWorld.PlayerCount("wood"), ComponentWorld.PlayerCount("stone")));
        Assert.Equal(("axe:1", "_"), (Describe(bench, Source), Describe(bench, Destination)));
        // The refused item stays chosen with its old condition, so the player can try again once
        // the wood is there.
        Assert.Equal(0.25f, RepairData(bench).ItemHolderToRepair.GetConditionState().GetValue());
    }

    [Fact]
    public void A_repair_pays_exactly_the_cost_restores_full_condition_and_moves_the_stack_to_the_destinations_first_slot()
    {
        // 9 wood and 3 stone against a cost of 8 and 3 leave 1 and 0, so having exactly the
        // required amount of stone is enough.
        ComponentWorld.StartPlayer("wood:9 stone:3");
        ItemHolder axe = Worn("axe", 0.25f);
        EntityController bench = BenchWith(axe);
        var views = new ViewRecorder();
        Repairing(bench).AddViewListener(views);

        Repairing(bench).RepairItem();

        Assert.Equal((1, 0), (ComponentWorld.PlayerCount("wood"), ComponentWorld.PlayerCount("stone")));
        Assert.Equal(("_", "axe:1"), (Describe(bench, Source), Describe(bench, Destination)));
        // The holder itself moves and is not replaced by a new one, so whoever keeps a reference
        // to the stack sees the restored condition.
        Assert.Same(axe, InventoryOperations.GetHolderAt(Inventory(bench, Destination), 0));
        Assert.Equal(1f, axe.GetConditionState().GetValue());
        Assert.True(RepairData(bench).ItemHolderToRepair.IsNull);
        Assert.Equal(ItemRepairingComponent.UpdateViewNotification, views.Heard.Last());
        // Success sends no event; the views learn of it through the notification alone.
        Assert.Empty(Events(bench));
    }

    [Fact]
    public void The_repair_is_refused_while_the_destinations_first_slot_holds_a_stack_and_nothing_is_overwritten()
    {
        ComponentWorld.StartPlayer("wood:20 stone:10");
        EntityController bench = Bench();
        // The destination is filled before the source, so the bench already has a finished axe
        // lying there when the worn one is chosen.
        ItemHolder earlier = Worn("axe", 1f);
        InventoryOperations.PutHolderAt(Inventory(bench, Destination), earlier, 0);
        InventoryOperations.PutHolderAt(Inventory(bench, Source), Worn("axe", 0.5f), 0);
        Events(bench);

        Repairing(bench).RepairItem();

        Assert.Equal(new[] { ItemRepairingComponent.RepairDestinationOccupiedEvent }, Events(bench));
        Assert.Same(earlier, InventoryOperations.GetHolderAt(Inventory(bench, Destination), 0));
        // Besides the event, the worn axe must keep its 0.5 and the player all of the materials:
        // the occupied slot has to be noticed before anything is paid or restored.
        Assert.Equal(0.5f, InventoryOperations.GetHolderAt(Inventory(bench, Source), 0)!.GetConditionState().GetValue());
        Assert.Equal((20, 10), (ComponentWorld.PlayerCount("wood"), ComponentWorld.PlayerCount("stone")));

        // Freeing the slot is enough; the axe need not be laid in again. Half wear costs 5 wood,
        // so 20 becomes 15.
        InventoryOperations.ClearSlotAt(Inventory(bench, Destination), 0);
        Repairing(bench).RepairItem();
        Assert.Equal(("_", "axe:1", 15), (Describe(bench, Source), Describe(bench, Destination), ComponentWorld.PlayerCount("wood")));
    }

    [Fact]
    public void Every_change_of_the_source_notifies_the_views_until_they_leave()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        EntityController bench = Bench();
        var views = new ViewRecorder();
        Repairing(bench).AddViewListener(views);

        InventoryOperations.PutHolderAt(Inventory(bench, Source), Worn("axe", 0.5f), 0);
        // The listener is removed between two source changes, so exactly one notification, from
        // the first change, may be in its list.
        Repairing(bench).RemoveViewListener(views);
        InventoryOperations.ClearSlotAt(Inventory(bench, Source), 0);

        Assert.Equal(new[] { ItemRepairingComponent.UpdateViewNotification }, views.Heard);
    }

    [Fact]
    public void The_bench_saves_no_part_of_its_own_and_chooses_a_saved_worn_item_again_at_restore()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        EntityController first = BenchWith(Worn("axe", 0.25f));
        EntitySaveModel saved = ComponentWorld.RoundTrip(first);

        EntityController bench = Bench(model: saved);

        // The inventories are the only part in the save. The choice and its cost are not stored
        // and have to be worked out again from the restored source slot.
        Assert.Equal(new[] { InventoriesComponentSaveModel.TypeKey }, saved.ToJson().Get("save_model_components")!.Values.Select(p => p.Get("type")!.AsString));
        Assert.Equal("axe", RepairData(bench).ItemHolderToRepair.GetItem().GetName());
        Assert.Equal(new[] { ("wood", true, 8, 10), ("stone", true, 3, 10) }, Checkout(bench));
    }

    [Fact]
    public void A_bench_without_recipe_properties_never_chooses_an_item()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        // The same inventories without the recipe block: the recipe list stays null, and a source
        // change must cope with that.
        EntityController bench = Bench("""{"inventory_properties": {"source_inventory": {"slot_count": 1}, "destination_inventory": {"slot_count": 1}}}""");

        InventoryOperations.PutHolderAt(Inventory(bench, Source), Worn("axe", 0.25f), 0);

        Assert.Null(RepairData(bench).GetRepairRecipes());
        Assert.True(RepairData(bench).ItemHolderToRepair.IsNull);
    }

    [Fact]
    public void A_destroyed_bench_stops_following_its_source()
    {
        ComponentWorld.StartPlayer("wood:10 stone:10");
        EntityController bench = Bench();
        // The source inventory is fetched while the bench is alive, since the test changes it
        // after the bench is gone.
        Inventory source = Inventory(bench, Source);
        var views = new ViewRecorder();
        Repairing(bench).AddViewListener(views);

        bench.RequestDestroy();
        // The tick comes between the request and the change so that the destruction has been
        // carried out by then.
        stations.World.Tick();
        InventoryOperations.PutHolderAt(source, Worn("axe", 0.5f), 0);

        Assert.Empty(views.Heard);
    }

    private sealed class ViewRecorder : IModelObserver
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Keeps names only, in the order they arrive; the sender and the value are ignored.
        /// </summary>
        public void OnModelChanged(IObservableModel sender, string name, object? value) => Heard.Add(name);
    }
}
