namespace Driftisle.Platform;

/// <summary>A line of text centred in its area.</summary>
public sealed class UiLabel : UiWidget
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of the text in UI units.</summary>
    public float FontSize { get; set; } = 32f;
}
