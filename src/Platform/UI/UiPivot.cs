namespace Driftisle.Platform;

/// <summary>A point of a rectangle: where a widget's position sits, or how a label aligns its text.</summary>
public enum UiPivot
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
