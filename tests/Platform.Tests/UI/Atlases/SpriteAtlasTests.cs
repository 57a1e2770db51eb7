/*
 * Checks how sprite atlases load from JSON files, how sprites are looked up, and how broken or
 * missing files are reported. Each test writes files into its own temporary root with Write, loads
 * them through a ContentStore, then inspects the atlas and the captured log. A failed load shows
 * up as null plus one logged error, not as an exception.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI.Atlases;

// The log is shared by every test that writes to it.
public sealed class SpriteAtlasTests : IDisposable
{
    /// <summary>
    /// The sprites cover a zero border, a border with four different sides, and no border entry,
    /// which must read as zero.
    /// </summary>
    private const string Icons = """
        {
          "texture": "Atlases/Icons",
          "size": [256, 128],
          "sprites": {
            "axe": {"rect": [2, 2, 64, 64], "border": [0, 0, 0, 0]},
            "panel": {"rect": [70, 2, 96, 48], "border": [10, 12, 14, 16]},
            "dot": {"rect": [200, 100, 8, 8]}
          }
        }
        """;

    private readonly string root = Path.Combine(Path.GetTempPath(), "driftisle-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log;

    public SpriteAtlasTests()
    {
        // File.WriteAllText does not create folders, so this one must exist before Write is
        // called. It also lets Dispose delete the root without checking for it.
        Directory.CreateDirectory(Path.Combine(root, "Atlases"));
        // The pattern binds before the &&, so the prefix is required of errors and exceptions
        // alike. It keeps messages from other tests out of the empty and single-entry assertions.
        log = new LogCapture((message, type) => type is LogType.Error or LogType.Exception && message.StartsWith("Atlas ", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(root, true);
    }

    [Fact]
    public void An_atlas_gives_its_texture_and_each_sprite_rect_border_and_size()
    {
        Write("Icons", Icons);

        SpriteAtlas atlas = Assert.IsType<SpriteAtlas>(SpriteAtlas.Load(new ContentStore(root), "Icons"));

        Assert.Equal("Icons", atlas.Name);
        Assert.Equal("Atlases/Icons", atlas.TexturePath);
        Assert.Equal(new Vector2(256, 128), atlas.TextureSize);
        Assert.Equal(["axe", "dot", "panel"], atlas.SpriteNames.Order(StringComparer.Ordinal));
        Assert.True(atlas.TryGetSprite("panel", out SpriteInfo panel));
        // The size is that of the sprite's own rect, 96 by 48, not that of the whole texture.
        Assert.Equal(new SpriteInfo("panel", new Rect(70, 2, 96, 48), new Vector4(10, 12, 14, 16), new Vector2(96, 48)), panel);
        Assert.True(atlas.TryGetSprite("dot", out SpriteInfo dot));
        Assert.Equal(Vector4.Zero, dot.Border);
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void A_missing_sprite_is_not_found_and_not_logged()
    {
        Write("Icons", Icons);
        SpriteAtlas atlas = SpriteAtlas.Load(new ContentStore(root), "Icons")!;

        Assert.False(atlas.TryGetSprite("bow", out SpriteInfo info));
        Assert.Equal(default, info);
        // Lookup is case-sensitive: axe exists, Axe does not.
        Assert.False(atlas.TryGetSprite("Axe", out _));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void An_atlas_is_read_once_per_content_store()
    {
        Write("Icons", Icons);
        var store = new ContentStore(root);

        SpriteAtlas? first = SpriteAtlas.Load(store, "Icons");
        // With the file gone, the second Load can only answer from the store. A new store has
        // nothing kept, goes to the disk and gets null.
        File.Delete(Path.Combine(root, "Atlases", "Icons.json"));

        Assert.Same(first, SpriteAtlas.Load(store, "Icons"));
        Assert.Null(SpriteAtlas.Load(new ContentStore(root), "Icons"));
    }

    /// <summary>
    /// A null case writes no file at all. Among the others are a size with one number, a rect with
    /// three, a rect reaching 60 + 8 = 68 in a texture 64 wide, a zero width, a negative border
    /// side and a text in place of a number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{'size': [64, 64]}")]
    [InlineData("{'size': [64], 'sprites': {}}")]
    [InlineData("{'size': [64, 64], 'sprites': {'a': {'rect': [0, 0, 8]}}}")]
    [InlineData("{'size': [64, 64], 'sprites': {'a': {'rect': [60, 0, 8, 8]}}}")]
    [InlineData("{'size': [64, 64], 'sprites': {'a': {'rect': [0, 0, 0, 8]}}}")]
    [InlineData("{'size': [64, 64], 'sprites': {'a': {'rect': [0, 0, 8, 8], 'border': [1, 1, -1, 1]}}}")]
    [InlineData("{'size': [64, 64], 'sprites': {'a': {'rect': ['x', 0, 8, 8]}}}")]
    public void A_missing_or_broken_atlas_is_null_and_logged_once_by_name(string? json)
    {
        if (json != null)
        {
            Write("Broken", json.Replace('\'', '"'));
        }

        var store = new ContentStore(root);

        Assert.Null(SpriteAtlas.Load(store, "Broken"));
        // Asking again must give null without a second log entry, so the store has to remember a
        // failure as well as a success.
        Assert.Null(SpriteAtlas.Load(store, "Broken"));
        string error = Assert.Single(log.Messages);
        Assert.StartsWith("Atlas Broken ", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the text as given, unlike the method of the same name in TestEngine, so a caller
    /// using single quotes must swap them first.
    /// </summary>
    private void Write(string atlas, string json) => File.WriteAllText(Path.Combine(root, "Atlases", atlas + ".json"), json);
}
