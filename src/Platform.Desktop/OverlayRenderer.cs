using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>Draws the engine's overlay draw list on top of the 3D picture with the bundled font.</summary>
internal sealed class OverlayRenderer : IDisposable
{
    public const float Spacing = 0f;
    private const string FontPath = "Fonts/DejaVuSans";
    private const int FontBaseSize = 64;

    private readonly List<Rect> clips = new();
    private readonly bool ownsFont;

    public OverlayRenderer(ContentStore content)
    {
        string? file = content.Resolve(FontPath);
        Font loaded = default;
        if (file != null)
        {
            int[] codepoints = Codepoints();
            loaded = Raylib.LoadFontEx(file, FontBaseSize, codepoints, codepoints.Length);
        }

        if (file == null || !Raylib.IsFontValid(loaded))
        {
            Debug.LogWarning("Font " + FontPath + " could not be loaded; using the built-in font");
            Font = Raylib.GetFontDefault();
        }
        else
        {
            // Mipmaps keep small text smooth when the large atlas is scaled down.
            Texture2D atlas = loaded.Texture;
            Raylib.GenTextureMipmaps(ref atlas);
            Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
            loaded.Texture = atlas;
            Font = loaded;
            ownsFont = true;
        }

        TextMeasurer = new RaylibTextMeasurer(Font);
    }

    public Font Font { get; }

    public ITextMeasurer TextMeasurer { get; }

    public void Draw(OverlayDrawList list)
    {
        clips.Clear();
        foreach (OverlayCommand command in list.Commands)
        {
            Rect r = command.Rect;
            switch (command.Kind)
            {
                case OverlayCommandKind.FillRect:
                    Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), RaylibColors.ToRaylib(command.Color));
                    break;
                case OverlayCommandKind.GradientRect:
                    Raylib_cs.Color top = RaylibColors.ToRaylib(command.Color);
                    Raylib_cs.Color bottom = RaylibColors.ToRaylib(command.Color2);
                    Raylib.DrawRectangleGradientEx(new Rectangle(r.X, r.Y, r.Width, r.Height), top, bottom, bottom, top);
                    break;
                case OverlayCommandKind.Text:
                    Raylib.DrawTextEx(Font, command.Text ?? string.Empty, new Vector2(r.X, r.Y), command.PixelSize, Spacing, RaylibColors.ToRaylib(command.Color));
                    break;
                case OverlayCommandKind.PushClip:
                    clips.Add(clips.Count > 0 ? clips[^1].Intersect(r) : r);
                    Scissor(clips[^1]);
                    break;
                case OverlayCommandKind.PopClip:
                    clips.RemoveAt(clips.Count - 1);
                    if (clips.Count > 0)
                    {
                        Scissor(clips[^1]);
                    }
                    else
                    {
                        Raylib.EndScissorMode();
                    }

                    break;
            }
        }

        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static void Scissor(Rect r)
    {
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>Latin with its accented letters, Cyrillic, and common typographic marks.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        for (int c = 0x400; c < 0x460; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2122 });
        return list.ToArray();
    }
}
