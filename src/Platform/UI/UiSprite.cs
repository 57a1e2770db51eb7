using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A sprite of an atlas, drawn simple, nine-sliced, filled or fitted.</summary>
public sealed class UiSprite : UiWidget
{
    private float fillAmount = 1f;
    private SpriteAtlas? atlas;
    private string? atlasLoadedFor;

    public string? AtlasName { get; set; }

    public string? SpriteName { get; set; }

    public UiSpriteType Type { get; set; }

    public UiFillDirection FillDirection { get; set; }

    /// <summary>The shown part of a filled sprite, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the other side, or anticlockwise.</summary>
    public bool Invert { get; set; }

    /// <summary>Draws the middle part of a sliced sprite.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The atlas named by <see cref="AtlasName"/>, loaded from the content on first use.</summary>
    public SpriteAtlas? Atlas
    {
        get
        {
            if (atlasLoadedFor != AtlasName)
            {
                atlasLoadedFor = AtlasName;
                atlas = string.IsNullOrEmpty(AtlasName) ? null : SpriteAtlas.Load(GameObject.Engine.Content, AtlasName);
            }

            return atlas;
        }
    }

    public bool TryGetSprite(out SpriteInfo info)
    {
        info = default;
        return !string.IsNullOrEmpty(SpriteName) && Atlas != null && Atlas.TryGetSprite(SpriteName, out info);
    }

    /// <summary>Takes the sprite's own size in pixels as the widget's size in UI units.</summary>
    public void MakePixelPerfect()
    {
        if (TryGetSprite(out SpriteInfo info))
        {
            Size = info.Size;
        }
    }

    internal override void Draw(in UiDrawContext context)
    {
        if (!TryGetSprite(out SpriteInfo info) || Atlas is not SpriteAtlas a)
        {
            return;
        }

        OverlayDrawList overlay = context.Overlay;
        Rect dst = context.Screen;
        Rect src = info.Source;
        switch (Type)
        {
            case UiSpriteType.Sliced:
                Sliced(overlay, a.TexturePath, src, info.Border, dst, context.PixelsPerUnit, context.Color, FillCenter);
                break;
            case UiSpriteType.Fitted:
                float k = MathF.Min(dst.Width / src.Width, dst.Height / src.Height);
                var fitted = new Rect(dst.Center.X - (src.Width * k * 0.5f), dst.Center.Y - (src.Height * k * 0.5f), src.Width * k, src.Height * k);
                DrawTurned(overlay, a.TexturePath, src, fitted, context.Color, context.Roll);
                break;
            case UiSpriteType.Filled when FillDirection == UiFillDirection.Radial360:
                Radial(overlay, a.TexturePath, src, dst, context.Color);
                break;
            case UiSpriteType.Filled:
                Linear(overlay, a.TexturePath, src, dst, context.Color);
                break;
            default:
                DrawTurned(overlay, a.TexturePath, src, dst, context.Color, context.Roll);
                break;
        }
    }

    /// <summary>
    /// A whole sprite turned by its transform's roll about its centre (measured by the layout, which a turn marks). The turn is made in screen pixels, after the
    /// rectangle was scaled to the screen, so a turned sprite keeps its proportions.
    /// </summary>
    private static void DrawTurned(OverlayDrawList overlay, string texture, Rect src, Rect dst, Color color, float roll)
    {
        if (MathF.Abs(roll) < 0.01f)
        {
            overlay.Sprite(texture, src, dst, color);
            return;
        }

        // Overlay pixels run down the screen: a counter-clockwise turn there is (x, y) -> (x cos + y sin, -x sin + y cos).
        float r = roll * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(r);
        Vector2 centre = dst.Center;
        Vector2 Turn(float x, float y) => centre + new Vector2((x * cos) + (y * sin), (-x * sin) + (y * cos));
        float hw = dst.Width * 0.5f, hh = dst.Height * 0.5f;
        Vector2 tl = Turn(-hw, -hh), tr = Turn(hw, -hh), br = Turn(hw, hh), bl = Turn(-hw, hh);
        var uvTl = new Vector2(src.X, src.Y);
        var uvTr = new Vector2(src.XMax, src.Y);
        var uvBr = new Vector2(src.XMax, src.YMax);
        var uvBl = new Vector2(src.X, src.YMax);
        overlay.TexturedTriangle(texture, uvTl, uvTr, uvBr, tl, tr, br, color);
        overlay.TexturedTriangle(texture, uvTl, uvBr, uvBl, tl, br, bl, color);
    }

    private static void Sliced(OverlayDrawList overlay, string texture, Rect src, Vector4 border, Rect dst, float ppu, Color color, bool center)
    {
        // Borders are sprite pixels, drawn one UI unit each; they shrink together when the widget is smaller.
        float left = border.X * ppu;
        float bottom = border.Y * ppu;
        float right = border.Z * ppu;
        float top = border.W * ppu;
        float kx = left + right > dst.Width && left + right > 0f ? dst.Width / (left + right) : 1f;
        float ky = top + bottom > dst.Height && top + bottom > 0f ? dst.Height / (top + bottom) : 1f;
        left *= kx;
        right *= kx;
        top *= ky;
        bottom *= ky;
        ReadOnlySpan<float> sx = stackalloc float[] { src.X, src.X + border.X, src.XMax - border.Z, src.XMax };
        ReadOnlySpan<float> sy = stackalloc float[] { src.Y, src.Y + border.W, src.YMax - border.Y, src.YMax };
        ReadOnlySpan<float> dx = stackalloc float[] { dst.X, dst.X + left, dst.XMax - right, dst.XMax };
        ReadOnlySpan<float> dy = stackalloc float[] { dst.Y, dst.Y + top, dst.YMax - bottom, dst.YMax };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (!center && row == 1 && col == 1)
                {
                    continue;
                }

                var s = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var d = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (s.Width > 0f && s.Height > 0f && d.Width > 0f && d.Height > 0f)
                {
                    overlay.Sprite(texture, s, d, color);
                }
            }
        }
    }

    private void Linear(OverlayDrawList overlay, string texture, Rect src, Rect dst, Color color)
    {
        float f = fillAmount;
        if (f <= 0f)
        {
            return;
        }

        if (FillDirection == UiFillDirection.Horizontal)
        {
            float sx = Invert ? src.XMax - (src.Width * f) : src.X;
            float dx = Invert ? dst.XMax - (dst.Width * f) : dst.X;
            overlay.Sprite(texture, src with { X = sx, Width = src.Width * f }, dst with { X = dx, Width = dst.Width * f }, color);
        }
        else
        {
            // Y grows downwards in both the texture and the overlay: filling from the bottom keeps the lower part.
            float sy = Invert ? src.Y : src.YMax - (src.Height * f);
            float dy = Invert ? dst.Y : dst.YMax - (dst.Height * f);
            overlay.Sprite(texture, src with { Y = sy, Height = src.Height * f }, dst with { Y = dy, Height = dst.Height * f }, color);
        }
    }

    private void Radial(OverlayDrawList overlay, string texture, Rect src, Rect dst, Color color)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        if (fillAmount >= 1f)
        {
            overlay.Sprite(texture, src, dst, color);
            return;
        }

        float hw = dst.Width * 0.5f;
        float hh = dst.Height * 0.5f;
        float end = fillAmount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        var angles = new List<float> { 0f };
        foreach (float c in new[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
        {
            if (c < end)
            {
                angles.Add(c);
            }
        }

        angles.Add(end);
        Vector2 centre = dst.Center;
        Vector2 Point(float angle)
        {
            // Angles run clockwise from the top; the overlay's Y points down.
            float sx = MathF.Sin(angle) * (Invert ? -1f : 1f);
            float sy = -MathF.Cos(angle);
            float t = MathF.Min(MathF.Abs(sx) > 1e-6f ? hw / MathF.Abs(sx) : float.MaxValue, MathF.Abs(sy) > 1e-6f ? hh / MathF.Abs(sy) : float.MaxValue);
            return centre + new Vector2(sx * t, sy * t);
        }

        Vector2 Uv(Vector2 p) => new(src.X + ((p.X - dst.X) / dst.Width * src.Width), src.Y + ((p.Y - dst.Y) / dst.Height * src.Height));

        for (int i = 0; i + 1 < angles.Count; i++)
        {
            Vector2 a = Point(angles[i]);
            Vector2 b = Point(angles[i + 1]);
            overlay.TexturedTriangle(texture, Uv(centre), Uv(a), Uv(b), centre, a, b, color);
        }
    }
}
