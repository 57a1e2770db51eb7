/*
 * Checks the per-scene records of a save: their stored visit time, the offline seconds worked out
 * from it, and the level logic store that belongs to each scene. Time comes from a field the tests
 * move by hand, so elapsed values are exact. AllScenes builds save text in the key order the
 * writer uses, and Store picks one scene's logic entries out of a written save. Static Get and Put
 * calls act on whichever store was last made current, so the cases call MakeCurrent before they
 * depend on its contents.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform.Json;
using Driftisle.Tests.Entities;

namespace Driftisle.Tests.LevelSave;

public sealed class SceneSaveModelTests : IDisposable
{
    private static readonly DateTime T0 = new(2031, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly EntityWorld world = new();
    /// <summary>
    /// The clock override reads this field on every call, so assigning it moves the game's time at
    /// once.
    /// </summary>
    private DateTime now = T0;

    public SceneSaveModelTests()
    {
        GameTimeController.OverrideUtcNowForTests(() => now);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_save_of_several_scenes_reads_and_writes_back_key_for_key()
    {
        string text = AllScenes(("PlayerBigIsland", T0, """{"UnderfootResourcesSpawnSaveModel":{"remaining_resources":{"stone":5}}}"""), ("PlayerBaseIsland", T0.AddDays(-2), "{}"));
        // Five hours pass before the read, yet the text must come back unchanged: a record that
        // was read keeps its stored time and does not take the present one.
        now = T0.AddHours(5);

        Assert.Equal(text, AllScenesSaveModel.FromJson(JsonValue.Parse(text)).ToJson().ToJson());
    }

    [Theory]
    [InlineData(3600.0, 3600.0)]
    [InlineData(-120.0, 0.0)]
    [InlineData(null, 0.0)]
    public void Elapsed_seconds_run_from_the_stored_time_to_the_read_and_never_below_zero(double? secondsAgo, double expected)
    {
        JsonValue record = JsonValue.NewObject();
        if (secondsAgo != null)
        {
            // A negative secondsAgo puts the stored time in the future: -120 gives T0 plus two
            // minutes, and the elapsed time is held at 0. For null the key is left out and the
            // result is 0 as well.
            record.Add("LastEnterTime", T0.AddSeconds(-secondsAgo.Value).ToBinary());
        }

        Assert.Equal(expected, SceneSaveModel.FromJson(record, "PlayerBigIsland").ElapsedSeconds, 3);
        Assert.Equal(0.0, new SceneSaveModel().ElapsedSeconds);
    }

    [Fact]
    public void A_scene_not_visited_keeps_its_stored_time_through_saves_so_its_offline_time_is_whole()
    {
        AllScenesSaveModel save = AllScenesSaveModel.FromJson(JsonValue.Parse(AllScenes(("PlayerBigIsland", T0, "{}"), ("PlayerBaseIsland", T0, "{}"))));
        now = T0.AddHours(1);
        // Stands for a save made on the big island after one hour: its record is replaced by a new
        // one, which is written with the current time, while the base island's record is left as
        // it was read.
        save.ScenesData["PlayerBigIsland"] = new SceneSaveModel { SceneName = "PlayerBigIsland" };
        string written = save.ToJson().ToJson();

        now = T0.AddHours(2);
        AllScenesSaveModel reloaded = AllScenesSaveModel.FromJson(JsonValue.Parse(written));

        // Read at two hours, the big island was stored at one hour, giving 3600 seconds. The base
        // island still carries T0, giving 7200. Had the save renewed its time too, an hour of its
        // absence would be lost.
        Assert.Equal(3600.0, reloaded.ScenesData["PlayerBigIsland"].ElapsedSeconds, 3);
        Assert.Equal(7200.0, reloaded.ScenesData["PlayerBaseIsland"].ElapsedSeconds, 3);
    }

    [Fact]
    public void Each_scene_keeps_its_own_level_logic_store_and_reading_a_save_loads_none_of_them()
    {
        AllScenesSaveModel save = AllScenesSaveModel.FromJson(JsonValue.Parse(AllScenes(
            ("PlayerBigIsland", T0, """{"pools":{"stone":5}}"""),
            ("PlayerBaseIsland", T0, """{"pools":{"stone":1}}"""))));

        // Reading the save must not make either scene's store current, or entries of an island the
        // player is not on would be served.
        Assert.Equal(0, PreplacedLevelLogicSaveStore.Get("pools").Count);
        save.ScenesData["PlayerBigIsland"].Store.MakeCurrent();

        Assert.Equal("""{"stone":5}""", PreplacedLevelLogicSaveStore.Get("pools").ToJson());
    }

    [Fact]
    public void A_save_from_one_island_writes_its_entries_into_its_record_only()
    {
        AllScenesSaveModel save = AllScenesSaveModel.FromJson(JsonValue.Parse(AllScenes(
            ("PlayerBigIsland", T0, """{"pools":{"stone":5}}"""),
            ("PlayerBaseIsland", T0, """{"pools":{"stone":1}}"""))));
        save.ScenesData["PlayerBaseIsland"].Store.MakeCurrent();

        var collected = new SceneSaveModel { SceneName = "PlayerBaseIsland" };
        collected.Store.MakeCurrent();
        // Put goes to the current store, which is now the one in collected. Making that store
        // current first is what keeps the entry out of the record that was read and out of the
        // other island.
        PreplacedLevelLogicSaveStore.Put("pools", JsonValue.Parse("""{"stone":0}"""));
        save.ScenesData["PlayerBaseIsland"] = collected;
        JsonValue written = save.ToJson();

        Assert.Equal("""{"pools":{"stone":5}}""", Store(written, "PlayerBigIsland"));
        Assert.Equal("""{"pools":{"stone":0}}""", Store(written, "PlayerBaseIsland"));
    }

    [Fact]
    public void Passing_through_the_sea_travel_scene_loses_no_island_entries()
    {
        string text = AllScenes(("PlayerBigIsland", T0, """{"pools":{"stone":5}}"""), ("PlayerBaseIsland", T0, """{"pools":{"wood":2}}"""));
        AllScenesSaveModel save = AllScenesSaveModel.FromJson(JsonValue.Parse(text));

        var travel = new SceneSaveModel { SceneName = "RealtimeTravelScene" };
        save.ScenesData["RealtimeTravelScene"] = travel;
        travel.Store.MakeCurrent();
        // A second record for the same travel scene replaces the first, as a save during the
        // journey would. Both have stores of their own, so making them current must not touch the
        // islands' entries.
        var collected = new SceneSaveModel { SceneName = "RealtimeTravelScene" };
        collected.Store.MakeCurrent();
        save.ScenesData["RealtimeTravelScene"] = collected;
        JsonValue written = save.ToJson();

        Assert.Equal("""{"pools":{"stone":5}}""", Store(written, "PlayerBigIsland"));
        Assert.Equal("""{"pools":{"wood":2}}""", Store(written, "PlayerBaseIsland"));
        Assert.Equal("{}", Store(written, "RealtimeTravelScene"));
    }

    [Fact]
    public void A_missing_entry_reads_as_the_same_shared_empty_object()
    {
        // One empty object answers for different missing names, so callers should treat it as
        // read-only; an entry added to it would be seen under other names.
        Assert.Same(PreplacedLevelLogicSaveStore.Get("nothing"), PreplacedLevelLogicSaveStore.Get("still nothing"));
        Assert.Equal(0, PreplacedLevelLogicSaveStore.Get("nothing").Count);
    }

    [Fact]
    public void A_record_without_level_data_or_store_reads_as_empty_ones()
    {
        SceneSaveModel record = SceneSaveModel.FromJson(JsonValue.Parse("{}"), "PlayerFirstIsland");

        // With no stored time the record takes the present one, here T0. Three dollar signs are
        // used so that the JSON's own single and double braces stay plain text.
        Assert.Equal(
            $$$"""{"LastEnterTime":{{{T0.ToBinary()}}},"LevelObjectManagerSaveModel":{"current_max_instance_id":0,"preplaced_entity_save_data":{},"placed_entity_save_data":[]},"preplaced_level_logic":{}}""",
            record.ToJson().ToJson());
    }

    private static string Store(JsonValue save, string scene) => save["ScenesData"]![scene]!["preplaced_level_logic"]!.ToJson();

    private static string AllScenes(params (string Name, DateTime Time, string Store)[] scenes)
    {
        // Joined by hand so that the text can be compared character for character; the key order
        // must match the writer's. The time is written as the number from ToBinary in the
        // invariant culture, so the machine's language cannot alter it.
        IEnumerable<string> records = scenes.Select(s =>
            "\"" + s.Name + "\":{\"LastEnterTime\":" + s.Time.ToBinary().ToString(CultureInfo.InvariantCulture)
            + ""","LevelObjectManagerSaveModel":{"current_max_instance_id":1500,"preplaced_entity_save_data":{},"placed_entity_save_data":[{"template_name":"campfire","instance_id":3,"position":[1,0,2],"rotation":[0,0,0],"save_model_components":[]}]},"preplaced_level_logic":"""
            + s.Store + "}");
        return """{"ScenesData":{""" + string.Join(",", records) + "}}";
    }
}
