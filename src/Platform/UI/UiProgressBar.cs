namespace Driftisle.Platform;

/// <summary>A bar filled from the left by <see cref="Value"/> (0 to 1).</summary>
public sealed class UiProgressBar : UiWidget
{
    private float value;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.5f);
}
