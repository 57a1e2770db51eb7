namespace Driftisle.Platform;

/// <summary>A small picture written texel by texel from code, row 0 at the top; shown in the UI by a
/// <see cref="UiPixelTexture"/>. Every texel starts black.</summary>
public sealed class PixelTexture
{
    private readonly Color[] texels;

    public PixelTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        texels = new Color[width * height];
        Array.Fill(texels, Color.Black);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Counts the applied changes, so a viewer knows when to read again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => texels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => texels[Index(x, y)] = color;

    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return x + (y * Width);
    }
}
