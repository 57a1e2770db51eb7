using System.Numerics;

namespace Driftisle.Platform;

/// <summary>A touch as the UI follows it: positions in screen pixels from the bottom left.</summary>
public readonly record struct UiTouch(
    int FingerId,
    Vector2 Position,
    Vector2 StartPosition,
    Vector2 Delta,
    GameObject? PressedObject,
    GameObject? HoveredObject,
    bool IsDragging)
{
    /// <summary>How far the touch has moved since it went down.</summary>
    public Vector2 TotalDelta => Position - StartPosition;
}
