/*
 * Feeds JSON text to the save record of a spawn zone and checks what it reads and what it writes
 * back. Read makes the record through the component factory and loads it, and the round-trip test
 * passes the written text through Read again. The clock is fixed for each test, because loading
 * compares the saved spawn time with the current time.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Zones;

/// <summary>The record every spawn zone keeps in its entity.</summary>
public sealed class SpawnZoneSaveModelTests : IDisposable
{
    private readonly DateTime now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public SpawnZoneSaveModelTests() => GameTimeController.OverrideUtcNowForTests(() => now);

    public void Dispose() => GameTimeController.OverrideUtcNowForTests(null);

    /// <summary>
    /// Going through the factory with the type key also proves that the key is registered for
    /// exactly this type.
    /// </summary>
    private static SpawnZoneSaveModel Read(string json)
    {
        var model = Assert.IsType<SpawnZoneSaveModel>(ComponentSaveModelFactory.Create(SpawnZoneSaveModel.TypeKey));
        model.Load(JsonValue.Parse(json));
        return model;
    }

    /// <summary>
    /// A null list and a missing one are treated alike. The missing spawn time reads as
    /// DateTime.MinValue.
    /// </summary>
    [Theory]
    [InlineData("""{"PlacersType": "Resource", "Placers": null}""")]
    [InlineData("""{"PlacersType": "Resource"}""")]
    public void No_placers_read_back_as_an_empty_list_and_are_left_out_when_written(string json)
    {
        SpawnZoneSaveModel model = Read(json);

        Assert.Empty(model.Placers);
        Assert.Equal(DateTime.MinValue, model.SpawnTime);
        JsonValue written = model.Save();
        Assert.Null(written.Get("Placers"));
        Assert.Equal("Resource", written["PlacersType"]!.AsString);
        Assert.False(written["is_explored"]!.AsBool);
    }

    [Fact]
    public void A_spawn_time_in_the_future_reads_back_as_now_and_a_past_one_as_it_was()
    {
        // A later time is cut back to the clock: with noon as now, a saved 13:00 reads as 12:00,
        // while 09:00 is kept. Without this limit, a clock that was set back could leave a zone
        // with a spawn time still to come.
        Assert.Equal(now, Read($$"""{"SpawnTimeBinary": {{now.AddHours(1).ToBinary()}}}""").SpawnTime);
        Assert.Equal(now.AddHours(-3), Read($$"""{"SpawnTimeBinary": {{now.AddHours(-3).ToBinary()}}}""").SpawnTime);
    }

    /// <summary>
    /// PlacersType picks the class of the slots, and Fish gets the plain base slot.
    /// </summary>
    [Theory]
    [InlineData("Resource", typeof(ProductSpawnZoneSlotSave))]
    [InlineData("Animal", typeof(LifeFormZoneSave))]
    [InlineData("Fish", typeof(SpawnZoneSlotSave))]
    public void Placers_are_made_by_the_zone_kind_and_survive_a_round_trip(string kind, Type placerType)
    {
        // The first slot carries the fields of all kinds at once, so each class must take its own
        // and ignore the rest. The second is an empty object and tests the defaults.
        string json = $$"""
            {"PlacersType": "{{kind}}", "is_explored": true, "SpawnTimeBinary": {{now.ToBinary()}},
             "Placers": [{"ObjectName": "oak", "IsEmpty": true, "Position": [1, 2, 3], "Products": {"wood": 4}, "Health": 35}, {}]}
            """;

        SpawnZoneSaveModel model = Read(json);
        SpawnZoneSaveModel again = Read(model.Save().ToJson());

        Assert.True(again.Explored);
        Assert.Equal(now, again.SpawnTime);
        Assert.Equal(2, again.Placers.Count);
        // IsType accepts the exact class only, so a derived slot would fail the Fish case.
        Assert.All(again.Placers, p => Assert.IsType(placerType, p));
        SpawnZoneSlotSave first = again.Placers[0];
        Assert.Equal(("oak", true, new Vector3(1, 2, 3)), (first.ObjectName, first.IsEmpty, first.Position));
        Assert.Equal((string.Empty, false, Vector3.Zero), (again.Placers[1].ObjectName, again.Placers[1].IsEmpty, again.Placers[1].Position));
        switch (first)
        {
            case ProductSpawnZoneSlotSave product:
                Assert.Equal(4, product.Products!["wood"]);
                Assert.Null(((ProductSpawnZoneSlotSave)again.Placers[1]).Products);
                // Products that were never set are left out of the written slot instead of being
                // stored as null.
                Assert.Null(again.Placers[1].ToJson().Get("Products"));
                break;
            case LifeFormZoneSave creature:
                Assert.Equal(35f, creature.Health);
                break;
            default:
                // The base slot has no health, so the value from the input is dropped on the way
                // through.
                Assert.Null(first.ToJson().Get("Health"));
                break;
        }
    }
}
