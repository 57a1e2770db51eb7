/*
 * Walks the overlay commands in list order, so later ones cover earlier ones, and sends each to
 * raylib, the font cache or the overlay textures. Clip commands maintain a stack of rectangles
 * whose top is the scissor area in force for the draws that follow. The stack is cleared at the
 * start of Draw and the scissor ended on the way out, so no clip carries over between calls. Text
 * is measured and drawn through the same font cache.
 */
using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>Draws the engine's overlay draw list on top of the 3D picture; text goes through the font cache.</summary>
internal sealed class OverlayRenderer : IDisposable
{
    /// <summary>
    /// Each entry is already cut to the ones below it, so the last one alone is the effective clip.
    /// </summary>
    private readonly List<Rect> clips = new();
    private readonly OverlayTextures textures;
    private readonly FontCache fonts;
    /// <summary>
    /// Handed in by the caller and only looked up here, so Dispose leaves it alone.
    /// </summary>
    private readonly RenderTargets targets;

    public OverlayRenderer(ContentStore content, RenderTargets targets)
    {
        this.targets = targets;
        textures = new OverlayTextures(content);
        fonts = new FontCache(content);
        TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    public ITextMeasurer TextMeasurer { get; }

    public void Draw(OverlayDrawList list)
    {
        clips.Clear();
        foreach (OverlayCommand command in list.Commands)
        {
            // Clip commands pass this test whatever their colour; skipping one would leave pushes
            // and pops unpaired.
            if (IsClear(command))
            {
                continue;
            }

            Rect r = command.Rect;
            switch (command.Kind)
            {
                case OverlayCommandKind.FillRect:
                    Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), RaylibColors.ToRaylib(command.Color));
                    break;
                case OverlayCommandKind.GradientRect:
                    Raylib_cs.Color top = RaylibColors.ToRaylib(command.Color);
                    Raylib_cs.Color bottom = RaylibColors.ToRaylib(command.Color2);
                    // The colours go round the corners from the top left downwards, so the two in
                    // the middle belong to the lower edge.
                    Raylib.DrawRectangleGradientEx(new Rectangle(r.X, r.Y, r.Width, r.Height), top, bottom, bottom, top);
                    break;
                case OverlayCommandKind.Text:
                    fonts.Draw(command.Text ?? string.Empty, new Vector2(r.X, r.Y), command.PixelSize, RaylibColors.ToRaylib(command.Color));
                    break;
                case OverlayCommandKind.Sprite:
                    textures.DrawSprite(command);
                    break;
                case OverlayCommandKind.TexturedTriangle:
                    textures.DrawTriangle(command);
                    break;
                case OverlayCommandKind.RenderTexture:
                    // A command without a target, or with one that has no texture to show, draws
                    // nothing.
                    if (command.Target != null && targets.TryGet(command.Target, out RenderTexture2D target))
                    {
                        // Render targets are stored upside down.
                        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
                        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, RaylibColors.ToRaylib(command.Color));
                    }

                    break;
                case OverlayCommandKind.PushClip:
                    // Pushing x 50 to 150 inside a clip of 0 to 100 stores 50 to 100, so a child
                    // cannot draw outside its parent.
                    clips.Add(clips.Count > 0 ? clips[^1].Intersect(r) : r);
                    Scissor(clips[^1]);
                    break;
                case OverlayCommandKind.PopClip:
                    // Needs an earlier push in the same list, since removing from an empty stack
                    // throws.
                    clips.RemoveAt(clips.Count - 1);
                    if (clips.Count > 0)
                    {
                        // The scissor holds a single rectangle, so the outer clip has to be set
                        // again after the inner one ends.
                        Scissor(clips[^1]);
                    }
                    else
                    {
                        Raylib.EndScissorMode();
                    }

                    break;
            }
        }

        // A list that ends with clips still open would otherwise cut off whatever is drawn next.
        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    /// <summary>A draw whose colour is wholly transparent leaves every pixel as it was, so it is not sent at all
    /// (a software rasteriser would still fill it).</summary>
    private static bool IsClear(in OverlayCommand command) => command.Kind switch
    {
        OverlayCommandKind.PushClip or OverlayCommandKind.PopClip => false,
        OverlayCommandKind.GradientRect => command.Color.A <= 0f && command.Color2.A <= 0f,
        _ => command.Color.A <= 0f,
    };

    private static void Scissor(Rect r)
    {
        // Scissor areas are whole pixels: the corner is truncated and the size rounded up, so x
        // 10.6 and width 20.2 become 10 and 21.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }
}
