namespace Driftisle.Platform;

/// <summary>
/// Where each glyph of a font sits in its atlas: rows as high as the tallest glyph, left to right, in a power-of-two
/// texture just large enough. Raylib's own packing guesses the texture from the glyphs' area and, for a few wide
/// glyphs at a large size (a language's name in its own script), makes it too short and drops the last ones.
/// </summary>
public sealed class GlyphAtlasLayout
{
    public const int MaxSide = 8192;

    private GlyphAtlasLayout(int width, int height, (int X, int Y)[] positions)
    {
        Width = width;
        Height = height;
        Positions = positions;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The top left corner of each glyph's image, inside its padding, in glyph order.</summary>
    public IReadOnlyList<(int X, int Y)> Positions { get; }

    /// <summary>False only when the glyphs need more than the largest texture; those that do not fit sit at 0, 0.</summary>
    public bool FitsAll { get; private init; } = true;

    public static GlyphAtlasLayout Pack(IReadOnlyList<(int Width, int Height)> glyphs, int fontSize, int padding)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        int rowHeight = fontSize;
        foreach ((int _, int height) in glyphs)
        {
            rowHeight = Math.Max(rowHeight, height);
        }

        rowHeight += 2 * padding;
        for (int width = 64; width <= MaxSide; width *= 2)
        {
            if (TryRows(glyphs, width, rowHeight, padding, out (int X, int Y)[] positions, out int used))
            {
                int height = 1;
                while (height < used)
                {
                    height *= 2;
                }

                if (height <= width)
                {
                    return new GlyphAtlasLayout(width, height, positions);
                }
            }
        }

        TryRows(glyphs, MaxSide, rowHeight, padding, out (int X, int Y)[] partial, out _);
        return new GlyphAtlasLayout(MaxSide, MaxSide, partial) { FitsAll = false };
    }

    private static bool TryRows(IReadOnlyList<(int Width, int Height)> glyphs, int width, int rowHeight, int padding, out (int X, int Y)[] positions, out int used)
    {
        positions = new (int X, int Y)[glyphs.Count];
        int x = 0;
        int y = 0;
        bool fits = true;
        for (int i = 0; i < glyphs.Count; i++)
        {
            int cell = glyphs[i].Width + (2 * padding);
            if (cell > width)
            {
                fits = false;
                continue;
            }

            if (x + cell > width)
            {
                x = 0;
                y += rowHeight;
            }

            if (y + rowHeight > MaxSide)
            {
                fits = false;
                continue;
            }

            positions[i] = (x + padding, y + padding);
            x += cell;
        }

        used = y + rowHeight;
        return fits;
    }
}
