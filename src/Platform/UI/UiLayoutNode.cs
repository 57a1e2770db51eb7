using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// What the last UI layout recorded for one object of a widget tree: where its subtree's draw and hit entries lie in
/// the last lists and what it inherited from above, so that an unchanged subtree is copied instead of walked again.
/// </summary>
internal sealed class UiLayoutNode
{
    /// <summary>False once the object was found inactive, or before it was ever laid out.</summary>
    public bool Valid { get; set; }

    /// <summary>Where the subtree's entries and counters begin, against its parent's beginning (a root's: absolute).</summary>
    public UiLayoutMarks Start { get; set; }

    public UiLayoutMarks Count { get; set; }

    // What the walk brought down to the object: a change in any of these lays the subtree out again.
    public UiRoot? Root { get; set; }

    public bool Events { get; set; }

    public int PanelDepth { get; set; }

    public Rect? Clip { get; set; }

    public float Alpha { get; set; }

    // A root's own state: the canvas, its place and its camera.
    public Vector2 Screen { get; set; }

    public int ManualHeight { get; set; }

    public Matrix4x4 World { get; set; }

    public UiCamera? Camera { get; set; }

    /// <summary>The layout that last wrote a root's entries.</summary>
    public long Generation { get; set; }
}

/// <summary>Positions in the draw and hit lists and the two counters a walk advances.</summary>
internal readonly record struct UiLayoutMarks(int Draw, int Hit, int Order, int Panel)
{
    public static UiLayoutMarks operator +(UiLayoutMarks a, UiLayoutMarks b) => new(a.Draw + b.Draw, a.Hit + b.Hit, a.Order + b.Order, a.Panel + b.Panel);

    public static UiLayoutMarks operator -(UiLayoutMarks a, UiLayoutMarks b) => new(a.Draw - b.Draw, a.Hit - b.Hit, a.Order - b.Order, a.Panel - b.Panel);
}
