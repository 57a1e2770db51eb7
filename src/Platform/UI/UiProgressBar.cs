namespace Driftisle.Platform;

/// <summary>A bar filled from the left by <see cref="Value"/> (0 to 1) over its background.</summary>
public class UiProgressBar : UiWidget
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    internal override void Draw(in UiDrawContext context)
    {
        Rect r = context.Screen;
        context.Overlay.FillRect(r, BackgroundColor.WithAlpha(BackgroundColor.A * context.Alpha));
        context.Overlay.FillRect(r with { Width = r.Width * Value }, context.Color);
    }
}
