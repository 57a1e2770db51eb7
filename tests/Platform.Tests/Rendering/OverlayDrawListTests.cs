/*
 * Checks the overlay's command list: it is emptied for each frame, text gets a box from the
 * measurer, and clips have to pair. EstimatedTextMeasurer is tested by itself with sizes worked
 * out by hand.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

public sealed class OverlayDrawListTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Each_frame_starts_with_an_empty_list()
    {
        engine.Engine.Overlay.FillRect(new Rect(0, 0, 9, 9), Color.Blue);
        new GameObject("painter").AddComponent<OverlayPainter>();

        engine.Tick(3);

        // One command after three ticks shows that both the blue rectangle from before and the
        // painter's earlier frames were cleared.
        OverlayCommand only = Assert.Single(engine.Engine.Overlay.Commands);
        Assert.Equal(new Rect(1, 2, 3, 4), only.Rect);
    }

    [Fact]
    public void Text_is_placed_by_its_top_left_corner_and_sized_by_the_measurer()
    {
        OverlayDrawList list = engine.Engine.Overlay;
        list.TextMeasurer = new EstimatedTextMeasurer();

        Rect box = list.Text("Hello", new Vector2(10, 20), 20f, Color.White);

        Assert.Equal(new Rect(10, 20, 5 * 20f * EstimatedTextMeasurer.AdvancePerPixel, 20), box);
        Assert.Equal("Hello", list.Commands[^1].Text);
    }

    [Fact]
    public void Clips_must_pair()
    {
        var list = new OverlayDrawList();
        list.PushClip(new Rect(0, 0, 10, 10));
        list.PopClip();

        // The first pop matched the push, so this one finds no clip left to close.
        Assert.Throws<InvalidOperationException>(list.PopClip);
    }

    [Theory]
    [InlineData("", 16, 0, 16)]
    [InlineData("abcd", 10, 22, 10)]
    [InlineData("ab\nabcdef\nx", 10, 33, 30)]
    public void The_estimate_takes_the_longest_line_and_counts_lines(string text, float size, float width, float height)
    {
        Vector2 measured = new EstimatedTextMeasurer().Measure(text, size);

        // Each character is 0.55 of the size wide: the longest line, abcdef, gives 6 × 5.5 = 33 at
        // size 10. Empty text still has the height of one line.
        Assert.Equal(width, measured.X, 3);
        Assert.Equal(height, measured.Y, 3);
    }
}
