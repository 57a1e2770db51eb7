/*
 * Checks what a sprite widget hands the overlay to draw. The tests put a UiSprite into a UiScene
 * that holds a one-sprite atlas, set it up, call Tick and read the commands left in
 * ui.Engine.Overlay; the pixel-perfect test reads the widget's size instead and needs no Tick.
 * Upright sprites give rectangle commands, or triangles for a radial fill, while turned ones give
 * two triangles, so the kinds are counted as well as measured. The 1080 x 1080 scenes put the
 * screen centre at (540, 540), with y growing downwards.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiSpriteTests
{
    /// <summary>
    /// The sprite is 100 x 50 at (10, 20), the same 2:1 shape as a 200 x 100 widget. Its side
    /// borders are 10 and its top and bottom ones 5, which is why the sliced case starts with a 10
    /// x 5 corner.
    /// </summary>
    private const string Atlas = "{ 'texture': 'Atlases/T', 'size': [256, 256], 'sprites': { 'box': { 'rect': [10, 20, 100, 50], 'border': [10, 5, 10, 5] } } }";

    /// <summary>Sprite type, fill direction and amount, then the sprite and triangle commands, the first one's destination (overlay pixels from the screen centre) and the widget's height.</summary>
    [Theory]
    [InlineData(UiSpriteType.Simple, UiFillDirection.Horizontal, 1f, 1, 0, "-100 -50 200 100", 100f)]
    [InlineData(UiSpriteType.Sliced, UiFillDirection.Horizontal, 1f, 9, 0, "-100 -50 10 5", 100f)]
    [InlineData(UiSpriteType.Filled, UiFillDirection.Horizontal, 0.25f, 1, 0, "-100 -50 50 100", 100f)]
    [InlineData(UiSpriteType.Filled, UiFillDirection.Vertical, 0.25f, 1, 0, "-100 25 200 25", 100f)]
    [InlineData(UiSpriteType.Filled, UiFillDirection.Radial360, 0.3f, 0, 2, "0 -50 100 50", 100f)]
    [InlineData(UiSpriteType.Filled, UiFillDirection.Radial360, 0f, 0, 0, "", 100f)]
    [InlineData(UiSpriteType.Fitted, UiFillDirection.Horizontal, 1f, 1, 0, "-100 -50 200 100", 300f)]
    public void Each_sprite_type_draws_its_parts_of_the_atlas(UiSpriteType type, UiFillDirection direction, float amount, int sprites, int triangles, string first, float height)
    {
        using var ui = new UiScene(1080, 1080, 1080, ("Atlases/T.json", Atlas));
        // Only the fitted case is 300 high: the width of 200 then limits the 2:1 sprite, which is
        // drawn 200 x 100 in the middle, from y -50 to 50.
        UiSprite sprite = ui.Add<UiSprite>("S", width: 200f, height: height);
        (sprite.AtlasName, sprite.SpriteName, sprite.Type, sprite.FillDirection, sprite.FillAmount) = ("T", "box", type, direction, amount);

        ui.Tick();

        var commands = ui.Engine.Overlay.Commands.Where(c => c.Kind is OverlayCommandKind.Sprite or OverlayCommandKind.TexturedTriangle).ToList();
        Assert.Equal(sprites, commands.Count(c => c.Kind == OverlayCommandKind.Sprite));
        Assert.Equal(triangles, commands.Count(c => c.Kind == OverlayCommandKind.TexturedTriangle));
        Assert.All(commands, c => Assert.Equal("Atlases/T", c.TexturePath));
        // Taking off 540, half the screen, measures from the centre. A vertical fill of 0.25 keeps
        // the bottom 25 of 100 pixels, so it starts at y 50 - 25 = 25. A radial fill of 0 has no
        // first command, hence the empty text.
        string place = commands.Count == 0 ? string.Empty : Describe(commands[0].Rect with { X = commands[0].Rect.X - 540f, Y = commands[0].Rect.Y - 540f });
        Assert.Equal(first, place);
    }

    /// <summary>Turn in degrees, then the width and height of the screen box the turned sprite covers.</summary>
    [Theory]
    [InlineData(90f, 100f, 200f)]
    [InlineData(-90f, 100f, 200f)]
    [InlineData(180f, 200f, 100f)]
    [InlineData(45f, 212.13f, 212.13f)]
    public void A_turned_sprite_draws_as_two_triangles_that_keep_its_proportions(float degrees, float width, float height)
    {
        using var ui = new UiScene(1080, 1080, 1080, ("Atlases/T.json", Atlas));
        UiSprite sprite = ui.Add<UiSprite>("S", width: 200f, height: 100f);
        (sprite.AtlasName, sprite.SpriteName) = ("T", "box");
        sprite.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);

        ui.Tick();

        // The roll may differ from the given angle by whole turns: 270 against -90 leaves 360,
        // whose remainder is 0.
        Assert.True(MathF.Abs(MathF.IEEERemainder(sprite.ScreenRoll - degrees, 360f)) < 0.01f, "roll " + sprite.ScreenRoll);
        var triangles = ui.Engine.Overlay.Commands.Where(c => c.Kind == OverlayCommandKind.TexturedTriangle).ToList();
        Assert.Equal(2, triangles.Count);
        Assert.DoesNotContain(ui.Engine.Overlay.Commands, c => c.Kind == OverlayCommandKind.Sprite);
        float left = triangles.Min(t => t.Rect.X), right = triangles.Max(t => t.Rect.XMax);
        float top = triangles.Min(t => t.Rect.Y), bottom = triangles.Max(t => t.Rect.YMax);
        // At 45 degrees the box is (200 + 100) x 0.7071 = 212.13 both ways; a quarter turn swaps
        // the sides.
        Assert.Equal(width, right - left, 1);
        Assert.Equal(height, bottom - top, 1);
        Assert.Equal(540f, (left + right) / 2f, 1);
        Assert.Equal(540f, (top + bottom) / 2f, 1);
    }

    [Fact]
    public void A_sprite_draws_with_the_turn_its_parent_takes_after_it_was_laid_out()
    {
        using var ui = new UiScene(1080, 1080, 1080, ("Atlases/T.json", Atlas));
        var holder = new GameObject("Holder", ui.Root.Transform);
        UiSprite sprite = ui.Add<UiSprite>("S", holder.Transform, width: 200f, height: 100f);
        (sprite.AtlasName, sprite.SpriteName) = ("T", "box");
        // This tick lays the sprite out upright. Afterwards only the holder turns and the sprite's
        // own transform stays as it was, so the second tick must pick up the parent's current
        // turn.
        ui.Tick();
        Assert.DoesNotContain(ui.Engine.Overlay.Commands, c => c.Kind == OverlayCommandKind.TexturedTriangle);

        holder.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f);
        ui.Tick();

        var triangles = ui.Engine.Overlay.Commands.Where(c => c.Kind == OverlayCommandKind.TexturedTriangle).ToList();
        Assert.Equal(2, triangles.Count);
        Assert.Equal(100f, triangles.Max(t => t.Rect.XMax) - triangles.Min(t => t.Rect.X), 1);
        Assert.Equal(200f, triangles.Max(t => t.Rect.YMax) - triangles.Min(t => t.Rect.Y), 1);
    }

    [Fact]
    public void A_sprite_turned_a_quarter_counter_clockwise_puts_its_top_edge_on_the_left()
    {
        using var ui = new UiScene(1080, 1080, 1080, ("Atlases/T.json", Atlas));
        UiSprite sprite = ui.Add<UiSprite>("S", width: 200f, height: 100f);
        (sprite.AtlasName, sprite.SpriteName) = ("T", "box");
        sprite.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f);

        ui.Tick();

        OverlayCommand first = ui.Engine.Overlay.Commands.First(c => c.Kind == OverlayCommandKind.TexturedTriangle);
        // The texture's top-left corner (uv 10, 20) lands at the bottom left of the turned box.
        Assert.Equal(new System.Numerics.Vector2(10f, 20f), first.Triangle.Uv0);
        // The turned box is 100 wide and 200 high, so its bottom left is at 540 - 50 = 490 and 540
        // + 100 = 640.
        Assert.Equal(490f, first.Triangle.P0.X, 1);
        Assert.Equal(640f, first.Triangle.P0.Y, 1);
    }

    [Fact]
    public void A_pixel_perfect_sprite_takes_the_sprite_s_size()
    {
        using var ui = new UiScene(content: ("Atlases/T.json", Atlas));
        UiSprite sprite = ui.Add<UiSprite>("S");
        (sprite.AtlasName, sprite.SpriteName) = ("T", "box");

        sprite.MakePixelPerfect();

        Assert.Equal(new System.Numerics.Vector2(100f, 50f), sprite.Size);
    }

    /// <summary>
    /// Rounds to whole pixels and uses the invariant culture, so that the text matches the expected
    /// strings under any locale.
    /// </summary>
    private static string Describe(Rect r) => string.Join(" ", new[] { r.X, r.Y, r.Width, r.Height }.Select(v => MathF.Round(v).ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
