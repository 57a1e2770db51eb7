namespace Driftisle.Platform;

/// <summary>
/// A picture a camera draws into instead of the screen, shown in the UI by a <see cref="UiTexture"/>. The desktop
/// host backs it with a GPU render target made on first use; without a window it is never drawn and costs nothing.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Set by a camera whenever it has drawn into the texture; a host that draws nothing leaves it 0.</summary>
    public int FramesDrawn { get; private set; }

    public void MarkDrawn() => FramesDrawn++;
}
