/*
 * Tests how a campfire's conversion depends on its fire, in play, over offline time and after a
 * restore, and how a tap registers stations for saving. Campfire builds a source-fed station
 * through StationFixture, and Cooking brings one to a known point with chosen times left. Tests
 * then advance it with Tick for play or ApplyElapsedTime for time away, and read the inventories,
 * the states and the events heard by the probe. In this fixture a meat takes 10 s and a log 20 s,
 * which the expected numbers rely on.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Furnace;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using static Driftisle.Tests.EntityComponents.StationFixture;

namespace Driftisle.Tests.EntityComponents;

/// <summary>A fire-powered station: the conversion runs only while the fire burns, offline too.</summary>
public sealed class CampfireStationTests : IDisposable
{
    private const string Source = InventoryDataComponent.SourceInventory;
    private const string Destination = InventoryDataComponent.DestinationInventory;
    private const string Fuel = InventoryDataComponent.FuelInventory;

    private readonly StationFixture stations = new();

    public void Dispose() => stations.Dispose();

    /// <summary>
    /// Without a model the station starts fresh; with one it is restored from that model, which
    /// lets a test compare the two sides of a save.
    /// </summary>
    private EntityController Campfire(EntitySaveModel? model = null) =>
        stations.Station<ConversionSlotsBasedComponent>(campfire: true, model: model);

    private static CampfireComponent Station(EntityController entity) => entity.GetLogicComponent<CampfireComponent>()!;

    /// <summary>A source-fed campfire cooking meat with the fire lit, then set to the given times left.</summary>
    private EntityController Cooking(string meat, string wood, float fireLeft, float conversionLeft)
    {
        EntityController entity = Campfire();
        Put(entity, Source, meat);
        Put(entity, Fuel, wood);
        // Lighting takes one log from the fuel slots and starts the first meat, so the inventories
        // must be filled before this and hold one less of both afterwards.
        Station(entity).TurnOnFire();
        // Both times are overwritten only after lighting, because starting the fire and the
        // conversion sets them.
        FireData(entity).BurningTimeLeft = fireLeft;
        Data(entity).ConversionTimeLeft = conversionLeft;
        // Reading the events also empties the list, so a test sees only what happens after this
        // setup.
        Events(entity);
        return entity;
    }

    [Fact]
    public void Offline_the_conversion_advances_exactly_as_long_as_its_fire_burned_and_is_found_paused_with_the_fire_out()
    {
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        GameTimeController.OverrideUtcNowForTests(() => now);
        EntityController before = Cooking("raw_meat:10", "wood:3", 30f, 4f);
        Assert.Equal(("wood:2 _", "raw_meat:9 _ _"), (Describe(before, Fuel), Describe(before, Source)));
        var record = new SceneSaveModel { EntitySaveData = new LevelObjectManagerSaveModel() };
        record.EntitySaveData.PlacedModels.Add(before.WriteSaveModel());
        // Goes through text, so the values used later come from the written save and not from the
        // objects still in memory.
        string saved = record.ToJson().ToJson();

        // The clock moves after the save is written and before ElapsedSeconds is read, which makes
        // the difference exactly 100.
        now = now.AddSeconds(100);
        SceneSaveModel read = SceneSaveModel.FromJson(JsonValue.Parse(saved), "island");
        EntityController after = Campfire(read.EntitySaveData!.PlacedModels[0]);
        // Drops the events of the restore itself, so the list read below begins with the catch-up.
        Events(after);
        after.ApplyElapsedTime(read.ElapsedSeconds);

        Assert.Equal(100, read.ElapsedSeconds);
        // The fire lasts 30 + 2 x 20 = 70 s of the 100. The first meat needs 4 s and six more need
        // 60, which makes 7 at 64 s; the eighth cooks for the last 6 s and stops with 4 left. Nine
        // raw minus the seven started since leaves 2.
        Assert.Equal("cooked_meat:7 _ _", Describe(after, Destination));
        Assert.Equal("raw_meat:2 _ _", Describe(after, Source));
        Assert.Equal("_ _", Describe(after, Fuel));
        Assert.False(Fire(after).IsWorking());
        Assert.Equal((ConversionState.Paused, 4f), (Conversion(after).GetState(), Data(after).ConversionTimeLeft));
        List<string> events = Events(after);
        // The station hears each event before the probe does, so its reactions come first.
        Assert.Equal(new[] { "conversion_paused", "power_off" }, events.Take(2));
        Assert.Equal("evolve_state_by_working_fuel_component_time", events[^1]);
        Assert.Equal(7, events.Count(e => e == "conversion_item_spawned"));
        Assert.Empty(stations.World.Errors);
    }

    [Fact]
    public void A_fire_with_more_fuel_than_the_offline_time_keeps_burning_and_the_conversion_working()
    {
        // Lighting leaves five logs, so the fire could last 30 + 5 x 20 = 130 s. In 100 s the
        // first meat takes 4, nine more take 90, and the eleventh is 6 s in with 4 left. The
        // second stack of meat keeps the source from running dry.
        EntityController entity = Cooking("raw_meat:10 raw_meat:2", "wood:6", 30f, 4f);

        entity.ApplyElapsedTime(100);

        Assert.True(Fire(entity).IsWorking());
        Assert.Equal(ConversionState.Working, Conversion(entity).GetState());
        Assert.Equal("cooked_meat:10 _ _", Describe(entity, Destination));
        Assert.Equal(4f, Data(entity).ConversionTimeLeft, 3);
    }

    [Fact]
    public void A_station_without_a_lit_fire_makes_no_offline_progress()
    {
        EntityController entity = Cooking("raw_meat:10", "wood:6", 30f, 4f);
        // Turning the fire off already pauses the conversion at 4 s; the 100 s applied next must
        // change neither the time left nor the output, though wood is still there.
        Station(entity).TurnOffFire();

        entity.ApplyElapsedTime(100);

        Assert.Equal("_ _ _", Describe(entity, Destination));
        Assert.Equal((ConversionState.Paused, 4f), (Conversion(entity).GetState(), Data(entity).ConversionTimeLeft));
    }

    [Fact]
    public void Turning_the_fire_off_mid_conversion_pauses_it_and_lighting_it_resumes_from_the_same_time_left()
    {
        EntityController entity = Cooking("raw_meat:2", "wood:3", 20f, 10f);
        entity.Tick(3f);

        Station(entity).TurnOffFire();
        // These 5 s pass with the fire out and must not count: only the 3 s before are taken off,
        // so 10 - 3 = 7 remain after relighting.
        entity.Tick(5f);
        Station(entity).TurnOnFire();

        Assert.Equal(new[] { "conversion_paused", "power_off", "power_on", "conversion_resumed" }, Events(entity));
        Assert.Equal(7f, Data(entity).ConversionTimeLeft);
        Assert.Equal(ConversionState.Working, Conversion(entity).GetState());
    }

    [Fact]
    public void The_fire_running_out_in_play_pauses_the_conversion()
    {
        // The only log is taken when the fire is lit, so there is nothing to follow the last 4 s
        // and a tick of 5 s outlasts the fire while the meat still needs time.
        EntityController entity = Cooking("raw_meat:2", "wood:1", 4f, 10f);

        entity.Tick(5f);

        Assert.False(Fire(entity).IsWorking());
        Assert.Equal(ConversionState.Paused, Conversion(entity).GetState());
        Assert.Equal(new[] { "conversion_paused", "power_off" }, Events(entity));
    }

    [Fact]
    public void A_source_fed_campfire_starts_by_itself_when_resources_arrive_while_it_burns_and_not_while_it_is_cold()
    {
        EntityController entity = Campfire();
        Put(entity, Fuel, "wood:2");

        Put(entity, Source, "raw_meat:1");
        // Wood in the fuel slots is not enough: until the fire is lit, arriving meat leaves the
        // conversion idle.
        Assert.Equal(ConversionState.None, Conversion(entity).GetState());
        Station(entity).TurnOnFire();
        Assert.Equal(ConversionState.Working, Conversion(entity).GetState());
        // Finishes the only meat in 10 s while the 20 s log still burns. The conversion goes idle
        // for lack of resources, not of fire, so the fish below starts without another lighting.
        entity.Tick(10f);
        Assert.Equal(ConversionState.None, Conversion(entity).GetState());

        Put(entity, Source, "fish:1");

        Assert.Equal(("smoked_fish", ConversionState.Working), (Data(entity).CurrentRecipeTemplate!.Name, Conversion(entity).GetState()));
    }

    [Fact]
    public void Lighting_a_source_fed_campfire_starts_one_item_and_takes_one_set_of_resources()
    {
        EntityController entity = Campfire();
        Put(entity, Source, "raw_meat:4");
        Put(entity, Fuel, "wood:1");

        Station(entity).TurnOnFire();

        // One of four meats is taken, not the whole stack, since a source-fed station pays for a
        // single item at a time.
        Assert.Equal("raw_meat:3 _ _", Describe(entity, Source));
        Assert.Equal(new[] { "power_on", "conversion_started" }, Events(entity));
    }

    [Fact]
    public void Restored_with_the_fire_burning_a_paused_conversion_is_resumed_and_with_it_out_a_working_one_is_paused()
    {
        EntityController burning = Cooking("raw_meat:2", "wood:2", 20f, 10f);
        Conversion(burning).PauseConversion();
        EntityController cold = Cooking("raw_meat:2", "wood:2", 20f, 10f);
        Fire(cold).TurnOff();
        // Turning the fire off has just paused the conversion, so the state is forced back to
        // Working to save a pair that disagrees. On restore the fire decides and the conversion is
        // brought into line with it.
        Data(cold).ConversionState = ConversionState.Working;

        EntityController a = Campfire(ComponentWorld.RoundTrip(burning));
        EntityController b = Campfire(ComponentWorld.RoundTrip(cold));

        Assert.Equal(ConversionState.Working, Conversion(a).GetState());
        Assert.Equal(ConversionState.Paused, Conversion(b).GetState());
    }

    [Fact]
    public void The_cook_button_of_a_player_fed_station_starts_nothing_without_fuel_and_shows_no_message()
    {
        ComponentWorld.StartPlayer("raw_meat:5");
        EntityController entity = stations.Station<ConversionPlayerInventoryBasedComponent>(campfire: true);
        Conversion(entity).SelectRecipe(Recipe(entity, "cooked_meat"), 2);
        var heard = new List<(string Entity, string Name, object? Data)>();
        // Listening begins just before the button is pressed, so the empty list speaks for that
        // press.
        EventProbe.ListenTo(Topic.NotificationEvents, heard);

        Station(entity).StartProcessing();

        Assert.Equal(ConversionState.None, Conversion(entity).GetState());
        Assert.Empty(heard);
        // The refused start must cost nothing, so all five meats are still with the player.
        Assert.Equal(5, ComponentWorld.PlayerCount("raw_meat"));
        Put(entity, Fuel, "coal:1");
        // The recipe and amount chosen earlier survive the refused attempt, and with coal present
        // the same call starts the work without a separate TurnOnFire. Meat for both items is paid
        // at once: 5 - 2 = 3.
        Station(entity).StartProcessing();
        Assert.Equal(ConversionState.Working, Conversion(entity).GetState());
        Assert.Equal(3, ComponentWorld.PlayerCount("raw_meat"));
    }

    [Fact]
    public void A_tap_registers_the_campfire_for_saving()
    {
        EntityController entity = Campfire();
        Assert.False(entity.IsRegisteredForSave);

        // The event carries no message here, so registration must not depend on who tapped or on
        // which link.
        entity.SendEvent(InteractionLogicComponent.PlayerStartInteraction, null);

        Assert.True(entity.IsRegisteredForSave);
    }

    [Fact]
    public void A_tapped_furnace_registers_for_saving_and_asks_its_view_for_the_panel_with_the_tap()
    {
        EntityController furnace = stations.World.Spawn(Props("camp"), go =>
        {
            go.AddComponent<InventoryDataComponent>();
            go.AddComponent<ConversionDataComponent>();
            go.AddComponent<FireConversionPowerDataComponent>();
            go.AddComponent<ConversionPlayerInventoryBasedComponent>();
            go.AddComponent<FireConversionPowerComponent>();
            go.AddComponent<FurnaceComponent>();
            go.AddComponent<EventProbe>();
        });
        // Uses a real message object so that the last assertion can check that the very same
        // instance reaches the view.
        var tap = new InteractionMessage(new GameObject("Player").AddComponent<PlayerViewController>(), InteractionPoint.DefaultLinkId);

        furnace.SendEvent(InteractionLogicComponent.PlayerStartInteraction, tap);

        Assert.True(furnace.IsRegisteredForSave);
        var heard = furnace.GetLogicComponent<EventProbe>()!.Heard;
        // The panel request comes first in the probe's list because the furnace handles the tap
        // before the probe hears it and sends its own event while doing so.
        Assert.Equal(FurnaceComponent.ShowInteractionUiEvent, heard[0].Name);
        Assert.Same(tap, heard[0].Data);
    }
}
