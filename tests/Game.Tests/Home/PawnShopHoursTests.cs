/*
 * Starts the game on the big island and builds the pawn shop and the item stand from their prefabs
 * through the current level's object manager. One test moves the world clock and reads whether the
 * shop is open, then destroys the shop and moves the clock again. The other replaces the stand's
 * amount range and reads the range its logic offers. Each run has its own boot, disposed at the
 * end.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;
using Driftisle.Tests.Content;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Home;

/// <summary>The game's pawn shop and item stand built from their prefabs in a running level: the shop's working hours
/// follow the world clock, its vendor and walks come from the shop, and the stand's amounts from its own range.</summary>
public sealed class PawnShopHoursTests
{
    [Fact]
    public void The_shop_is_open_in_its_working_hours_as_the_clock_moves_and_knows_its_vendor_and_walks()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GameTimeController clock = GameTimeController.Instance!;
        // Set before the shop is built, so it starts inside its 8 to 20 hours and must be open
        // without any later clock change.
        clock.SetHour(10f);

        EntityController shop = EntityPrefabSaveRegistrationTests.Build(CurrentLevel.ObjectManager!, "Prefabs/Entities/pawn_shop");
        PawnShopLogicComponent logic = shop.GetLogicComponent<PawnShopLogicComponent>()!;
        PawnShopDataComponent data = logic.Data!;

        Assert.Equal(shop.GameObject.Name + "_work_event_activator", data.WorkGameTimeEventData!.Name);
        Assert.Equal((new GameTimeValue(8, 0), new GameTimeValue(20, 0)), (data.WorkGameTimeEventData.Start, data.WorkGameTimeEventData.End));
        Assert.True(data.IsOpened);
        // No tick runs between setting the hour and reading IsOpened, so the state has to be right
        // at once. 21 is past the end, 7.5 is half an hour too early and 8.5 is inside.
        clock.SetHour(21f);
        Assert.False(data.IsOpened);
        clock.SetHour(7.5f);
        Assert.False(data.IsOpened);
        clock.SetHour(8.5f);
        Assert.True(data.IsOpened);

        Assert.Equal("Vendor", data.VendorEntity!.Name);
        Assert.Equal(["Shelf", "Counter"], logic.GetPathPoints("to_counter").Select(point => point.GameObject.Name));
        // An unknown path name gives an empty sequence, not null.
        Assert.Empty(logic.GetPathPoints("to_the_moon"));

        // A live shop would close at 21, so staying open shows that the destroyed one no longer
        // follows the clock.
        shop.RequestDestroy();
        boot.Tick(2);
        clock.SetHour(21f);
        Assert.True(data.IsOpened);
    }

    /// <summary>
    /// Amounts below one are raised to 1, a maximum under the minimum is raised to it (5 and 3 give
    /// 5 and 5), and a maximum of 500 is cut to the stack size, which the -1 in the last row marks.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(2, 4, 2, 4)]
    [InlineData(5, 3, 5, 5)]
    [InlineData(3, 500, 3, -1)]
    public void The_item_stand_offers_the_amounts_of_its_own_range_within_a_stack(int min, int max, int offeredMin, int offeredMax)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();

        EntityController stand = EntityPrefabSaveRegistrationTests.Build(CurrentLevel.ObjectManager!, "Prefabs/Entities/item_stand");
        ItemsBuyLogicComponent logic = stand.GetLogicComponent<ItemsBuyLogicComponent>()!;
        ItemsBuyDataComponent data = stand.GetDataComponent<ItemsBuyDataComponent>()!;
        int stack = logic.GetItem().CommonProperties.MaxInSlot;
        // The prefab's own range is checked before it is overwritten.
        Assert.Equal(("dog_food", 1, 10), (data.ItemToBuy, data.AmountRange.Min, data.AmountRange.Max));
        data.AmountRange = new(min, max);

        Assert.Equal((offeredMin, offeredMax < 0 ? stack : offeredMax), (logic.GetAmountRange().Min, logic.GetAmountRange().Max));
    }
}
