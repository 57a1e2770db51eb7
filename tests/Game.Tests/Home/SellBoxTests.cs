/*
 * Tests the sell box by filling its slots, starting a sale and letting time pass through ticks or
 * time away. Saves are checked by writing a box to its model and spawning a second box from it.
 * For records in a given form, WithPart swaps the sell box part of a real save for hand-written
 * JSON, and SellBoxPart reads that part back from a new save. Slot sealing is asked through the
 * static checks CanDrag and CanAccept.
 */
using System.Text.Json.Nodes;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using PlatformJson = Driftisle.Platform.Json.JsonValue;
using Driftisle.Tests.EntityComponents;
using static Driftisle.Tests.Home.HomeFixture;

namespace Driftisle.Tests.Home;

/// <summary>The sell box: its price, a sale's time across a save and away, and slots sealed while a price is fixed.</summary>
public sealed class SellBoxTests : IDisposable
{
    /// <summary>
    /// A sale lasts 7200 s, so 3600 s is the half way point used throughout.
    /// </summary>
    private const string Props = """{"sell_box_properties": {"conversion_duration_in_seconds": 7200}, "inventory_properties": {"inventory": {"slot_count": 3}}}""";

    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// With a null model the box is new; with a saved one it takes up the recorded state.
    /// </summary>
    private EntityController Box(EntitySaveModel? model = null) =>
        home.Spawn(Props, model, typeof(InventoryDataComponent), typeof(SellBoxDataComponent), typeof(SellBoxLogicComponent));

    private static SellBoxLogicComponent Logic(EntityController box) => box.GetLogicComponent<SellBoxLogicComponent>()!;

    private static Inventory Slots(EntityController box) => Inventory(box, SellBoxLogicComponent.InventoryName);

    [Fact]
    public void Items_without_a_price_cannot_be_sold_and_a_stack_is_priced_by_its_amount()
    {
        EntityController box = Box();
        // Stone has no shop_price, so the box has nothing it could be paid for.
        ComponentWorld.Fill(Slots(box), 0, "stone:5");
        Assert.False(Logic(box).CanStart());

        ComponentWorld.Fill(Slots(box), 1, "banana:3");
        ComponentWorld.Fill(Slots(box), 2, "carrot:2");

        // 3 bananas at 2 plus 2 carrots at 3 make 12. The stones still in slot 0 add nothing, yet
        // they do not stop the sale either.
        Assert.Equal(12, Logic(box).GetTotalPrice());
        Assert.True(Logic(box).StartWork());
    }

    [Fact]
    public void A_sale_saved_half_way_resumes_from_its_progress_and_ends_on_the_first_tick_after_the_rest_of_the_time_away()
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "banana:3");
        Logic(box).StartWork();
        // 3600 of 7200 s, a progress of 0.5.
        box.Tick(3600f);

        EntityController loaded = Box(ComponentWorld.RoundTrip(box));
        SellBoxDataComponent data = loaded.GetDataComponent<SellBoxDataComponent>()!;
        Assert.Equal((SellBoxWorkState.InProgress, 0.5f, 3600f, 6), (data.WorkState, data.WorkProgress, data.WorkTime, Logic(loaded).GetTotalPrice()));
        // The time away supplies the other 3600 s. The small tick after it is needed because the
        // sale is expected to finish in a tick, not during loading.
        loaded.ApplyElapsedTime(3600);
        loaded.Tick(0.01f);

        Assert.Equal(SellBoxWorkState.Finished, Logic(loaded).GetWorkState());
    }

    [Fact]
    public void While_a_price_is_fixed_the_slots_take_and_give_nothing_and_cancelling_keeps_the_items()
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "banana:3");
        Logic(box).StartWork();
        ItemHolderSlot first = Slots(box).GetSlots()[0];
        // An empty slot, to show that the seal also keeps new items out.
        ItemHolderSlot second = Slots(box).GetSlots()[1];

        Assert.False(ItemHolderSlot.CanDrag(first));
        // The check takes the item's template, so no stack has to be made for it.
        Assert.False(ItemHolderSlot.CanAccept(second, ItemBaseManager.ItemsByName["carrot"]));
        box.Tick(600f);
        // Cancelling lifts the seal and leaves the bananas, but the 600 s are lost: the next start
        // begins again at progress 0.
        Assert.True(Logic(box).CancelWork());

        Assert.True(ItemHolderSlot.CanDrag(first));
        Assert.True(ItemHolderSlot.CanAccept(second, ItemBaseManager.ItemsByName["carrot"]));
        Assert.Equal("banana:3 _ _", Describe(Slots(box)));
        Assert.True(Logic(box).StartWork());
        Assert.Equal(0f, Logic(box).GetProgress());
    }

    [Fact]
    public void A_finished_sale_stays_sealed_until_it_is_collected()
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "banana:3");
        Logic(box).StartWork();
        // A single tick of exactly the full duration is enough to finish.
        box.Tick(7200f);

        EntityController loaded = Box(ComponentWorld.RoundTrip(box));

        Assert.Equal(SellBoxWorkState.Finished, Logic(loaded).GetWorkState());
        // The seal has to come back from the loaded state, since StartWork is never called on this
        // box.
        Assert.False(ItemHolderSlot.CanDrag(Slots(loaded).GetSlots()[0]));
        Assert.Equal(6, Logic(loaded).GetTotalPrice());
    }

    /// <summary>
    /// Two forms are read: the present one with states such as "in_progress", and an earlier one
    /// with its own type name, states such as "InProgress" and a work_price. A state that is not
    /// known, here "paused", becomes NotStarted, while the progress is kept as written.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "sell_box", "body": {"work_progress": 0.5, "work_state": "in_progress"}}""", SellBoxWorkState.InProgress, 0.5f)]
    [InlineData("""{"type": "sell_box", "body": {"work_progress": 1, "work_state": "finished"}}""", SellBoxWorkState.Finished, 1f)]
    [InlineData("""{"type": "sell_box", "body": {"work_progress": 0.25, "work_state": "not_started"}}""", SellBoxWorkState.NotStarted, 0.25f)]
    [InlineData("""{"type": "sell_box", "body": {"work_progress": 0.5, "work_state": "paused"}}""", SellBoxWorkState.NotStarted, 0.5f)]
    [InlineData("""{"type": "SellBoxDataSaveModel", "body": {"work_progress": 0.5, "work_state": "InProgress", "work_price": 6}}""", SellBoxWorkState.InProgress, 0.5f)]
    [InlineData("""{"type": "SellBoxDataSaveModel", "body": {"work_progress": 1, "work_state": "Finished", "work_price": 6}}""", SellBoxWorkState.Finished, 1f)]
    public void A_saved_sale_is_read_in_the_saved_form_and_in_the_earlier_one(string part, SellBoxWorkState state, float progress)
    {
        EntityController loaded = Box(WithPart(part));
        SellBoxDataComponent data = loaded.GetDataComponent<SellBoxDataComponent>()!;

        // WorkTime follows from the progress, as 0.25 * 7200 = 1800 s. The price of 6 is that of
        // the three bananas in the box.
        Assert.Equal((state, progress, progress * 7200f, 6), (data.WorkState, data.WorkProgress, data.WorkTime, Logic(loaded).GetTotalPrice()));
    }

    [Fact]
    public void An_earlier_running_sale_is_written_back_in_the_saved_form_and_pays_when_it_ends()
    {
        EntityController loaded = Box(WithPart("""{"type": "SellBoxDataSaveModel", "body": {"work_progress": 0.5, "work_state": "InProgress", "work_price": 6}}"""));

        JsonNode written = SellBoxPart(loaded)!;
        // Compared as text, so the order of the two properties counts, and work_price must be
        // gone.
        Assert.Equal("""{"work_progress":0.5,"work_state":"in_progress"}""", written["body"]!.ToJsonString());
        // The half of the sale that the record had left to run.
        loaded.Tick(3600f);
        Assert.Equal(SellBoxWorkState.Finished, Logic(loaded).GetWorkState());
        Assert.Equal("finished", SellBoxPart(loaded)!["body"]!["work_state"]!.GetValue<string>());
    }

    /// <summary>A box holding three bananas (price 6) saved with the given sell box part in place of its own.</summary>
    private EntitySaveModel WithPart(string part)
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "banana:3");
        // The first ToJson gives the platform's JSON value and the second its text, which is
        // parsed again into nodes that can be edited.
        var json = JsonNode.Parse(box.WriteSaveModel().ToJson().ToJson())!.AsObject();
        JsonArray parts = json["save_model_components"]!.AsArray();
        // Guards the swap: had the box saved no part of this type, there would be nothing to
        // replace and the tests would check something else.
        JsonNode? own = parts.FirstOrDefault(p => p!["type"]!.GetValue<string>() == SellBoxSaveModel.TypeKey);
        Assert.NotNull(own);
        // The box's own part must go first, or the record would hold two sell box parts.
        parts.Remove(own);
        parts.Add(JsonNode.Parse(part));
        // Goes back through text because FromJson takes the platform's JSON type, not a JsonNode.
        return EntitySaveModel.FromJson(PlatformJson.Parse(json.ToJsonString()));
    }

    /// <summary>
    /// Saves the box anew at each call, so it shows the state of that moment; null if the save has
    /// no part under this type key.
    /// </summary>
    private static JsonNode? SellBoxPart(EntityController box) =>
        JsonNode.Parse(box.WriteSaveModel().ToJson().ToJson())!["save_model_components"]!.AsArray()
            .FirstOrDefault(p => p!["type"]!.GetValue<string>() == SellBoxSaveModel.TypeKey);
}
