namespace Driftisle.Platform;

/// <summary>Shows a <see cref="RenderTexture"/> stretched over the widget's rectangle.</summary>
public sealed class UiTexture : UiWidget
{
    public RenderTexture? Texture { get; set; }

    internal override void Draw(in UiDrawContext context)
    {
        if (Texture != null)
        {
            context.Overlay.RenderTexture(Texture, context.Screen, context.Color);
        }
    }
}
