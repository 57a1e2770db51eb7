/*
 * Checks how save records turn into JSON and back: the game mode entry, the world record and the
 * travel record. Each test builds a record or parses a JSON literal, then compares key order, text
 * or field values, so no level has to be started. Round trips are compared as JSON text, which
 * covers key order and values at once. The tests that depend on time replace the static clock in
 * GameTimeController and pass null again in a finally block, because the override would otherwise
 * outlast the test.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.World;

/// <summary>The world's save records: game modes, the world record, the travel record.</summary>
public sealed class WorldSaveRecordTests
{
    /// <summary>
    /// The word is matched with its case: "Story" is not "story", so it falls back to Sandbox just
    /// as a missing entry does.
    /// </summary>
    [Theory]
    [InlineData("{}", GameMode.Sandbox)]
    [InlineData("{\"game_mode\":\"story\"}", GameMode.Story)]
    [InlineData("{\"game_mode\":\"Story\"}", GameMode.Sandbox)]
    public void A_game_mode_entry_is_keyed_by_its_mode_word_and_sandbox_by_default(string json, GameMode mode)
    {
        Assert.Equal(mode, new GameModeData(JsonValue.Parse(json)).GameMode);
    }

    [Fact]
    public void The_world_record_writes_the_player_first_and_the_lists_only_when_they_hold_something()
    {
        var model = new GameWorldSaveModel { PlayerScene = "PlayerBigIsland", PlayerPosition = new Vector3(1, 2, 3), PlayerRotation = new Vector3(0, -90, 0) };

        // Serialized before the lists are filled, because the same model is written a second time
        // below.
        JsonValue empty = model.ToJson();
        model.Vehicles.Add(JsonValue.NewObject().Add("Id", "car"));
        model.Bags.Add(JsonValue.NewObject());
        model.RadioModules.Add(JsonValue.NewObject());
        model.DestroyedVehicles.Add("boat");
        JsonValue full = model.ToJson();

        // Unset strings are still written, as "", while the four empty lists leave no key at all.
        Assert.Equal(new[] { "PlayerScene", "PlayerTransport", "PlayerPosition", "PlayerRotation", "LastVehiclesSpawnScheme" }, empty.Keys);
        Assert.Equal("{\"PlayerScene\":\"PlayerBigIsland\",\"PlayerTransport\":\"\",\"PlayerPosition\":[1,2,3],\"PlayerRotation\":[0,-90,0],\"LastVehiclesSpawnScheme\":\"\"}", empty.ToJson());
        // The lists come out in the writer's own order: DestroyedVehicles is filled last here yet
        // written first. Vehicles are stored under "Transports" and Bags under "PlayerBags".
        Assert.Equal(
            new[] { "PlayerScene", "PlayerTransport", "PlayerPosition", "PlayerRotation", "LastVehiclesSpawnScheme", "DestroyedVehicles", "Transports", "PlayerBags", "RadioModules" },
            full.Keys);
        Assert.Equal(full.ToJson(), GameWorldSaveModel.FromJson(JsonValue.Parse(full.ToJson())).ToJson().ToJson());
    }

    [Fact]
    public void A_missing_world_record_reads_as_an_empty_one()
    {
        GameWorldSaveModel none = GameWorldSaveModel.FromJson(null);
        var saved = new SavedGameData("{\"game_name\":\"x\"}");

        Assert.Equal(string.Empty, none.PlayerScene);
        Assert.Empty(none.Vehicles);
        // A save without a world entry still yields a record, so its position can be read as zero.
        Assert.NotNull(saved.GameWorldSaveModel);
        Assert.Equal(Vector3.Zero, saved.GameWorldSaveModel!.PlayerPosition);
    }

    [Fact]
    public void The_travel_record_round_trips_in_its_key_order()
    {
        // The constructor takes start, duration and map visibility in that order, while the JSON
        // puts is_world_map_visible before start_ts.
        var travel = new RealtimeTravelData("PlayerBigIsland", "PlayerBaseIsland", TravelType.Slow, new Vector3(0, 2, 102), new Vector3(0, 180, 0), 12345L, 120f, true);

        JsonValue json = travel.ToJson();
        RealtimeTravelData back = RealtimeTravelData.FromJson(JsonValue.Parse(json.ToJson()));

        Assert.Equal(new[] { "departure", "destination", "travel_type", "respawn_position", "respawn_rotation", "is_world_map_visible", "start_ts", "duration" }, json.Keys);
        Assert.Equal(json.ToJson(), back.ToJson().ToJson());
        Assert.False(back.IsEmpty);
    }

    /// <summary>
    /// A JSON null gives the shared Empty instance, whereas an empty object gives a record of its
    /// own filled with defaults.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    public void The_travel_record_reads_defaults_and_none_is_the_shared_empty_one(string json)
    {
        // The default start is read from the clock, so the clock is frozen to allow an exact
        // comparison of ticks.
        DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        GameTimeController.OverrideUtcNowForTests(() => now);
        try
        {
            RealtimeTravelData travel = RealtimeTravelData.FromJson(JsonValue.Parse(json));

            if (json == "null")
            {
                Assert.Same(RealtimeTravelData.Empty, travel);
                return;
            }

            Assert.Equal((TravelType.Undefined, 1200f, false), (travel.TravelType, travel.Duration, travel.IsWorldMapShown));
            Assert.Equal(now.ToLocalTime().Ticks, travel.Start);
        }
        finally
        {
            GameTimeController.OverrideUtcNowForTests(null);
        }
    }

    /// <summary>
    /// The cases are too few numbers, too many, a string among them, and no array at all. Each
    /// gives a zero vector instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("[1,2,3,4]")]
    [InlineData("[1,\"a\",3]")]
    [InlineData("7")]
    public void A_travel_vector_that_is_not_three_numbers_reads_as_zero(string vector)
    {
        RealtimeTravelData travel = RealtimeTravelData.FromJson(JsonValue.Parse("{\"respawn_position\":" + vector + ",\"travel_type\":\"fast\"}"));

        Assert.Equal(Vector3.Zero, travel.ArrivalPosition);
    }

    /// <summary>
    /// The travel lasts 60 s. At 90 s the progress stays at 1 and the remaining time at 0; at -30 s
    /// the progress stays at 0, but the remaining time is 60 + 30 = 90, not capped at the duration.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 60f, false)]
    [InlineData(30, 0.5f, 30f, false)]
    [InlineData(60, 1f, 0f, true)]
    [InlineData(90, 1f, 0f, true)]
    [InlineData(-30, 0f, 90f, false)]
    public void A_travel_measures_its_progress_on_the_local_clock(int secondsSinceStart, float clamped, float remaining, bool finished)
    {
        DateTime start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        DateTime now = start.AddSeconds(secondsSinceStart);
        GameTimeController.OverrideUtcNowForTests(() => now);
        try
        {
            // The record holds its start in local ticks while the override supplies UTC. Passing
            // UTC ticks here would shift the progress by the machine's time zone offset.
            var travel = new RealtimeTravelData("a", "b", TravelType.Fast, Vector3.Zero, Vector3.Zero, start.ToLocalTime().Ticks, 60f, false);

            Assert.Equal(clamped, travel.GetClampedProgress(), 3);
            Assert.Equal(remaining, travel.GetRemainingSeconds(), 3);
            Assert.Equal(finished, travel.IsFinished());
        }
        finally
        {
            GameTimeController.OverrideUtcNowForTests(null);
        }
    }
}
