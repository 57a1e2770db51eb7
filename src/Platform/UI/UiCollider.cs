using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Makes its object receive pointer events. The hit area is <see cref="Size"/> around <see cref="Center"/> when set,
/// else the rectangle of the widget on the same object, else the bounds of the widgets below it.
/// </summary>
public sealed class UiCollider : Component
{
    private Vector2 center;
    private Vector2 size;

    public Vector2 Center
    {
        get => center;
        set => SetLayoutValue(ref center, value);
    }

    /// <summary>Zero means "take the widget's rectangle".</summary>
    public Vector2 Size
    {
        get => size;
        set => SetLayoutValue(ref size, value);
    }
}
