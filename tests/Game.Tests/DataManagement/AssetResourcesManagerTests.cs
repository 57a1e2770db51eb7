/*
 * Pins down how assets are found by key and where their copies are placed. The fixture writes a
 * crate prefab and a small Paths.json into a content copy, boots the game on it and loads the path
 * tables. The tests then call the static AssetResourcesManager and read either the copy's
 * transform or the errors logged in the boot. Since the tables are static, a test must create its
 * fixture before it uses a key.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.DataManagement;

public sealed class AssetResourcesManagerTests
{
    /// <summary>
    /// Position and scale differ from the defaults, so a test can tell a kept placement from a
    /// reset one.
    /// </summary>
    private const string Prefab = """
        { "name": "Crate", "position": [1, 2, 3], "scale": [2, 2, 2], "rotation": [0, 90, 0] }
        """;

    [Fact]
    public void Unknown_keys_give_none_and_only_the_child_variant_logs()
    {
        using var fixture = Fixture.Create();
        Assert.Null(AssetResourcesManager.InstantiateObject("no_such_key", null, true));
        Assert.Null(AssetResourcesManager.LoadObjectAsset("no_such_key"));
        // Must be checked before AddChildObject runs, as that call does log its unknown key.
        Assert.Empty(fixture.Boot.Errors);

        var parent = new GameObject("Parent");
        Assert.Null(AssetResourcesManager.AddChildObject(parent, "no_such_key"));
        Assert.Contains("no_such_key not exist in path", fixture.Boot.Errors);
    }

    [Fact]
    public void A_known_key_whose_asset_is_missing_logs_the_key()
    {
        using var fixture = Fixture.Create();
        // The "ghost" key is in the path table, but the fixture writes no such prefab file. The
        // lookup therefore succeeds and the load fails, which is logged even by the call that
        // stays silent on unknown keys.
        Assert.Null(AssetResourcesManager.InstantiateObject("ghost", null, false));
        Assert.Contains("ghost not exist", fixture.Boot.Errors);
    }

    [Fact]
    public void Reset_without_a_parent_keeps_the_asset_placement()
    {
        using var fixture = Fixture.Create();
        // Reset is asked for here, but without a parent it has no effect: the copy keeps the
        // asset's position and scale.
        GameObject copy = AssetResourcesManager.InstantiateObject("crate", null, true)!;
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
    }

    [Fact]
    public void Reset_with_a_parent_zeroes_the_local_placement()
    {
        using var fixture = Fixture.Create();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        GameObject copy = AssetResourcesManager.InstantiateObject("crate", parent, true)!;
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        // The parent stands at x 10 and the local position is zero, so the world position is the
        // parent's own, with nothing left of the asset's 1, 2, 3.
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void Keep_scale_and_add_child_place_the_copy_under_the_parent()
    {
        using var fixture = Fixture.Create();
        var parent = new GameObject("Parent") { Layer = 5 };
        // Keeping the scale still zeroes the position; only the asset's scale of 2 survives.
        GameObject kept = AssetResourcesManager.InstantiateObjectKeepScale("crate", parent)!;
        Assert.Equal(new Vector3(2, 2, 2), kept.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, kept.Transform.LocalPosition);

        GameObject child = AssetResourcesManager.AddChildObject(parent, "crate")!;
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        // The child takes over the parent's layer 5, which the prefab does not mention.
        Assert.Equal(5, child.Layer);
    }

    [Theory]
    [InlineData("", "GameObject")]
    [InlineData(null, "GameObject")]
    [InlineData("Named", "Named")]
    public void Empty_children_keep_the_default_name_when_none_is_given(string? name, string expected)
    {
        using var fixture = Fixture.Create();
        var parent = new GameObject("Parent");
        // A parent scale other than one shows that the child's local scale is set to one, not
        // adjusted to cancel the parent's.
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        GameObject child = AssetResourcesManager.CreateEmptyChild(name, parent.Transform);
        Assert.Equal(expected, child.Name);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void Paths_json_fills_the_four_tables_later_duplicates_winning()
    {
        using var fixture = Fixture.Create();
        Assert.Equal("Prefabs/Crate", AssetResourcesManager.Paths["crate"]);
        // The fixture's JSON lists "click" twice, first with Sounds/a; the later entry replaces it
        // without an error.
        Assert.Equal("Sounds/b", AssetResourcesManager.Sounds["click"]);
        // The JSON has no sprites section, which gives an empty table rather than null.
        Assert.Empty(AssetResourcesManager.Sprites);
        Assert.Equal("Materials/wood", AssetResourcesManager.Materials["wood"]);
    }

    [Theory]
    [InlineData("unknown", "unknown not in list of materials")]
    [InlineData("wood", "wood not exist")]
    public void Materials_are_reported_by_key(string key, string error)
    {
        // The two rows fail at different stages: "unknown" is not in the material table, while
        // "wood" is listed there but has no asset to load.
        using var fixture = Fixture.Create();
        Assert.Null(AssetResourcesManager.LoadMaterial(key));
        Assert.Contains(error, fixture.Boot.Errors);
    }

    /// <summary>A booted game over a content copy whose archive holds a small Paths.json.</summary>
    private sealed class Fixture : IDisposable
    {
        private readonly string content;

        private Fixture(string content, GameBoot boot)
        {
            this.content = content;
            Boot = boot;
        }

        public GameBoot Boot { get; }

        /// <summary>
        /// The order matters: the prefab and the archive must be on disk before the boot starts,
        /// and the log is cleared last so a test sees only the errors it causes itself.
        /// </summary>
        public static Fixture Create()
        {
            string content = ContentCopy.Make();
            File.WriteAllText(Path.Combine(content, "Prefabs", "Crate.json"), Prefab);
            const string paths = """
                { "prefabs": { "crate": "Prefabs/Crate", "ghost": "Prefabs/Ghost" },
                  "materials": { "wood": "Materials/wood" },
                  "sounds": { "click": "Sounds/a", "click": "Sounds/b" } }
                """;
            ContentCopy.WriteArchive(content, new Dictionary<string, byte[]> { ["Paths.json"] = System.Text.Encoding.UTF8.GetBytes(paths) });
            var boot = GameBoot.Start(contentRoot: content);
            DataArchive archive = new();
            // Loaded directly, without waiting for the game's own start-up, which needs more
            // tables than the one in this archive.
            AssetResourcesManager.LoadPathTables(archive);
            boot.ClearLog();
            return new Fixture(content, boot);
        }

        public void Dispose()
        {
            // The game runs on this content folder, so it is shut down before the folder is
            // deleted.
            Boot.Dispose();
            Directory.Delete(content, true);
        }
    }
}
