/*
 * Checks how label markup splits into coloured runs and how a label wraps, shrinks, grows and
 * draws its text. The parser is called directly; the other tests build a UiScene with one label,
 * set its text and modes, then lay it out with UpdateLayout, or with a whole frame where resizing
 * or drawing is checked.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiLabelTests
{
    /// <summary>
    /// A run is written as text|colour, with nothing after the bar when it has no colour. Colours
    /// nest: in the third row the first [-] returns to 00ff00 and the second to no colour. Tags
    /// that are not a valid colour stay in the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|")]
    [InlineData("a [ff0000]red[-] b", "a |;red|ff0000; b|")]
    [InlineData("[00ff00]g[0000ff80]b[-]g2[-]x", "g|00ff00;b|0000ff80;g2|00ff00;x|")]
    [InlineData("[b]not a colour[zz0000] [-]", "[b]not a colour[zz0000] |")]
    [InlineData("[-]unbalanced", "unbalanced|")]
    public void Markup_splits_text_into_coloured_runs(string text, string expected)
    {
        string runs = string.Join(";", UiMarkup.Parse(text).Select(r => r.Text + "|" + (r.Color is Color c ? Hex(c) : string.Empty)));

        Assert.Equal(expected, runs);
    }

    /// <summary>With the estimated font a character is 0.55 of the size wide: 5.5 units at size 10.</summary>
    [Theory]
    [InlineData("aaa bbb ccc", 45f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 20f, "aaa|bbb|ccc")]
    [InlineData("aaaaaaaaaa", 30f, "aaaaa|aaaaa")]
    [InlineData("one\ntwo three", 100f, "one|two three")]
    [InlineData("[ff0000]aaa[-] bbb", 20f, "aaa|bbb")]
    public void Wrapping_breaks_at_spaces_and_inside_words_too_long_for_a_line(string text, float width, string lines)
    {
        using var ui = new UiScene();
        UiLabel label = ui.Add<UiLabel>("L", width: width, height: 100f);
        (label.Text, label.FontSize, label.Wrap) = (text, 10f, true);

        label.UpdateLayout();

        Assert.Equal(lines, string.Join("|", label.Lines));
    }

    [Fact]
    public void Shrinking_lowers_the_font_size_until_the_text_fits()
    {
        using var ui = new UiScene();
        // Twenty characters take 20 * 5.5 = 110 units at size 10, twice the width, so the size
        // must fall to about 5.
        UiLabel label = ui.Add<UiLabel>("L", width: 55f, height: 20f);
        (label.Text, label.FontSize, label.Overflow) = ("aaaaaaaaaaaaaaaaaaaa", 10f, UiLabelOverflow.Shrink);

        label.UpdateLayout();

        Assert.InRange(label.PrintedFontSize, 4.5f, 5f);
        Assert.True(label.PrintedSize.X <= 55.5f);
    }

    [Fact]
    public void Resizing_height_follows_the_wrapped_lines()
    {
        using var ui = new UiScene();
        UiLabel label = ui.Add<UiLabel>("L", width: 20f, height: 5f);
        (label.Text, label.FontSize, label.Wrap, label.Overflow) = ("aaa bbb ccc", 10f, true, UiLabelOverflow.ResizeHeight);

        ui.Tick();

        // At width 20 one word (16.5) fits and two (38.5) do not, giving three lines: the first
        // adds the font size, the other two a spaced step each.
        Assert.Equal(10f + (2 * 10f * UiLabel.LineSpacing), label.Height, 3);
    }

    [Fact]
    public void A_label_draws_each_colour_run_at_its_place_in_the_line()
    {
        using var ui = new UiScene(1920, 1080);
        UiLabel label = ui.Add<UiLabel>("L", width: 400f, height: 100f);
        (label.Text, label.FontSize, label.Alignment) = ("ab[ff0000]cd[-]", 20f, UiPivot.Left);

        ui.Tick();

        var texts = ui.Engine.Overlay.Commands.Where(c => c.Kind == OverlayCommandKind.Text).ToList();
        Assert.Equal(new[] { "ab", "cd" }, texts.Select(t => t.Text));
        Assert.Equal(Color.Red, texts[1].Color);
        Assert.Equal(texts[0].Rect.X + (2 * 20f * EstimatedTextMeasurer.AdvancePerPixel), texts[1].Rect.X, 2);
        // The screen is as high as the canvas, so a unit is a pixel: the label starts at 960 - 200
        // = 760 and its line, 20 high around 540, at 530.
        Assert.Equal((1920f / 2f) - 200f, texts[0].Rect.X, 2);
        Assert.Equal((1080f / 2f) - 10f, texts[0].Rect.Y, 2);
    }

    private static string Hex(Color c)
    {
        string hex = ((int)MathF.Round(c.R * 255)).ToString("x2") + ((int)MathF.Round(c.G * 255)).ToString("x2") + ((int)MathF.Round(c.B * 255)).ToString("x2");
        // Alpha is written only below 1, so opaque colours keep six digits.
        return c.A < 1f ? hex + ((int)MathF.Round(c.A * 255)).ToString("x2") : hex;
    }
}
