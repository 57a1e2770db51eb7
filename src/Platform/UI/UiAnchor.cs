namespace Driftisle.Platform;

/// <summary>
/// One side of a widget tied to a rectangle: the edge lies at <see cref="Relative"/> of the way across the
/// target (0 = its left or bottom, 1 = its right or top) plus <see cref="Absolute"/> UI units.
/// </summary>
public sealed class UiAnchor
{
    private Transform? target;
    private float relative;
    private float absolute;

    public UiAnchor()
    {
    }

    public UiAnchor(float relative, float absolute, Transform? target = null)
    {
        Relative = relative;
        Absolute = absolute;
        Target = target;
    }

    /// <summary>The rectangle's owner; none means the nearest ancestor with a rectangle (widget, clipping panel or UI root).</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            Owner?.MarkLayoutDirty();
        }
    }

    public float Relative
    {
        get => relative;
        set
        {
            relative = value;
            Owner?.MarkLayoutDirty();
        }
    }

    public float Absolute
    {
        get => absolute;
        set
        {
            absolute = value;
            Owner?.MarkLayoutDirty();
        }
    }

    /// <summary>The widget whose side this is, told when the anchor changes.</summary>
    internal UiWidget? Owner { get; set; }
}
