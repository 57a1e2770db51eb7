namespace Driftisle.AtlasPacker;

/// <summary>
/// The pixel size a drawing is rasterised at: both sides given, or only the longer side (<see cref="Height"/> 0),
/// the other following the drawing's aspect.
/// </summary>
internal readonly record struct TargetSize(int Width, int Height)
{
    public bool FitsLongerSide => Height == 0;

    /// <summary>The bitmap size and the scale from drawing units to pixels on each axis.</summary>
    public (int Width, int Height, float ScaleX, float ScaleY) Resolve(float drawingWidth, float drawingHeight)
    {
        if (!FitsLongerSide)
        {
            return (Width, Height, Width / drawingWidth, Height / drawingHeight);
        }

        float scale = Width / MathF.Max(drawingWidth, drawingHeight);
        int w = Math.Max(1, (int)MathF.Round(drawingWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(drawingHeight * scale));
        return (w, h, w / drawingWidth, h / drawingHeight);
    }
}
