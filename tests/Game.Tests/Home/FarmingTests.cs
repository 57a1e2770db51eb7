/*
 * Checks the life of a garden bed from seed to harvest. PlantFromSource takes a seed from the
 * source inventory, Tick or ApplyElapsedTime adds growth, and Harvest moves the crop to the output
 * inventory. The state goes from Empty to Planted to ReadyToHarvest and back to Empty. Bed and
 * Planted prepare the entity, Logic and Data reach its two garden components, and HomeFixture
 * supplies the world and the logs.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Tests.EntityComponents;
using static Driftisle.Tests.Home.HomeFixture;

namespace Driftisle.Tests.Home;

/// <summary>A garden bed: planting from its seed slot, growth by ticks and by time away, the skip price, the harvest.</summary>
public sealed class FarmingTests : IDisposable
{
    /// <summary>
    /// One slot for seeds and two for the harvest: just enough for the crop and the returned seed,
    /// which the overflow test relies on.
    /// </summary>
    private const string Props = """{"inventory_properties": {"source_inventory": {"slot_count": 1}, "output_inventory": {"slot_count": 2}}}""";

    private readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Without a model this is a fresh bed; with one, the components are restored from the save.
    /// </summary>
    private EntityController Bed(EntitySaveModel? model = null) =>
        home.Spawn(Props, model, typeof(InventoryDataComponent), typeof(GardenBedDataComponent), typeof(GardenBedLogicComponent));

    private static GardenBedLogicComponent Logic(EntityController bed) => bed.GetLogicComponent<GardenBedLogicComponent>()!;

    private static GardenBedDataComponent Data(EntityController bed) => bed.GetDataComponent<GardenBedDataComponent>()!;

    /// <summary>
    /// Puts the seeds in slot 0 and plants one of them, so the default stack of two leaves one
    /// behind.
    /// </summary>
    private static EntityController Planted(EntityController bed, string seeds = "carrot_seeds:2")
    {
        ComponentWorld.Fill(Inventory(bed, GardenBedLogicComponent.SourceInventory), 0, seeds);
        Assert.True(Logic(bed).PlantFromSource());
        return bed;
    }

    [Fact]
    public void A_planted_seed_needs_its_hours_and_its_skip_price_falls_with_the_growth()
    {
        EntityController bed = Planted(Bed());

        Assert.Equal("carrot_seeds:1", Describe(Inventory(bed, GardenBedLogicComponent.SourceInventory)));
        // The carrot needs 7200 seconds, which is two hours, and skipping all of it costs 10.
        Assert.Equal((GardenBedState.Planted, 7200f, 10), (Data(bed).CurrentState, Data(bed).FullGrowTime, Logic(bed).GetSkipPrice()));
        bed.Tick(1800f);
        // After 1800 of 7200 seconds a quarter has grown; three quarters of 10 is 7.5, and the
        // price shown is 8.
        Assert.Equal(8, Logic(bed).GetSkipPrice());
        Assert.Equal(0.25f, Logic(bed).GetGrowProgress(), 3);
        // This brings the growth to 7199 seconds, one short of ripe, so the state must not change
        // yet.
        bed.Tick(5399f);
        Assert.Equal(GardenBedState.Planted, Data(bed).CurrentState);
        bed.Tick(1f);
        Assert.Equal((GardenBedState.ReadyToHarvest, 0), (Data(bed).CurrentState, Logic(bed).GetSkipPrice()));
    }

    [Fact]
    public void A_crop_keeps_its_growth_in_the_save_and_a_long_time_away_leaves_it_ready_on_the_first_tick()
    {
        EntityController bed = Planted(Bed());
        bed.Tick(600f);

        EntityController loaded = Bed(ComponentWorld.RoundTrip(bed));
        Assert.Equal(("carrot", 600f, GardenBedState.Planted), (Data(loaded).CurrentPlant?.Name, Data(loaded).CurrentGrowTime, Data(loaded).CurrentState));
        loaded.ApplyElapsedTime(100_000);
        // The time away is capped at the full 7200 and does not run on to 100600.
        Assert.Equal(7200f, Data(loaded).CurrentGrowTime);
        // A tiny tick is enough, because the growth is already complete and only the state has to
        // follow.
        loaded.Tick(0.01f);
        Assert.Equal(GardenBedState.ReadyToHarvest, Data(loaded).CurrentState);
    }

    [Fact]
    public void The_harvest_gives_the_crop_and_one_seed_and_empties_the_bed()
    {
        EntityController bed = Planted(Bed());
        bed.Tick(7200f);

        Assert.True(Logic(bed).Harvest());

        Assert.Equal("carrot:4 carrot_seeds:1", Describe(Inventory(bed, GardenBedLogicComponent.OutputInventory)));
        Assert.Equal((GardenBedState.Empty, null), (Data(bed).CurrentState, Data(bed).CurrentPlant));
        // The bed is empty after the first harvest, so a second one is refused and cannot give the
        // crop twice.
        Assert.False(Logic(bed).Harvest());
    }

    /// <summary>
    /// Stone is no seed at all, and odd_seeds names a plant that is missing. Either way the stack
    /// must stay whole and no error may be logged.
    /// </summary>
    [Theory]
    [InlineData("stone:2")]
    [InlineData("odd_seeds:2")]
    public void A_seed_slot_without_a_plantable_seed_plants_nothing_and_keeps_the_stack(string cell)
    {
        EntityController bed = Bed();
        ComponentWorld.Fill(Inventory(bed, GardenBedLogicComponent.SourceInventory), 0, cell);

        Assert.False(Logic(bed).PlantFromSource());

        Assert.Equal(cell, Describe(Inventory(bed, GardenBedLogicComponent.SourceInventory)));
        Assert.Equal(GardenBedState.Empty, Data(bed).CurrentState);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void A_seed_whose_plant_is_missing_is_refused_with_a_log_line()
    {
        EntityController bed = Bed();

        Assert.False(Logic(bed).Plant(ItemBaseManager.ItemsByName["odd_seeds"]));

        // The refusal is written as information, not as an error, and names the seed.
        Assert.Contains(home.Infos, line => line.Contains("nothing grows from odd_seeds", StringComparison.Ordinal));
        Assert.Null(Data(bed).CurrentPlant);
    }

    [Fact]
    public void A_harvest_that_does_not_fit_keeps_what_fits_in_the_output_and_drops_the_rest_for_the_player()
    {
        // What does not fit goes to the player's pending drops, so a running world with a player
        // is needed here.
        ComponentWorld.StartPlayer("stone:1");
        EntityController bed = Planted(Bed());
        Inventory output = Inventory(bed, GardenBedLogicComponent.OutputInventory);
        ComponentWorld.Fill(output, 0, "stone:10");
        // Stacks end at 10, so this slot has room for one carrot, while the stone blocks the other
        // slot.
        ComponentWorld.Fill(output, 1, "carrot:9");
        bed.Tick(7200f);
        // The harvest counts as done even though most of it does not fit.
        Assert.True(Logic(bed).Harvest());

        Assert.Equal("stone:10 carrot:10", Describe(output));
        // Of the four carrots one went into the output, so three are dropped, and the seed finds
        // no slot and follows them.
        Assert.Equal(new[] { "carrot:3", "carrot_seeds:1" }, PlayerInventory.OfRunningWorld()!.PendingDrops.Select(drop => drop.Item.GetName() + ":" + drop.Count));
    }
}
