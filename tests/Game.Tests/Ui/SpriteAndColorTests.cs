/*
 * Tests the lookup of sprites in SpriteAtlasManager and AssetResourcesManager and of colours in
 * ColorSchemesManager. Most sprite tests run on the shipped data of a booted UiBoot, while the
 * test of a missing atlas writes its own archive into a copy of the content. Failed lookups are
 * checked through the boot's error log, which UiBoot empties once it is ready. ColorSchemesManager
 * is static, so its schemes and current choice outlive a test, and each colour test loads or
 * selects what it needs first.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Ui;

/// <summary>Sprites by key from the packed atlases, and colours by key from the current scheme.</summary>
public sealed class SpriteAndColorTests
{
    [Fact]
    public void The_atlases_of_the_sprite_data_are_loaded_under_their_names()
    {
        using var ui = new UiBoot();
        SpriteAtlasManager atlases = ui.Display.AtlasManager!;

        // The comparison includes the order, so the atlases must come in the order in which the
        // data lists them.
        Assert.Equal(new[] { "Icons", "Frames", "Flags", "Hud", "Map" }, atlases.AtlasKeys);
        Assert.Equal(new[] { "Icons", "Frames", "Flags", "Hud", "Map" }, atlases.Atlases.Keys);
        Assert.Null(atlases.GetAtlas("Nope"));
        // The whole log is compared: the failed lookup adds one error, and nothing else may be
        // there.
        Assert.Equal(new[] { "Atlas Nope not found" }, ui.Boot.Errors);
    }

    [Fact]
    public void Every_sprite_key_leads_to_a_sprite_in_both_tables()
    {
        using var ui = new UiBoot();
        SpriteAtlasManager atlases = ui.Display.AtlasManager!;
        // Problems are collected instead of asserted one by one, so a single run names every bad
        // key.
        var problems = new List<string>();

        // First direction: each entry of the sprite data must name a loaded atlas and a sprite
        // inside it.
        foreach (var (key, data) in atlases.SpritesData)
        {
            SpriteAtlas? atlas = atlases.GetAtlas(data.AtlasName);
            if (atlas == null || !atlas.TryGetSprite(data.SpriteName, out _))
            {
                problems.Add("SpritesData.json " + key + ": no sprite " + data.AtlasName + "/" + data.SpriteName);
            }
        }

        // Second direction: each sprite path must load, and its key must give the same sprite and
        // atlas in the sprite data. A key found only in the sprite data passes this loop.
        foreach (string key in AssetResourcesManager.Sprites.Keys)
        {
            SpriteReference? sprite = AssetResourcesManager.LoadSprite(key);
            if (sprite == null)
            {
                problems.Add("Paths.json sprites " + key + " does not load");
            }
            else if (!atlases.TryGetSpriteData(key, out SpriteData data) || data != new SpriteData(sprite.SpriteName, sprite.AtlasName))
            {
                problems.Add(key + " names another sprite in SpritesData.json than in Paths.json");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Guards one particular key, which the loops would not miss if it were absent from both
        // tables.
        Assert.True(atlases.TryGetSpriteData("item_xp_point_icon", out _));
    }

    [Fact]
    public void A_loaded_sprite_names_its_atlas_and_shows_on_a_sprite_widget()
    {
        using var ui = new UiBoot();
        var widget = new GameObject("Icon").AddComponent<UiSprite>();

        SpriteReference wood = AssetResourcesManager.LoadSprite("icon_wood")!;
        wood.ApplyTo(widget);

        Assert.Equal(("Icons", "wood"), (wood.AtlasName, wood.SpriteName));
        Assert.True(widget.TryGetSprite(out SpriteInfo info));
        Assert.Equal("wood", info.Name);
    }

    /// <summary>
    /// A key without a path is reported by key alone; a key whose path does not load is reported
    /// with that path. A null path here means that the key is left unregistered.
    /// </summary>
    [Theory]
    [InlineData("no_such_key", null, "Sprite with key=no_such_key not found")]
    [InlineData("broken", "Sprites/Items/wood", "Sprite with key=broken at path=Sprites/Items/wood not loaded")]
    [InlineData("missing", "Atlases/Icons/no_such_sprite", "Sprite with key=missing at path=Atlases/Icons/no_such_sprite not loaded")]
    public void A_sprite_that_cannot_be_loaded_is_reported_by_key(string key, string? path, string error)
    {
        using var ui = new UiBoot();
        if (path != null)
        {
            AssetResourcesManager.Sprites[key] = path;
        }

        Assert.Null(AssetResourcesManager.LoadSprite(key));
        Assert.Equal(new[] { error }, ui.Boot.Errors);
    }

    [Fact]
    public void An_atlas_key_that_names_no_atlas_is_reported_and_skipped()
    {
        string content = ContentCopy.Make();
        try
        {
            // The key "a" occurs twice on purpose. The later entry replaces the earlier one whole,
            // so the sprite name "wood" is lost and reads as empty, while the atlas is Icons.
            const string sprites = """{"atlases_data": {"atlases": ["Icons", "Nowhere"]}, "spritesData": {"a": {"sprite_name": "wood"}, "a": {"atlas_name": "Icons"}}}""";
            ContentCopy.WriteArchive(content, new Dictionary<string, byte[]> { ["SpritesData.json"] = System.Text.Encoding.UTF8.GetBytes(sprites) });
            using var boot = GameBoot.Start(contentRoot: content);
            _ = new DataArchive();
            // With no manager registered, reading Instance loads the atlases again. The log is
            // cleared in between, so the error comes from that load.
            boot.Engine.Services.Set<SpriteAtlasManager>(null);
            boot.ClearLog();

            SpriteAtlasManager atlases = SpriteAtlasManager.Instance;

            Assert.Contains("Atlas Nowhere" + "can't be loaded", boot.Errors);
            Assert.Equal(new[] { "Icons" }, atlases.Atlases.Keys);
            Assert.True(atlases.TryGetSpriteData("a", out SpriteData data));
            Assert.Equal(new SpriteData(string.Empty, "Icons"), data);
        }
        finally
        {
            // Runs even when an assertion fails. The boot is declared inside the try block, so it
            // is disposed before its content folder is deleted.
            Directory.Delete(content, true);
        }
    }

    [Theory]
    [InlineData("light_blue", "light_blue")]
    [InlineData("no_such_scheme", "default")]
    public void Selecting_a_scheme_falls_back_to_default(string asked, string current)
    {
        ColorSchemesManager.Load(JsonValue.Parse("""{"color_schemes": {"default": {"k": "#FF0000"}, "light_blue": {"k": "#0000FF"}}}"""));

        ColorSchemesManager.SetCurrentScheme(asked);

        Assert.Equal(current, ColorSchemesManager.GetCurrentScheme().Name);
    }

    [Fact]
    public void Setters_colour_their_widgets_except_under_the_default_scheme()
    {
        using var ui = new UiBoot();
        var widget = new GameObject("Tinted").AddComponent<UiRectangle>();
        // Black differs from the white that an unknown colour gives, so both an untouched and a
        // changed widget can be told apart.
        widget.Color = Color.Black;
        var known = widget.GameObject.AddComponent<UiColorSchemeSetter>();
        known.WidgetType = "button_line_error";
        var unknownWidget = new GameObject("Unknown").AddComponent<UiRectangle>();
        unknownWidget.Color = Color.Black;
        var unknown = unknownWidget.GameObject.AddComponent<UiColorSchemeSetter>();
        unknown.WidgetType = "no_such_colour";

        // Under the default scheme Apply does nothing at all: even the unknown colour name is not
        // reported.
        ColorSchemesManager.SetCurrentScheme("default");
        known.Apply();
        unknown.Apply();
        Assert.Equal((Color.Black, Color.Black), (widget.Color, unknownWidget.Color));
        Assert.Empty(ui.Boot.Errors);

        ColorSchemesManager.SetCurrentScheme("light_blue");
        known.Apply();
        unknown.Apply();
        // Applied a second time to show that the error is logged on each call, which gives the
        // count of 2 below.
        unknown.Apply();
        Assert.Equal(ColorSchemesManager.GetColor("button_line_error"), widget.Color);
        Assert.Equal(Color.White, unknownWidget.Color);
        Assert.Equal(2, ui.Boot.Errors.Count(e => e == "Color no_such_colour not found in light_blue scheme"));
    }

    /// <summary>
    /// The loaded data has only "dark", yet a scheme named "default" is current until another is
    /// selected; "dark" is not chosen in its place.
    /// </summary>
    [Fact]
    public void Without_a_default_scheme_the_empty_default_is_current()
    {
        ColorSchemesManager.Load(JsonValue.Parse("""{"color_schemes": {"dark": {"k": "#000000"}}}"""));

        Assert.Equal("default", ColorSchemesManager.GetCurrentScheme().Name);
        Assert.True(ColorSchemesManager.IsDefaultSchemeCurrent);
        ColorSchemesManager.SetCurrentScheme("dark");
        Assert.Equal(new Color(0, 0, 0), ColorSchemesManager.GetColor("k"));
    }
}
