namespace Driftisle.Platform;

/// <summary>Shows a <see cref="PixelTexture"/> stretched over the widget's rectangle, one filled rectangle per
/// texel; meant for the few thousand texels of a paint canvas.</summary>
public sealed class UiPixelTexture : UiWidget
{
    public PixelTexture? Texture { get; set; }

    internal override void Draw(in UiDrawContext context)
    {
        if (Texture == null)
        {
            return;
        }

        Rect screen = context.Screen;
        float w = screen.Width / Texture.Width;
        float h = screen.Height / Texture.Height;
        for (int y = 0; y < Texture.Height; y++)
        {
            for (int x = 0; x < Texture.Width; x++)
            {
                Color c = Texture.GetPixel(x, y);
                context.Overlay.FillRect(new Rect(screen.X + (x * w), screen.Y + (y * h), w + 0.5f, h + 0.5f), c with { A = c.A * context.Alpha });
            }
        }
    }
}
