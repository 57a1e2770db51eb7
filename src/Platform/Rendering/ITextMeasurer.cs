using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Measures text as the host's font draws it, so layout works the same with and without a window.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a pixel size; lines break at '\n'.</summary>
    Vector2 Measure(string text, float pixelSize);
}
