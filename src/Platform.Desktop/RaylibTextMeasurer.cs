using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>Measures with the font the overlay draws with, at the same spacing.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly Font font;

    public RaylibTextMeasurer(Font font)
    {
        this.font = font;
    }

    public Vector2 Measure(string text, float pixelSize) => Raylib.MeasureTextEx(font, text, pixelSize, OverlayRenderer.Spacing);
}
