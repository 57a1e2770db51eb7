using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Groups the widgets below it: they draw together in the order of the panel's <see cref="Depth"/> (then their own),
/// fade with its <see cref="Alpha"/> and, when clipping, show and take touches only inside its clip region.
/// </summary>
public sealed class UiPanel : Component
{
    private Vector2 clipOffset;
    private int depth;
    private float alpha = 1f;
    private UiClipping clipping;
    private Vector4 clipRegion;

    public int Depth
    {
        get => depth;
        set => SetLayoutValue(ref depth, value);
    }

    public float Alpha
    {
        get => alpha;
        set => SetLayoutValue(ref alpha, value);
    }

    public UiClipping Clipping
    {
        get => clipping;
        set => SetLayoutValue(ref clipping, value);
    }

    /// <summary>The clip rectangle in the panel's local space: centre x, centre y, width, height.</summary>
    public Vector4 ClipRegion
    {
        get => clipRegion;
        set => SetLayoutValue(ref clipRegion, value);
    }

    /// <summary>Shifts the clip region; a scroll view moves the panel and counter-shifts this, so the clip stays on screen.</summary>
    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (clipOffset == value)
            {
                return;
            }

            clipOffset = value;
            MarkLayoutDirty();
            ClipMoved?.Invoke(this);
        }
    }

    public bool IsClipping => Clipping != UiClipping.None;

    /// <summary>Raised whenever the clip offset changes (every scroll movement).</summary>
    public event Action<UiPanel>? ClipMoved;

    /// <summary>The visible size: the clip region's when clipping, else the root canvas.</summary>
    public Vector2 ViewSize => IsClipping ? new Vector2(ClipRegion.Z, ClipRegion.W) : GetComponentInParent<UiRoot>()?.Size ?? Vector2.Zero;

    /// <summary>The clip region with its offset, in the panel's local space.</summary>
    public Rect ClipRect
    {
        get
        {
            Vector4 r = ClipRegion;
            return new Rect(r.X + clipOffset.X - (r.Z * 0.5f), r.Y + clipOffset.Y - (r.W * 0.5f), r.Z, r.W);
        }
    }
}
