/*
 * Checks the conversion of resources into results at a station: its save body, timing, offline
 * catch-up, skip prices and starts. Most tests select a recipe, start it, let time pass with Tick
 * or CatchUp, and then read Data, the inventories and the events. Two kinds of station are
 * covered: a player-fed one pays for the whole count from the player's items at the start, while a
 * source-fed one picks its own recipe and pays item by item from its source inventory. Player,
 * wallet and notification topic are shared by the running world, so a test sets up what it needs
 * of them before acting.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using static Driftisle.Tests.EntityComponents.StationFixture;

namespace Driftisle.Tests.EntityComponents;

public sealed class ConversionTests : IDisposable
{
    private const string Source = InventoryDataComponent.SourceInventory;
    private const string Destination = InventoryDataComponent.DestinationInventory;

    /// <summary>
    /// The test framework creates a new instance of this class for every test case, so each case
    /// has its own fixture, which Dispose then ends.
    /// </summary>
    private readonly StationFixture stations = new();

    public void Dispose() => stations.Dispose();

    /// <summary>
    /// Without a model the station is new; with one it is restored from that save. Null props give
    /// the fixture's default station, which knows cooked_meat, smoked_fish and stew, while the
    /// recipes kit, free_stone and secret need Props("bench").
    /// </summary>
    private EntityController PlayerStation(string? props = null, EntitySaveModel? model = null) =>
        stations.Station<ConversionPlayerInventoryBasedComponent>(props, model: model);

    private EntityController SlotsStation(string? props = null) => stations.Station<ConversionSlotsBasedComponent>(props);

    /// <summary>
    /// Use this just for stations made by PlayerStation, since the lookup can come back empty and
    /// the result is taken as present. Conversion(station) serves both kinds.
    /// </summary>
    private static ConversionPlayerInventoryBasedComponent Player(EntityController station) =>
        station.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;

    /// <summary>A player-fed station running "cooked_meat" × count, its events forgotten.</summary>
    private EntityController Running(int count, string playerItems = "raw_meat:10")
    {
        // The player has to exist before the station is spawned, and playerItems must cover the
        // count, as one raw_meat per item is taken at the start.
        ComponentWorld.StartPlayer(playerItems);
        EntityController station = PlayerStation();
        Player(station).SelectRecipe(Recipe(station, "cooked_meat"), count);
        Player(station).StartConversion();
        Events(station);
        return station;
    }

    // ---- Save body ----------------------------------------------------------------------------------------------

    [Fact]
    public void The_save_body_holds_recipe_state_time_left_and_count_in_that_order()
    {
        // Six of the item's ten seconds pass, so the body must show 4 seconds left and a count
        // still at 3.
        EntityController station = Running(3);
        station.Tick(6f);
        // Writing comes first so that the part read below carries the live values.
        station.WriteSaveModel();

        JsonValue body = station.SaveModel!.GetPart<ConversionComponentSaveModel>()!.Save();

        // The comparison is of sequences, so a changed field order fails as well as a missing
        // field.
        Assert.Equal(new[] { "recipe_template_name", "conversion_state", "current_progress_time", "conversion_count" }, body.Fields.Select(f => f.Key));
        Assert.Equal("cooked_meat", body.Get("recipe_template_name")!.AsString);
        Assert.Equal("Working", body.Get("conversion_state")!.AsString);
        Assert.Equal(4f, body.Get("current_progress_time")!.AsFloat);
        Assert.Equal(3, body.Get("conversion_count")!.AsFloat);
        Assert.Equal("ConversionComponentSaveModel", station.SaveModel.GetPart<ConversionComponentSaveModel>()!.GetTypeKey());
    }

    /// <summary>
    /// The part exists from the moment of spawning, before anything is written. A missing recipe is
    /// saved as "" instead of being left out, and the comparison of whole JSON texts also fixes
    /// field order and number format.
    /// </summary>
    [Fact]
    public void A_new_station_stores_a_fresh_part_at_once_and_writes_no_recipe_as_empty_text()
    {
        EntityController station = PlayerStation();

        ConversionComponentSaveModel part = station.SaveModel!.GetPart<ConversionComponentSaveModel>()!;
        Assert.NotNull(part);
        Assert.Equal(ConversionState.None, Data(station).ConversionState);
        Assert.Null(Data(station).CurrentRecipeTemplate);
        station.WriteSaveModel();
        Assert.Equal(
            JsonValue.NewObject().Add("recipe_template_name", "").Add("conversion_state", "None").Add("current_progress_time", 0f).Add("conversion_count", 0).ToJson(),
            part.Save().ToJson());
    }

    [Fact]
    public void An_empty_body_reads_as_no_recipe_none_and_zeros()
    {
        // The part starts with values that differ from the defaults, so the test proves that Load
        // resets what the body lacks and does not just leave it alone.
        var part = new ConversionComponentSaveModel { RecipeTemplateName = "x", State = ConversionState.Working, TimeLeft = 3f, ItemsCount = 2 };

        part.Load(JsonValue.Parse("{}"));

        Assert.Equal((string.Empty, ConversionState.None, 0f, 0), (part.RecipeTemplateName, part.State, part.TimeLeft, part.ItemsCount));
    }

    /// <summary>
    /// The comparison is case-sensitive, which is why "working" counts as unknown. Unknown, empty
    /// and null text give None without an exception, so a damaged state in a save stops the run but
    /// not the loading.
    /// </summary>
    [Theory]
    [InlineData("Paused", ConversionState.Paused)]
    [InlineData("Working", ConversionState.Working)]
    [InlineData("None", ConversionState.None)]
    [InlineData("working", ConversionState.None)]
    [InlineData("", ConversionState.None)]
    [InlineData(null, ConversionState.None)]
    public void The_state_is_read_by_its_exact_name(string? text, ConversionState state) => Assert.Equal(state, ConversionStateNames.Parse(text));

    /// <summary>
    /// A value outside the enum would print as its number with ToString; here 7 becomes "None", a
    /// text that Parse can read back.
    /// </summary>
    [Theory]
    [InlineData(ConversionState.Paused, "Paused")]
    [InlineData(ConversionState.Working, "Working")]
    [InlineData(ConversionState.None, "None")]
    [InlineData((ConversionState)7, "None")]
    public void The_state_is_written_by_its_name_and_any_other_value_as_none(ConversionState state, string text) =>
        Assert.Equal(text, ConversionStateNames.ToText(state));

    /// <summary>
    /// 13 seconds finish the first item and the 3 seconds over are dropped, so the save holds 10
    /// seconds and a count of 2. After 5 more seconds half the time is left, and the price falls
    /// from 20 to 10.
    /// </summary>
    [Fact]
    public void A_restored_conversion_takes_its_saved_state_and_prices_the_item_at_the_full_skip_price_until_the_next_tick()
    {
        EntityController first = Running(3);
        first.Tick(13f);
        EntitySaveModel saved = ComponentWorld.RoundTrip(first);

        EntityController station = PlayerStation(model: saved);

        ConversionDataComponent data = Data(station);
        Assert.Equal(("cooked_meat", ConversionState.Working, 10f, 2, 20), (data.CurrentRecipeTemplate!.Name, data.ConversionState, data.ConversionTimeLeft, data.CurrentRecipeItemsCount, data.SkipCurrentItemPrice));
        Assert.Equal(new[] { ConversionLogicComponent.CONVERSION_RESTORED }, Events(station));
        station.Tick(5f);
        Assert.Equal(10, data.SkipCurrentItemPrice);
    }

    /// <summary>
    /// State, time and count are taken over from the save even though the recipe is not found. The
    /// price is 0 because there is no recipe to take a full price from.
    /// </summary>
    [Fact]
    public void A_saved_recipe_name_the_list_lacks_restores_without_a_recipe_and_a_price_of_zero()
    {
        var model = EntitySaveModel.FromJson(JsonValue.Parse("""
            {"template_name": "test_template", "save_model_components": [{"type": "ConversionComponentSaveModel",
              "body": {"recipe_template_name": "gone", "conversion_state": "Paused", "current_progress_time": 3, "conversion_count": 2}}]}
            """));

        EntityController station = PlayerStation(model: model);

        Assert.Null(Data(station).CurrentRecipeTemplate);
        Assert.Equal((ConversionState.Paused, 3f, 2, 0), (Data(station).ConversionState, Data(station).ConversionTimeLeft, Data(station).CurrentRecipeItemsCount, Data(station).SkipCurrentItemPrice));
    }

    /// <summary>
    /// These keys are written into saves as the "type" of a part, so they must stay the same even
    /// if a class is renamed.
    /// </summary>
    [Fact]
    public void The_factory_makes_both_conversion_parts_by_their_keys()
    {
        Assert.IsType<ConversionComponentSaveModel>(ComponentSaveModelFactory.Create("ConversionComponentSaveModel"));
        Assert.IsType<FireConversionPowerComponentSaveModel>(ComponentSaveModelFactory.Create("FireConversionPowerComponentSaveModel"));
    }

    // ---- Timing -------------------------------------------------------------------------------------------------

    [Fact]
    public void A_run_of_three_ten_second_items_pays_everything_at_start_and_delivers_one_set_every_ten_seconds()
    {
        // Three items at one raw_meat each are paid out of 5 in one go, which leaves 2. The same 2
        // at the end of the test show that no later item is paid for again.
        ComponentWorld.StartPlayer("raw_meat:5");
        EntityController station = PlayerStation();
        ConversionPlayerInventoryBasedComponent conversion = Player(station);
        conversion.SelectRecipe(Recipe(station, "cooked_meat"), 3);

        conversion.StartConversion();

        Assert.Equal(2, ComponentWorld.PlayerCount("raw_meat"));
        Assert.Equal(new[] { "conversion_recipe_template_changed", "conversion_started" }, Events(station));
        station.Tick(10f);
        Assert.Equal("cooked_meat:1 _ _", Describe(station, Destination));
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted" }, Events(station));
        station.Tick(10f);
        station.Tick(10f);
        Assert.Equal("cooked_meat:3 _ _", Describe(station, Destination));
        // Each item but the last is followed by conversion_restarted; the last one is followed by
        // conversion_finished.
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted", "conversion_item_spawned", "conversion_finished" }, Events(station));
        Assert.Equal(2, ComponentWorld.PlayerCount("raw_meat"));
    }

    /// <summary>
    /// The recipe stays selected after a player-fed run, and state and count alone mark it as over.
    /// A source-fed station clears its recipe instead when it runs out of resources.
    /// </summary>
    [Fact]
    public void A_finished_run_keeps_its_recipe_with_count_zero_and_state_none_and_saves_its_name()
    {
        EntityController station = Running(1);

        station.Tick(10f);
        station.WriteSaveModel();

        ConversionComponentSaveModel part = station.SaveModel!.GetPart<ConversionComponentSaveModel>()!;
        Assert.Equal(("cooked_meat", ConversionState.None, 0), (part.RecipeTemplateName, part.State, part.ItemsCount));
        Assert.Equal("cooked_meat", Player(station).GetCurrentRecipe()!.Name);
    }

    /// <summary>
    /// A live tick completes at most the current item: of 14 seconds the last 4 are lost, and the
    /// second item starts at 10, not 6. CatchUp differs here, as it carries the remainder on to the
    /// next item.
    /// </summary>
    [Fact]
    public void The_overshoot_of_a_long_frame_is_dropped_and_the_next_item_starts_at_its_full_time()
    {
        EntityController station = Running(3);

        station.Tick(14f);

        Assert.Equal(10f, Data(station).ConversionTimeLeft);
        Assert.Equal("cooked_meat:1 _ _", Describe(station, Destination));
    }

    /// <summary>
    /// Resuming a working run and pausing a paused one are without effect and without an event, so
    /// five calls leave just two events. The 30 seconds in between would have finished both items
    /// had the run not been paused.
    /// </summary>
    [Fact]
    public void Pause_and_resume_only_move_between_working_and_paused_and_a_paused_run_does_not_count()
    {
        EntityController station = Running(2);
        ConversionLogicComponent conversion = Conversion(station);

        conversion.ResumeConversion();
        conversion.PauseConversion();
        conversion.PauseConversion();
        station.Tick(30f);
        conversion.ResumeConversion();

        Assert.Equal(new[] { "conversion_paused", "conversion_resumed" }, Events(station));
        Assert.Equal(10f, Data(station).ConversionTimeLeft);
        Assert.Equal(ConversionState.Working, conversion.GetState());
        Assert.Equal(conversion.GetState(), conversion.GetCurrentState());
    }

    // ---- Offline catch-up ---------------------------------------------------------------------------------------

    [Fact]
    public void A_catch_up_of_25_seconds_with_4_left_on_a_run_of_three_delivers_all_three_and_ends_the_run()
    {
        // After 6 seconds 4 are left on the first item, so the whole run needs 4 + 10 + 10 = 24
        // seconds. The 25th second has nothing left to work on.
        EntityController station = Running(3);
        station.Tick(6f);

        Conversion(station).CatchUp(25);

        Assert.Equal("cooked_meat:3 _ _", Describe(station, Destination));
        Assert.Equal(ConversionState.None, Conversion(station).GetState());
        Assert.Equal(new[] { "conversion_item_spawned", "conversion_restarted", "conversion_item_spawned", "conversion_restarted", "conversion_item_spawned", "conversion_finished" }, Events(station));
    }

    /// <summary>
    /// Each row starts with 4 seconds left on the first item. 3.5 seconds leave 0.5 of it; exactly
    /// 4 finish it, so a time of zero counts as done and the next item has its full 10. 23.5
    /// seconds use up 4 and 10, and the remaining 9.5 leave 0.5 on the third item.
    /// </summary>
    [Theory]
    [InlineData(3.5, 0, 0.5f)]
    [InlineData(4, 1, 10f)]
    [InlineData(23.5, 2, 0.5f)]
    public void A_catch_up_finishes_each_item_whose_time_it_covers_and_leaves_the_rest_on_the_current_one(double seconds, int delivered, float left)
    {
        EntityController station = Running(3);
        station.Tick(6f);

        Conversion(station).CatchUp(seconds);

        Assert.Equal(delivered, Events(station).Count(e => e == "conversion_item_spawned"));
        Assert.Equal(left, Data(station).ConversionTimeLeft, 3);
        Assert.Equal(ConversionState.Working, Conversion(station).GetState());
    }

    /// <summary>
    /// Offline time counts even for a paused run, unlike ticks. 15 seconds finish one item and
    /// leave the second paused; 40 exceed the 30 needed, so the run ends in None. The state must
    /// come through without pause or resume events, since listeners would take them for real
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(15, ConversionState.Paused)]
    [InlineData(40, ConversionState.None)]
    public void A_catch_up_advances_a_paused_run_and_leaves_it_paused_unless_it_ended(double seconds, ConversionState after)
    {
        EntityController station = Running(3);
        Conversion(station).PauseConversion();
        Events(station);

        Conversion(station).CatchUp(seconds);

        Assert.Equal(after, Conversion(station).GetState());
        List<string> events = Events(station);
        Assert.DoesNotContain("conversion_paused", events);
        Assert.DoesNotContain("conversion_resumed", events);
        Assert.Contains("conversion_item_spawned", events);
    }

    /// <summary>
    /// The price of 10 dates from the tick at 5 seconds. The catch-up leaves 2.5 seconds, whose
    /// share would be 5, yet the stored price stays at 10.
    /// </summary>
    [Fact]
    public void A_catch_up_does_not_recompute_the_skip_price()
    {
        EntityController station = Running(3);
        station.Tick(5f);

        Conversion(station).CatchUp(2.5);

        Assert.Equal(10, Data(station).SkipCurrentItemPrice);
    }

    // ---- Skip prices --------------------------------------------------------------------------------------------

    [Theory]
    [InlineData("cooked_meat", 7.5f, 5)]
    [InlineData("smoked_fish", 0.9f, 17)]
    public void The_skip_price_is_the_full_price_times_the_share_of_time_left_rounded_up(string recipe, float elapsed, int price)
    {
        // For cooked_meat 2.5 of 10 seconds are left, a quarter of the full price of 20, which
        // gives 5.
        ComponentWorld.StartPlayer("raw_meat:5 fish:5");
        EntityController station = PlayerStation();
        Player(station).SelectRecipe(Recipe(station, recipe), 1);
        Player(station).StartConversion();

        station.Tick(elapsed);

        Assert.Equal(price, Data(station).SkipCurrentItemPrice);
    }

    /// <summary>
    /// Rounding goes up, so a started unit is charged in full: with the default full price of 20,
    /// 9.1 of 10 seconds give 18.2 and thus 19. A recipe with no conversion time must cost 0, where
    /// a plain division of zero by zero would give no usable number.
    /// </summary>
    [Theory]
    [InlineData(10f, 20, 2.5f, 5)]
    [InlineData(10f, ConversionRecipe.DefaultFullSkipPrice, 9.1f, 19)]
    [InlineData(0f, 20, 0f, 0)]
    public void Skip_prices_of_the_edge_cases(float conversionTime, int fullPrice, float left, int price)
    {
        // The invariant culture keeps a decimal point in the JSON on machines whose culture writes
        // a comma.
        var recipe = new ConversionRecipe("r", JsonValue.Parse("{\"conversion_time\": " + conversionTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"full_skip_price\": " + fullPrice + "}"));

        Assert.Equal(price, ConversionLogicComponent.SkipPriceOf(recipe, left));
    }

    /// <summary>
    /// At 5 of 10 seconds the price is 10, so 12 becomes 2. The skip itself only sets the time left
    /// to 0; the result is delivered by the next tick, however short.
    /// </summary>
    [Fact]
    public void Skipping_with_money_pays_the_price_and_finishes_the_item_at_the_next_tick()
    {
        EntityController station = Running(2);
        MoneyWallet.GetInstance().SetAmount(12, 12);
        station.Tick(5f);

        Player(station).SkipWithCurrency();

        Assert.Equal(2, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(0f, Data(station).ConversionTimeLeft);
        station.Tick(0.01f);
        Assert.Equal("cooked_meat:1 _ _", Describe(station, Destination));
    }

    /// <summary>
    /// The wallet holds 9, one less than the price of 10, so neither the money nor the remaining
    /// time may change.
    /// </summary>
    [Fact]
    public void A_refused_skip_payment_changes_nothing()
    {
        EntityController station = Running(2);
        MoneyWallet.GetInstance().SetAmount(9, 9);
        station.Tick(5f);

        Player(station).SkipWithCurrency();

        Assert.Equal(9, MoneyWallet.GetInstance().GetAmount());
        Assert.Equal(5f, Data(station).ConversionTimeLeft);
    }

    // ---- Player-fed starts --------------------------------------------------------------------------------------

    [Fact]
    public void The_checkout_lists_each_requirement_for_the_count_against_the_players_amount()
    {
        // One stew takes 2 raw_meat and 1 fish, so two need 4 and 2. An amount that matches
        // exactly is enough, and a line that falls short is still listed with what the player has.
        ComponentWorld.StartPlayer("raw_meat:4 fish:1");
        EntityController station = PlayerStation();

        List<ResourceCheckoutData> lines = Player(station).BuildResourceCheckout(Recipe(station, "stew"), 2);

        Assert.Equal(new[] { ("raw_meat", true, 4, 4), ("fish", false, 2, 1) }, lines.Select(l => (l.Item.GetName(), l.IsEnough, l.RequiredAmount, l.AvailableAmount)));
        Assert.False(ConversionLogicComponent.HasAllResources(lines));
        // An empty list counts as enough, so a recipe without requirements is never held back by
        // resources.
        Assert.True(ConversionLogicComponent.HasAllResources(Array.Empty<ResourceCheckoutData>()));
    }

    /// <summary>
    /// Each requirement gives the player's amount divided by the amount needed, and the smallest
    /// result wins; an item the player lacks brings it to 0. With no requirement there is nothing
    /// to limit the count, and the answer is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("stone:10 wood:12", "kit", 2)]
    [InlineData("stone:10", "kit", 0)]
    [InlineData("stone:10 wood:12", "free_stone", int.MaxValue)]
    public void The_most_the_player_can_pay_for_is_the_smallest_quotient(string playerItems, string recipe, int count)
    {
        ComponentWorld.StartPlayer(playerItems);
        EntityController station = PlayerStation(Props("bench"));

        Assert.Equal(count, Player(station).GetMaxCraftableCount(Recipe(station, recipe)));
    }

    /// <summary>
    /// The two rows refuse for different reasons: the first has a valid count but no recipe, the
    /// second a recipe but a count of 0. Both are answered with the same notification, and the
    /// player's 5 raw_meat stay untouched.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_start_without_a_recipe_or_with_a_count_of_zero_posts_the_notification_and_changes_nothing(bool selectRecipe, int count)
    {
        ComponentWorld.StartPlayer("raw_meat:5");
        EntityController station = PlayerStation();
        var heard = new List<(string Entity, string Name, object? Data)>();
        // Listening begins before the selection, so Assert.Single also proves that selecting posts
        // no notification of its own.
        EventProbe.ListenTo(Topic.NotificationEvents, heard);
        Player(station).SelectRecipe(selectRecipe ? Recipe(station, "cooked_meat") : null, count);
        // Selecting a recipe can post conversion_recipe_template_changed, which is cleared here so
        // that the later check for no events concerns the start alone.
        Events(station);

        Player(station).StartConversion();

        (string _, string name, object? payload) = Assert.Single(heard);
        Assert.Equal("not_enough_resources", name);
        Assert.Equal(Localization.Get("ui-not_enough_resources_to_craft"), Assert.IsType<ResourceIncomeNotification>(payload).Text);
        Assert.Empty(Events(station));
        Assert.Equal(ConversionState.None, Conversion(station).GetState());
        Assert.Equal(5, ComponentWorld.PlayerCount("raw_meat"));
    }

    /// <summary>
    /// Recipes are offered whether or not the player can pay for them: the pockets are empty here.
    /// The second call finds "secret" on the same station, so the list follows the player's unlocks
    /// without a new spawn.
    /// </summary>
    [Fact]
    public void Recipes_behind_a_blueprint_are_offered_once_the_player_has_unlocked_it()
    {
        var player = ComponentWorld.StartPlayer("_");
        EntityController station = PlayerStation(Props("bench"));

        Assert.Equal(new[] { "kit", "free_stone" }, Conversion(station).GetAvailableRecipes().Select(r => r.Name));
        player.Craft.UnlockItem("axe");
        Assert.Equal(new[] { "kit", "free_stone", "secret" }, Conversion(station).GetAvailableRecipes().Select(r => r.Name));
    }

    // ---- Source-fed stations ------------------------------------------------------------------------------------

    [Fact]
    public void A_source_fed_station_always_takes_the_first_startable_recipe_in_list_order_and_goes_on_while_resources_last()
    {
        EntityController station = SlotsStation();
        // Fish lies in the first slot, but cooked_meat comes earlier in the recipe list, and the
        // list decides. Its start uses up the only raw_meat, so smoked_fish is chosen next and
        // runs twice, one fish each time. It also yields cooked_meat, which explains the 3 in the
        // destination.
        Put(station, Source, "fish:2 raw_meat:1");

        Conversion(station).StartConversion();

        Assert.Equal("cooked_meat", Data(station).CurrentRecipeTemplate!.Name);
        Assert.Equal("fish:2 _ _", Describe(station, Source));
        station.Tick(10f);
        Assert.Equal("smoked_fish", Data(station).CurrentRecipeTemplate!.Name);
        station.Tick(5f);
        station.Tick(5f);
        Assert.Equal("cooked_meat:3 _ _", Describe(station, Destination));
        Assert.Equal("_ _ _", Describe(station, Source));
        // With the source empty no recipe can start, so the station drops its recipe and ends the
        // run.
        Assert.Null(Data(station).CurrentRecipeTemplate);
        Assert.Equal(ConversionState.None, Conversion(station).GetState());
        Assert.Equal("conversion_finished", Events(station).Last());
    }

    /// <summary>
    /// An empty source makes no recipe startable, so the call returns with the state still None.
    /// </summary>
    [Fact]
    public void A_source_fed_station_without_resources_does_not_start()
    {
        EntityController station = SlotsStation();

        Conversion(station).StartConversion();

        Assert.Equal(ConversionState.None, Conversion(station).GetState());
        Assert.DoesNotContain("conversion_started", Events(station));
    }
}
