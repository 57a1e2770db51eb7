using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>Loads a font file's glyphs at one size into an atlas laid out by <see cref="GlyphAtlasLayout"/>, so every
/// requested glyph gets its place; the font is freed by <see cref="Raylib.UnloadFont"/> like one of Raylib's own.</summary>
internal static unsafe class FontAtlas
{
    private const int Padding = 4;

    /// <summary>The font, or none when the file cannot be read or holds no glyphs.</summary>
    public static Font? Load(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Font " + file + " cannot be read: " + e.Message);
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        int count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        GlyphAtlasLayout layout = GlyphAtlasLayout.Pack(sizes, size, Padding);
        if (!layout.FitsAll)
        {
            Debug.LogWarning("Font " + file + " at " + size + " px holds more glyphs than one texture; some are left out");
        }

        // Grey and alpha, as Raylib's own atlases: white glyphs whose coverage is their alpha.
        int pixels = layout.Width * layout.Height;
        byte* atlas = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        for (int p = 0; p < pixels; p++)
        {
            atlas[(p * 2) + 0] = 255;
            atlas[(p * 2) + 1] = 0;
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            Image glyph = glyphs[i].Image;
            (int x, int y) = layout.Positions[i];
            recs[i] = new Rectangle(x, y, glyph.Width, glyph.Height);
            byte* source = (byte*)glyph.Data;
            if (source == null || glyph.Format != PixelFormat.UncompressedGrayscale)
            {
                continue;
            }

            for (int row = 0; row < glyph.Height; row++)
            {
                for (int column = 0; column < glyph.Width; column++)
                {
                    atlas[((((y + row) * layout.Width) + x + column) * 2) + 1] = source[(row * glyph.Width) + column];
                }
            }
        }

        var image = new Image { Data = atlas, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
