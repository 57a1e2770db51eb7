using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;
using Driftisle.Tests.EntityComponents;
using static Driftisle.Tests.Home.HomeFixture;

namespace Driftisle.Tests.Home;

/// <summary>The sell box: its price, a sale's time across a save and away, and slots sealed while a price is fixed.</summary>
public sealed class SellBoxTests : IDisposable
{
    private const string Props = """{"sell_box_properties": {"conversion_duration_in_seconds": 7200}, "inventory_properties": {"inventory": {"slot_count": 3}}}""";

    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    private EntityController Box(EntitySaveModel? model = null) =>
        home.Spawn(Props, model, typeof(InventoryDataComponent), typeof(SellBoxDataComponent), typeof(SellBoxLogicComponent));

    private static SellBoxLogicComponent Logic(EntityController box) => box.GetLogicComponent<SellBoxLogicComponent>()!;

    private static Inventory Slots(EntityController box) => Inventory(box, SellBoxLogicComponent.InventoryName);

    [Fact]
    public void Items_without_a_price_cannot_be_sold_and_a_stack_is_priced_by_its_amount()
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "stone:5");
        Assert.False(Logic(box).CanStart());

        ComponentWorld.Fill(Slots(box), 1, "banana:3");
        ComponentWorld.Fill(Slots(box), 2, "carrot:2");

        Assert.Equal(12, Logic(box).GetTotalPrice());
        Assert.True(Logic(box).StartWork());
    }

    [Fact]
    public void A_sale_saved_half_way_resumes_from_its_progress_and_ends_on_the_first_tick_after_the_rest_of_the_time_away()
    {
        EntityController box = Box();
        ComponentWorld.Fill(Slots(box), 0, "banana:3");
        Logic(box).StartWork();
        box.Tick(3600f);

        EntityController loaded = Box(ComponentWorld.RoundTrip(box));
        SellBoxDataComponent data = loaded.GetDataComponent<SellBoxDataComponent>()!;
        Assert.Equal((SellBoxWorkState.InProgress, 0.5f, 3600f, 6), (data.WorkState, data.WorkProgress, data.WorkTime, Logic(loaded).GetTotalPrice()));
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
        ItemHolderSlot second = Slots(box).GetSlots()[1];

        Assert.False(ItemHolderSlot.CanDrag(first));
        Assert.False(ItemHolderSlot.CanAccept(second, ItemBaseManager.ItemsByName["carrot"]));
        box.Tick(600f);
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
        box.Tick(7200f);

        EntityController loaded = Box(ComponentWorld.RoundTrip(box));

        Assert.Equal(SellBoxWorkState.Finished, Logic(loaded).GetWorkState());
        Assert.False(ItemHolderSlot.CanDrag(Slots(loaded).GetSlots()[0]));
        Assert.Equal(6, Logic(loaded).GetTotalPrice());
    }
}
