/*
 * Checks how a renewable stock refills tick by tick, catches up after time away, is restored from
 * a save and stays within its bounds. Spawn builds an entity with the data component and the logic
 * component in a ComponentWorld, and Resource reads the live stock back from the data component.
 * Tests then drive the entity through world ticks, ApplyElapsedTime, a save model or SetAmount.
 * xUnit creates a new instance for each case, so no stock carries over.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.EntityComponents;

/// <summary>Stocks that refill by themselves while the level runs and by the time spent away.</summary>
public sealed class RenewableResourceTests : IDisposable
{
    private const string Well = """{"renewable_properties": {"water": {"max": 10, "recovery_per_second": 0.5}}}""";

    private readonly ComponentWorld world = new();

    public void Dispose() => world.Dispose();

    private EntityController Spawn(string properties = Well, EntitySaveModel? model = null) => world.Spawn(properties, go =>
    {
        go.AddComponent<RenewableResourceDataComponent>();
        go.AddComponent<RenewableResourceLogicComponent>();
    }, model);

    private static RenewableResource Resource(EntityController entity, string name = "water") =>
        entity.GetDataComponent<RenewableResourceDataComponent>()!.GetResource(name)!;

    /// <summary>
    /// The argument is a whole JSON object, and the appended text closes the body, the component,
    /// the list and the model in that order. The key has to keep this exact spelling, because the
    /// written save is checked for the same one.
    /// </summary>
    private static EntitySaveModel Saved(string amounts) => EntitySaveModel.FromJson(JsonValue.Parse(
        """{"template_name": "test_template", "save_model_components": [{"type": "RenewableComponentSaveModel", "body": {"renewable_resosurces": """ + amounts + "}}]}"));

    [Fact]
    public void A_new_stock_starts_empty_and_steps_up_once_per_second_of_countdown_plus_the_applying_frame()
    {
        // A quarter second is exact in binary, so the countdown reaches its end on a predictable
        // frame: four frames use up the second and the fifth applies the step.
        world.FrameTime = 0.25f;
        EntityController well = Spawn();
        Assert.Equal(0f, Resource(well).GetAmount());

        var amounts = new List<float>();
        for (int frame = 0; frame < 20; frame++)
        {
            world.Tick();
            amounts.Add(Resource(well).GetAmount());
        }

        // A step every fifth frame: 1.25 s each, so 5 s bring two steps of 0.5.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0.5f }, amounts.Take(5));
        // Twenty frames hold four steps, on frames 5, 10, 15 and 20, so the stock ends at 4 × 0.5
        // = 2.
        Assert.Equal(2f, amounts[^1]);
        Assert.Equal(10f, Resource(well).MaxAmount);
    }

    [Theory]
    [InlineData("""{"water": 15}""", 10f)]
    [InlineData("""{"water": 3, "oil": 7}""", 3f)]
    [InlineData("""{"oil": 7}""", 0f)]
    public void Saved_amounts_are_clamped_to_the_template_and_unknown_names_ignored(string amounts, float water)
    {
        EntityController well = Spawn(model: Saved(amounts));

        Assert.Equal(water, Resource(well).GetAmount());
        Assert.Null(well.GetDataComponent<RenewableResourceDataComponent>()!.GetResource("oil"));
        JsonValue written = ComponentWorld.RoundTrip(well).ToJson();
        Assert.Contains("\"renewable_resosurces\"", written.ToJson(), StringComparison.Ordinal);
        // Reloading the clamped value must not change it: 15 is cut to 10 on the first load and
        // stays 10 after the round trip.
        Assert.Equal(water, Resource(Spawn(model: ComponentWorld.RoundTrip(well))).GetAmount());
    }

    [Theory]
    [InlineData(3599.9, 3599f)]
    [InlineData(0.99, 0f)]
    [InlineData(20000.0, 10000f)]
    public void Time_away_counts_in_whole_seconds(double seconds, float expected)
    {
        EntityController well = Spawn("""{"renewable_properties": {"water": {"max": 10000, "recovery_per_second": 1}}}""");

        // With a rate of 1 the stock equals the seconds counted: 3599.9 gives 3599, 0.99 gives
        // nothing, and 20000 stops at the maximum of 10000.
        well.ApplyElapsedTime(seconds);

        Assert.Equal(expected, Resource(well).GetAmount());
    }

    [Fact]
    public void Taking_more_than_the_stock_leaves_it_empty_and_a_template_without_stocks_has_none()
    {
        RenewableResource water = Resource(Spawn(model: Saved("""{"water": 4}""")));
        // The request is 4 - 6 = -2, which SetAmount raises to 0.
        water.SetAmount(water.GetAmount() - 6f);
        Assert.Equal(0f, water.GetAmount());

        EntityController bare = Spawn("{}");
        bare.ApplyElapsedTime(100);
        Assert.Empty(bare.GetDataComponent<RenewableResourceDataComponent>()!.RenewableResources);
    }
}
