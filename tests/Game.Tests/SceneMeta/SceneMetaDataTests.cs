/*
 * Checks how scene objects get their unique ids, of the form name@number, and how the counters
 * behind them are kept in a meta file beside the scene. `SceneMetaDataManager` holds one counter
 * per base name and loads and saves it; `SceneIdAssigner` walks a scene's JSON tree, raises the
 * counters to the ids it finds and fills in missing ones. The small tests build their scenes with
 * `Instance` and `Scene`. The last scene test runs the same assigner over the shipped files
 * without assigning, as a check on the content itself.
 */
using Driftisle.CoreScripts.GameScenesManagement.SceneMeta;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests;

namespace Driftisle.Tests.SceneMeta;

public sealed class SceneMetaDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own folder
    /// and no meta file carries over to another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "driftisle-meta-" + Guid.NewGuid().ToString("N"));

    public SceneMetaDataTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Counters_run_per_base_name_and_go_on_after_the_file_was_written()
    {
        string scene = Path.Combine(folder, "Island.json");
        // Only the path matters here, as the scene file itself is never created. The meta path is
        // the scene path with ".json" replaced by "_meta.dt".
        SceneMetaDataManager first = SceneMetaDataManager.BindScene(scene);
        Assert.Equal(Path.Combine(folder, "Island_meta.dt"), first.MetaPath);
        Assert.Equal("crate@1", first.NextUniqueId("crate"));
        Assert.Equal("crate@2", first.NextUniqueId("crate"));
        Assert.Equal("tree@1", first.NextUniqueId("tree"));
        first.SaveMetaIfDirty();
        Assert.False(first.IsDirty);

        // The second manager goes on from the saved counts: crate stood at 2 and tree at 1, so the
        // next ids are crate@3 and tree@2.
        SceneMetaDataManager again = SceneMetaDataManager.BindScene(scene);
        Assert.Equal("crate@3", again.NextUniqueId("crate"));
        Assert.Equal("tree@2", again.NextUniqueId("tree"));
    }

    [Fact]
    public void The_file_is_one_length_prefixed_string_of_compact_json()
    {
        SceneMetaDataManager meta = SceneMetaDataManager.BindScene(Path.Combine(folder, "S.json"));
        meta.NextUniqueId("door");
        meta.SaveMeta();

        using var reader = new BinaryReader(File.OpenRead(meta.MetaPath));
        Assert.Equal("{\"unique_ids\":{\"door\":1}}", reader.ReadString());
        // The reader stands at the end after one string, which shows that nothing is stored behind
        // it.
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    [Fact]
    public void A_damaged_meta_file_is_logged_and_the_scene_ids_seed_the_counters_again()
    {
        string scene = Path.Combine(folder, "S.json");
        // The prefix promises five bytes but only two follow, so reading the string runs off the
        // end of the file.
        File.WriteAllBytes(SceneMetaDataManager.MetaPathFor(scene), [0x05, (byte)'{', (byte)'x']);
        using var log = new LogCapture();
        SceneMetaDataManager meta = SceneMetaDataManager.BindScene(scene);
        Assert.Contains(log.Errors, e => e.Contains("S_meta.dt", StringComparison.Ordinal));

        // The counters are lost, but chest@4 in the scene lifts the chest counter to 4. The
        // instance without an id therefore gets chest@5 and not a chest@1 that could clash later.
        JsonValue tree = Scene(Instance("chest", "chest@4"), Instance("chest", null));
        SceneIdAssigner.Result result = SceneIdAssigner.Run(tree, meta, assign: true);
        Assert.Equal(["chest@5"], result.Assigned);
    }

    [Fact]
    public void Instances_without_ids_get_the_next_id_of_their_prefab_and_ids_used_twice_are_reported()
    {
        SceneMetaDataManager meta = SceneMetaDataManager.BindScene(Path.Combine(folder, "S.json"));
        // The existing tree_leafy@7 makes the next one 8, while wolf_den has no earlier id and
        // starts at 1. The two stones share an id, which is reported once and left as it is, since
        // either of them may be the one meant.
        JsonValue tree = Scene(Instance("tree_leafy", "tree_leafy@7"), Instance("tree_leafy", ""), Instance("wolf_den", null),
            Instance("stone", "stone@2"), Instance("stone", "stone@2"));

        SceneIdAssigner.Result result = SceneIdAssigner.Run(tree, meta, assign: true);

        Assert.Equal(["tree_leafy@8", "wolf_den@1"], result.Assigned);
        Assert.Equal(["stone@2"], result.Duplicates);
        // The new ids must be in the tree as well as in the result. The wolf_den node was built
        // with no components at all, so the assigner has to add the missing structure.
        string text = tree.ToJson();
        Assert.Contains("\"_uniqueId\":\"tree_leafy@8\"", text, StringComparison.Ordinal);
        Assert.Contains("\"_uniqueId\":\"wolf_den@1\"", text, StringComparison.Ordinal);
    }

    /// <summary>The shipped scenes: every entity instance has an id, no id is used twice, and each scene's meta file
    /// (packed beside it) is not behind its ids, so the next id handed out is new.</summary>
    [Fact]
    public void Shipped_scenes_have_unique_ids_and_meta_files_that_cover_them()
    {
        string scenes = Path.Combine(ContentStore.DefaultRoot(), "Scenes");
        int instances = 0;
        foreach (string path in Directory.GetFiles(scenes, "*.json"))
        {
            var meta = new SceneMetaDataManager(SceneMetaDataManager.MetaPathFor(path));
            meta.LoadMeta();
            // With `assign: false` the result still lists the instances that lack an id, so an
            // entry in `Assigned` is a failure here.
            SceneIdAssigner.Result result = SceneIdAssigner.Run(JsonValue.Parse(File.ReadAllText(path)), meta, assign: false);
            string name = Path.GetFileName(path);
            Assert.True(result.Assigned.Count == 0, name + " has instances without an id: " + string.Join(", ", result.Assigned));
            Assert.True(result.Duplicates.Count == 0, name + " uses ids twice: " + string.Join(", ", result.Duplicates));
            // A scene id above its counter is a clash in waiting: with crate@5 in the scene and a
            // counter of 4, the next id handed out would be crate@5 again.
            Assert.True(result.AheadOfMeta.Count == 0, name + "'s meta file is behind (run tools/SceneIds): " + string.Join(", ", result.AheadOfMeta));
            instances += CountInstances(File.ReadAllText(path));
        }

        // Without this the test would also pass if no scenes were found or the prefab folder name
        // no longer matched anything.
        Assert.True(instances > 0);
    }

    /// <summary>
    /// Splitting on a text that occurs n times gives n + 1 pieces, hence the minus one.
    /// </summary>
    private static int CountInstances(string text) => text.Split(SceneIdAssigner.EntityPrefabFolder).Length - 1;

    /// <summary>
    /// A null id leaves out the whole components list, while any other value, even an empty one, is
    /// written into the field. The tests use both forms of a missing id.
    /// </summary>
    private static JsonValue Instance(string prefab, string? id)
    {
        JsonValue node = JsonValue.NewObject().Add("name", JsonValue.FromString(prefab))
            .Add("prefab", JsonValue.FromString(SceneIdAssigner.EntityPrefabFolder + prefab));
        if (id != null)
        {
            node.Add("components", JsonValue.NewArray(JsonValue.NewObject().Add("type", JsonValue.FromString("EntityController"))
                .Add("fields", JsonValue.NewObject().Add(SceneIdAssigner.UniqueIdField, JsonValue.FromString(id)))));
        }

        return node;
    }

    /// <summary>
    /// The instances sit one level down, as children of an "Entities" object, so the assigner has
    /// to descend into children to find them.
    /// </summary>
    private static JsonValue Scene(params JsonValue[] instances) =>
        JsonValue.NewObject().Add("objects", JsonValue.NewArray(JsonValue.NewObject().Add("name", JsonValue.FromString("Entities"))
            .Add("children", JsonValue.NewArray(instances))));
}
