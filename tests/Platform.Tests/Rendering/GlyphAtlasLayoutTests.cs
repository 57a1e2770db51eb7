/*
 * Packs glyphs of mixed sizes with a padding of 4 and checks that the padded cells stay inside the
 * atlas and clear of each other.
 */
using Driftisle.Platform;

namespace Driftisle.Tests.Rendering;

/// <summary>Every glyph of a font gets its own place in the atlas, padded, inside the texture.</summary>
public sealed class GlyphAtlasLayoutTests
{
    [Theory]
    [InlineData(7, 80, 128, 128)]
    [InlineData(7, 50, 90, 64)]
    [InlineData(3, 120, 160, 128)]
    [InlineData(470, 30, 40, 32)]
    [InlineData(2000, 120, 140, 128)]
    [InlineData(1, 0, 0, 16)]
    public void Every_glyph_has_a_place_of_its_own_inside_the_texture(int count, int width, int height, int fontSize)
    {
        // Sizes shrink by up to 2 in width and 4 in height, so the packer cannot count on equal
        // cells.
        var glyphs = Enumerable.Range(0, count).Select(i => (width - (i % 3), height - (i % 5))).ToArray();

        GlyphAtlasLayout layout = GlyphAtlasLayout.Pack(glyphs, fontSize, 4);

        Assert.True(layout.FitsAll);
        var cells = new List<(int X0, int Y0, int X1, int Y1)>();
        for (int i = 0; i < count; i++)
        {
            (int x, int y) = layout.Positions[i];
            (int w, int h) = glyphs[i];
            // A position is the glyph's own corner, so its cell starts 4 earlier and is 8 larger.
            Assert.InRange(x - 4, 0, layout.Width - (w + 8));
            Assert.InRange(y - 4, 0, layout.Height - (h + 8));
            cells.Add((x - 4, y - 4, x + w + 4, y + h + 4));
        }

        // Compares each pair once; the strict signs let cells share an edge.
        Assert.DoesNotContain(cells.SelectMany((a, i) => cells.Skip(i + 1), (a, b) => (a, b)), p => p.a.X0 < p.b.X1 && p.b.X0 < p.a.X1 && p.a.Y0 < p.b.Y1 && p.b.Y0 < p.a.Y1);
    }
}
