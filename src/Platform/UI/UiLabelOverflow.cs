namespace Driftisle.Platform;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UiLabelOverflow
{
    /// <summary>The text is drawn past the rectangle.</summary>
    Overflow = 0,

    /// <summary>The font size goes down until the text fits.</summary>
    Shrink = 1,

    /// <summary>The height follows the (wrapped) text.</summary>
    ResizeHeight = 2,

    /// <summary>Width and height follow the text, which does not wrap.</summary>
    ResizeFreely = 3,
}
