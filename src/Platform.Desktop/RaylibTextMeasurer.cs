using System.Numerics;

namespace Driftisle.Platform.Desktop;

/// <summary>Measures with the fonts the overlay draws with, at the same spacing.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontCache fonts;

    public RaylibTextMeasurer(FontCache fonts)
    {
        this.fonts = fonts;
    }

    public Vector2 Measure(string text, float pixelSize) => fonts.Measure(text, pixelSize);
}
