/*
 * Checks what a conversion does when a finished item finds no place in the destination inventory:
 * the item stays held until a change to that inventory makes room. Running builds the usual start,
 * a player-fed station whose single destination slot is full or nearly so. The station tests then
 * pass time with Tick or CatchUp, free the slot and read the outcome from Data, Describe and the
 * events. Delivery comes from the inventory change itself, so the assertions right after it need
 * no tick. The closing theory tries the room check alone, without a station.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Tests.Inventories;
using static Driftisle.Tests.EntityComponents.StationFixture;

namespace Driftisle.Tests.EntityComponents;

/// <summary>Results are never thrown away: an item whose results do not fit into "destination_inventory" holds the
/// conversion until room is made, live and offline.</summary>
public sealed class ConversionRoomTests : IDisposable
{
    private const string Source = InventoryDataComponent.SourceInventory;
    private const string Destination = InventoryDataComponent.DestinationInventory;

    private readonly StationFixture stations = new();

    public void Dispose() => stations.Dispose();

    /// <summary>A player-fed station with a one-slot destination holding <paramref name="destination"/>, running
    /// "cooked_meat" × count; its events forgotten.</summary>
    private EntityController Running(int count, string destination = "cooked_meat:10")
    {
        ComponentWorld.StartPlayer("raw_meat:10");
        EntityController station = stations.Station<ConversionPlayerInventoryBasedComponent>(Props(destination: 1));
        // A slot with ten cooked_meat is full, so by default the very first result has no place. A
        // test that passes "cooked_meat:8" lets two items through before the third is held.
        Put(station, Destination, destination);
        ConversionLogicComponent conversion = Conversion(station);
        conversion.SelectRecipe(Recipe(station, "cooked_meat"), count);
        conversion.StartConversion();
        // Reading the events also empties the list, so a test sees just what happens after this
        // point.
        Events(station);
        return station;
    }

    /// <summary>
    /// A held item keeps the state Working with 0 seconds left and is not yet taken off the count,
    /// so both items are still open after 10 seconds. Further ticks neither repeat the waiting
    /// event nor deliver.
    /// </summary>
    [Fact]
    public void An_item_whose_results_do_not_fit_holds_the_run_without_losing_them_and_goes_on_once_room_is_made()
    {
        EntityController station = Running(2);

        station.Tick(10f);

        Assert.True(Data(station).IsWaitingForRoom);
        Assert.Equal(new[] { ConversionLogicComponent.CONVERSION_WAITING_FOR_ROOM }, Events(station));
        Assert.Equal((ConversionState.Working, 0f, 2, 0), (Data(station).ConversionState, Data(station).ConversionTimeLeft, Data(station).CurrentRecipeItemsCount, Data(station).SkipCurrentItemPrice));
        station.Tick(30f);
        Assert.Empty(Events(station));
        Assert.Equal("cooked_meat:10", Describe(station, Destination));

        // Taking 4 from the full stack leaves 6, and the held item goes in during this call, which
        // makes 7. The count then drops to 1 and the second item starts at its full 10 seconds.
        InventoryOperations.RemoveItem(Inventory(station, Destination), Recipe(station, "cooked_meat").ResultItems.Keys.First(), 4);

        Assert.False(Data(station).IsWaitingForRoom);
        Assert.Equal("cooked_meat:7", Describe(station, Destination));
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted" }, Events(station));
        Assert.Equal((1, 10f), (Data(station).CurrentRecipeItemsCount, Data(station).ConversionTimeLeft));
        station.Tick(10f);
        Assert.Equal("cooked_meat:8", Describe(station, Destination));
        Assert.Equal(ConversionState.None, Conversion(station).GetState());
    }

    /// <summary>
    /// With a count of 1 nothing follows the held item, so its delivery posts conversion_finished
    /// where a longer run would post conversion_restarted.
    /// </summary>
    [Fact]
    public void A_last_held_item_ends_the_run_when_it_is_delivered()
    {
        EntityController station = Running(1);
        station.Tick(10f);

        InventoryOperations.ClearSlotAt(Inventory(station, Destination), 0);

        Assert.Equal("cooked_meat:1", Describe(station, Destination));
        Assert.Equal(new[] { "conversion_waiting_for_room", "conversion_item_spawned", "conversion_finished" }, Events(station));
        Assert.Equal(ConversionState.None, Conversion(station).GetState());
    }

    /// <summary>
    /// Pausing does not block the delivery of an item that is already done. The next item is set up
    /// with its full 10 seconds, and the 30 seconds ticked afterwards leave them untouched because
    /// the state is still Paused.
    /// </summary>
    [Fact]
    public void A_held_run_that_the_station_paused_meanwhile_delivers_on_room_and_waits_paused_for_its_next_item()
    {
        EntityController station = Running(2);
        station.Tick(10f);
        Conversion(station).PauseConversion();
        Events(station);

        InventoryOperations.ClearSlotAt(Inventory(station, Destination), 0);
        station.Tick(30f);

        Assert.Equal("cooked_meat:1", Describe(station, Destination));
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted" }, Events(station));
        Assert.Equal((ConversionState.Paused, 10f), (Conversion(station).GetState(), Data(station).ConversionTimeLeft));
    }

    /// <summary>
    /// 1000 seconds would cover all five items, but the slot has room for two: 8 becomes 9, then
    /// 10, and the third item is held. The count is therefore 5 - 2 = 3, since a held item still
    /// counts as open.
    /// </summary>
    [Fact]
    public void A_catch_up_stops_at_an_item_that_does_not_fit_and_a_paused_run_stays_paused()
    {
        EntityController station = Running(5, "cooked_meat:8");
        Conversion(station).PauseConversion();
        Events(station);

        Conversion(station).CatchUp(1000);

        Assert.Equal("cooked_meat:10", Describe(station, Destination));
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted", "conversion_item_spawned", "conversion_restarted", "conversion_waiting_for_room" }, Events(station));
        Assert.Equal((ConversionState.Paused, 3, true), (Conversion(station).GetState(), Data(station).CurrentRecipeItemsCount, Data(station).IsWaitingForRoom));
    }

    /// <summary>
    /// This station pays for one item at a time: the start takes one raw_meat of three, and 2 stay
    /// in the source however long the item waits. Clearing the slot delivers it and starts the next
    /// item within the same call, so the source falls to 1.
    /// </summary>
    [Fact]
    public void A_source_fed_station_takes_no_further_resources_while_its_item_waits_for_room()
    {
        EntityController station = stations.Station<ConversionSlotsBasedComponent>(Props(destination: 1));
        Put(station, Destination, "cooked_meat:10");
        Put(station, Source, "raw_meat:3");
        Conversion(station).StartConversion();

        station.Tick(10f);
        station.Tick(10f);

        Assert.Equal("raw_meat:2 _ _", Describe(station, Source));
        Assert.Equal("cooked_meat", Data(station).CurrentRecipeTemplate!.Name);
        InventoryOperations.ClearSlotAt(Inventory(station, Destination), 0);
        Assert.Equal(("cooked_meat:1", "raw_meat:1 _ _"), (Describe(station, Destination), Describe(station, Source)));
    }

    /// <summary>
    /// The count stays at 2 although 1 was selected, so the selection must not overwrite the held
    /// run either. The 8 raw_meat are what the first start left of 10; a second start that went
    /// through would have taken more.
    /// </summary>
    [Fact]
    public void A_start_is_refused_while_an_item_waits_for_room()
    {
        EntityController station = Running(2);
        station.Tick(10f);
        Events(station);

        Conversion(station).SelectRecipe(Recipe(station, "cooked_meat"), 1);
        Conversion(station).StartConversion();

        Assert.DoesNotContain("conversion_started", Events(station));
        Assert.Equal(2, Data(station).CurrentRecipeItemsCount);
        Assert.Equal(8, ComponentWorld.PlayerCount("raw_meat"));
    }

    /// <summary>
    /// Even a tick of 0.02 seconds is enough, because the restored item has no time left and ends
    /// again at once, finding the restored slot still full.
    /// </summary>
    [Fact]
    public void A_held_item_saved_and_restored_is_held_again_at_the_first_tick_and_delivered_once_room_is_made()
    {
        EntityController first = Running(2);
        first.Tick(10f);

        EntityController station = stations.Station<ConversionPlayerInventoryBasedComponent>(Props(destination: 1), model: ComponentWorld.RoundTrip(first));
        station.Tick(0.02f);

        Assert.True(Data(station).IsWaitingForRoom);
        Assert.Equal("cooked_meat:10", Describe(station, Destination));
        InventoryOperations.ClearSlotAt(Inventory(station, Destination), 0);
        Assert.Equal("cooked_meat:1", Describe(station, Destination));
    }

    /// <summary>
    /// Existing stacks are topped up to ten first, then each item with something left over needs
    /// one free slot. With "cooked_meat:9 _" one cooked_meat fits the stack and the other takes the
    /// free slot, so bones has none; with "cooked_meat:8 _" both fit the stack and bones gets the
    /// slot. A remainder takes one slot whatever its size, so 25 cooked_meat fit a single empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData("_ _", "cooked_meat:2 bones:1", true)]
    [InlineData("cooked_meat:9 _", "cooked_meat:2 bones:1", false)]
    [InlineData("cooked_meat:8 _", "cooked_meat:2 bones:1", true)]
    [InlineData("cooked_meat:9 bones:9", "cooked_meat:1 bones:1", true)]
    [InlineData("stone:1 _", "axe:1", true)]
    [InlineData("stone:1", "cooked_meat:25", false)]
    [InlineData("_", "cooked_meat:25", true)]
    [InlineData("stone:1", "", true)]
    public void Room_for_new_stacks_counts_what_the_items_stacks_take_and_one_free_slot_per_remainder(string layout, string stacks, bool room)
    {
        Inventory inventory = ComponentWorld.Layout(layout);
        // Dropping empty entries turns "" into an empty list, which the last row needs: no stacks
        // always fit.
        var entries = stacks.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.Split(':'))
            .Select(p => new KeyValuePair<ItemBase, int>(ComponentWorld.Holder(p[0]).GetItem(), int.Parse(p[1])))
            .ToList();

        Assert.Equal(room, InventoryOperations.HasRoomForStacks(inventory, entries));
        // The check must only look, so the layout has to read the same afterwards.
        Assert.Equal(layout, InventoryFixture.Describe(inventory));
    }
}
