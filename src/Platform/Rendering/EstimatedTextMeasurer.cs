using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A fixed advance per character, close to the bundled sans font's average; for hosts without a font.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float AdvancePerPixel = 0.55f;

    public Vector2 Measure(string text, float pixelSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, pixelSize);
        }

        int lines = 1;
        int longest = 0;
        int current = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        return new Vector2(longest * pixelSize * AdvancePerPixel, lines * pixelSize);
    }
}
