namespace Driftisle.Platform;

/// <summary>What a widget needs to add itself to the overlay: its screen rectangle, its colour with the final alpha
/// applied, that alpha for its other colours, and its turn against the root as the layout found it.</summary>
internal readonly record struct UiDrawContext(
    OverlayDrawList Overlay,
    ContentStore Content,
    Rect Screen,
    Color Color,
    float Alpha,
    float PixelsPerUnit,
    double Time,
    float Roll = 0f);
