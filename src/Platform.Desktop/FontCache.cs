using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// The fonts the overlay draws text with: the bundled fonts (Latin and Cyrillic, Thai, Korean, Japanese; the last three
/// cut down to the characters of the game's texts), with an installed font for a script whose bundled font is
/// missing, each loaded at a few pixel sizes (the nearest larger one is scaled down) with the glyphs
/// that the texts so far needed; a text with a new character reloads that font with it added.
/// </summary>
internal sealed class FontCache : IDisposable
{
    // Dashes, quotes, bullet, ellipsis, euro and rouble signs, trade mark.
    private static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2122];

    public const float Spacing = 0f;
    private const string BundledPath = "Fonts/DejaVuSans";

    private static readonly Dictionary<FontScript, string> BundledScripts = new()
    {
        [FontScript.Thai] = "Fonts/NotoSansThai",
        [FontScript.Korean] = "Fonts/NotoSansKR",
        [FontScript.Japanese] = "Fonts/NotoSansJP",
    };
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };

    private readonly Dictionary<(FontScript Script, int Size), Loaded> fonts = new();
    private readonly Dictionary<FontScript, string?> files = new();
    private readonly HashSet<FontScript> warned = new();
    private List<string>? installed;

    public FontCache(ContentStore content)
    {
        string? bundled = content.Resolve(BundledPath);
        if (bundled == null)
        {
            Debug.LogWarning("Font " + BundledPath + " could not be found; using the built-in font");
        }

        files[FontScript.Bundled] = bundled;
        foreach ((FontScript script, string path) in BundledScripts)
        {
            if (content.Resolve(path) is { } file)
            {
                files[script] = file;
            }
        }
    }

    public Vector2 Measure(string text, float pixelSize)
    {
        string[] lines = text.Split('\n');
        float width = 0f;
        foreach (string line in lines)
        {
            float x = 0f;
            foreach ((Font font, FontScript script, string run) in Runs(line, pixelSize))
            {
                x += Advance(font, run, pixelSize * ScaleOf(script));
            }

            width = MathF.Max(width, x);
        }

        return new Vector2(width, lines.Length * pixelSize);
    }

    public void Draw(string text, Vector2 position, float pixelSize, Raylib_cs.Color color)
    {
        float y = position.Y;
        foreach (string line in text.Split('\n'))
        {
            float x = position.X;
            foreach ((Font font, FontScript script, string run) in Runs(line, pixelSize))
            {
                float size = pixelSize * ScaleOf(script);

                // A larger script stays centred on the line.
                float top = y - ((size - pixelSize) * 0.5f);
                foreach (Rune rune in run.EnumerateRunes())
                {
                    Raylib.DrawTextCodepoint(font, rune.Value, new Vector2(x, top), size, color);
                    x += AdvanceOf(font, rune.Value, size);
                }
            }

            y += pixelSize;
        }
    }

    public void Dispose()
    {
        foreach (Loaded loaded in fonts.Values)
        {
            loaded.Unload();
        }

        fonts.Clear();
    }

    /// <summary>
    /// Noto's Thai and CJK fonts spend more of their height above and below the letters than the bundled Latin font
    /// (ascent plus descent 1.51 and 1.45 em against 1.16), so the same pixel size draws them smaller; they are drawn
    /// larger by that ratio to match.
    /// </summary>
    private static float ScaleOf(FontScript script) => script switch
    {
        FontScript.Thai => 1.3f,
        FontScript.Korean or FontScript.Japanese => 1.24f,
        _ => 1f,
    };

    private static float Advance(Font font, string run, float size)
    {
        float x = 0f;
        foreach (Rune rune in run.EnumerateRunes())
        {
            x += AdvanceOf(font, rune.Value, size);
        }

        return x;
    }

    /// <summary>The glyph's own advance. Raylib's text calls put a zero advance down as the glyph's width, which
    /// pushes Thai vowel and tone marks off the letter they sit on; a zero advance must stay zero.</summary>
    private static float AdvanceOf(Font font, int codepoint, float size)
    {
        GlyphInfo glyph = Raylib.GetGlyphInfo(font, codepoint);
        float advance = glyph.AdvanceX;
        if (advance == 0 && Rune.GetUnicodeCategory(new Rune(codepoint)) is not (System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark))
        {
            // The built-in font gives no advances: its glyphs are as wide as their pictures.
            advance = Raylib.GetGlyphAtlasRec(font, codepoint).Width + glyph.OffsetX;
        }

        return advance * size / font.BaseSize + Spacing;
    }

    private static FontScript ScriptOf(int c) => c switch
    {
        >= 0x0E00 and <= 0x0E7F => FontScript.Thai,
        (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF) => FontScript.Korean,
        (>= 0x2E80 and <= 0x2FDF) or (>= 0x3000 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) => FontScript.Japanese,
        _ => FontScript.Bundled,
    };

    private static int SizeFor(float pixelSize)
    {
        foreach (int size in Sizes)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }

        return Sizes[^1];
    }

    /// <summary>The line cut into runs of one font each, every font holding its run's characters.</summary>
    private List<(Font Font, FontScript Script, string Text)> Runs(string line, float pixelSize)
    {
        var runs = new List<(FontScript Script, StringBuilder Text, HashSet<int> Codepoints)>();
        foreach (Rune rune in line.EnumerateRunes())
        {
            FontScript script = FileFor(ScriptOf(rune.Value)) != null ? ScriptOf(rune.Value) : FontScript.Bundled;

            // Spaces and punctuation between two characters of a script stay in that script's run.
            if (script == FontScript.Bundled && runs.Count > 0 && rune.Value < 0x80 && !Rune.IsLetterOrDigit(rune))
            {
                script = runs[^1].Script;
            }

            if (runs.Count == 0 || runs[^1].Script != script)
            {
                runs.Add((script, new StringBuilder(), new HashSet<int>()));
            }

            runs[^1].Text.Append(rune.ToString());
            runs[^1].Codepoints.Add(rune.Value);
        }

        int size = SizeFor(pixelSize);
        return runs.Select(r => (Get(r.Script, size, r.Codepoints), r.Script, r.Text.ToString())).ToList();
    }

    private string? FileFor(FontScript script)
    {
        if (files.TryGetValue(script, out string? file))
        {
            return file;
        }

        installed ??= SystemFonts.Installed();
        file = SystemFonts.Find(script, installed);
        files[script] = file;
        if (file == null && warned.Add(script))
        {
            Debug.LogWarning("No installed font for " + script + " text was found in the system font folders; its characters are left out");
        }

        return file;
    }

    private Font Get(FontScript script, int size, HashSet<int> needed)
    {
        if (!fonts.TryGetValue((script, size), out Loaded? loaded))
        {
            loaded = new Loaded(FileFor(script), size, script == FontScript.Bundled ? BaseCodepoints() : new HashSet<int>());
            fonts[(script, size)] = loaded;
        }

        loaded.Ensure(needed);
        return loaded.Font;
    }

    /// <summary>Latin with its accented letters, Cyrillic and common typographic marks, loaded up front.</summary>
    private static HashSet<int> BaseCodepoints()
    {
        var set = new HashSet<int>();
        for (int c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        for (int c = 160; c < 384; c++)
        {
            set.Add(c);
        }

        for (int c = 0x400; c < 0x460; c++)
        {
            set.Add(c);
        }

        set.UnionWith(Punctuation);
        return set;
    }

    private sealed class Loaded
    {
        private readonly string? file;
        private readonly int size;
        private readonly HashSet<int> codepoints;
        private bool owned;
        private bool loadedOnce;

        public Loaded(string? file, int size, HashSet<int> codepoints)
        {
            this.file = file;
            this.size = size;
            this.codepoints = codepoints;
        }

        public Font Font { get; private set; }

        public void Ensure(HashSet<int> needed)
        {
            int before = codepoints.Count;
            codepoints.UnionWith(needed);
            if (loadedOnce && codepoints.Count == before)
            {
                return;
            }

            loadedOnce = true;
            Unload();
            if (file == null)
            {
                Font = Raylib.GetFontDefault();
                return;
            }

            int[] list = codepoints.ToArray();
            if (FontAtlas.Load(file, size, list) is not { } font || !Raylib.IsFontValid(font))
            {
                Debug.LogWarning("Font " + file + " could not be loaded; using the built-in font");
                Font = Raylib.GetFontDefault();
                return;
            }

            // Mipmaps keep text smooth when a larger size is scaled down.
            Texture2D atlas = font.Texture;
            Raylib.GenTextureMipmaps(ref atlas);
            Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
            font.Texture = atlas;
            Font = font;
            owned = true;
        }

        public void Unload()
        {
            if (owned)
            {
                Raylib.UnloadFont(Font);
                owned = false;
            }
        }
    }
}
