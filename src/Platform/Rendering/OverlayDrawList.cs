using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The frame's 2D drawing over the 3D picture, in submission order. Coordinates are pixels with the origin at the
/// top-left and Y down (touch positions are bottom-left: overlay y = screen height - touch y). The engine clears it
/// at the start of each frame's update; the UI fills it; the host draws it last.
/// </summary>
public sealed class OverlayDrawList
{
    private readonly List<OverlayCommand> commands = new();
    private int clipDepth;

    public IReadOnlyList<OverlayCommand> Commands => commands;

    /// <summary>The host's font metrics; an estimate until a host provides its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    public void FillRect(Rect rect, Color color) => commands.Add(new OverlayCommand(OverlayCommandKind.FillRect, rect, color, color));

    public void GradientRect(Rect rect, Color top, Color bottom) => commands.Add(new OverlayCommand(OverlayCommandKind.GradientRect, rect, top, bottom));

    /// <summary>The source pixels of a texture (top-left origin) drawn into the destination, tinted by the colour.</summary>
    public void Sprite(string texturePath, Rect source, Rect destination, Color color) =>
        commands.Add(new OverlayCommand(OverlayCommandKind.Sprite, destination, color, color, TexturePath: texturePath, Source: source));

    /// <summary>One textured triangle, for radial fills: uv in texture pixels, points in overlay pixels.</summary>
    public void TexturedTriangle(string texturePath, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 p0, Vector2 p1, Vector2 p2, Color color)
    {
        Vector2 min = Vector2.Min(p0, Vector2.Min(p1, p2));
        Vector2 max = Vector2.Max(p0, Vector2.Max(p1, p2));
        var bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        commands.Add(new OverlayCommand(OverlayCommandKind.TexturedTriangle, bounds, color, color, TexturePath: texturePath, Triangle: new OverlayTriangle(uv0, uv1, uv2, p0, p1, p2)));
    }

    /// <summary>Text with its top-left corner at the position; returns its measured box.</summary>
    /// <summary>A camera's picture stretched over the destination.</summary>
    public void RenderTexture(RenderTexture texture, Rect destination, Color color) =>
        commands.Add(new OverlayCommand(OverlayCommandKind.RenderTexture, destination, color, color, Target: texture));

    public Rect Text(string text, Vector2 position, float pixelSize, Color color)
    {
        Vector2 size = MeasureText(text, pixelSize);
        var rect = new Rect(position.X, position.Y, size.X, size.Y);
        commands.Add(new OverlayCommand(OverlayCommandKind.Text, rect, color, color, text, pixelSize));
        return rect;
    }

    public Vector2 MeasureText(string text, float pixelSize) => TextMeasurer.Measure(text, pixelSize);

    /// <summary>Restricts later drawing to a rectangle (within any clip already pushed) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        clipDepth++;
        commands.Add(new OverlayCommand(OverlayCommandKind.PushClip, rect, Color.Clear, Color.Clear));
    }

    public void PopClip()
    {
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        clipDepth--;
        commands.Add(new OverlayCommand(OverlayCommandKind.PopClip, default, Color.Clear, Color.Clear));
    }

    public void Clear()
    {
        commands.Clear();
        clipDepth = 0;
    }
}
