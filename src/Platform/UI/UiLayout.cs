/*
 * Turns widget rectangles into root space and back, places anchored widgets and measures the room
 * that content takes. Root space is the common ground: ToRoot and FromRoot both go through
 * ToRootMatrix and end in Apply, which keeps rectangles upright. ApplyAnchors finds each anchor's
 * target with RectOfTarget, brings it into the widget's parent space and writes the resulting
 * position and size to the widget; the other methods only compute. An anchor reads its target as
 * it stands at the call, so a target has to be placed before the widgets that measure against it.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Rectangles between widget, parent and root space, anchors, and content bounds. Rotation is ignored.</summary>
internal static class UiLayout
{
    /// <summary>
    /// Fractions of width and height from the bottom-left corner, with y pointing up; Center and
    /// undefined values take the last arm.
    /// </summary>
    public static Vector2 PivotOffset(UiPivot pivot) => pivot switch
    {
        UiPivot.TopLeft => new Vector2(0f, 1f),
        UiPivot.Top => new Vector2(0.5f, 1f),
        UiPivot.TopRight => new Vector2(1f, 1f),
        UiPivot.Left => new Vector2(0f, 0.5f),
        UiPivot.Right => new Vector2(1f, 0.5f),
        UiPivot.BottomLeft => new Vector2(0f, 0f),
        UiPivot.Bottom => new Vector2(0.5f, 0f),
        UiPivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    public static Matrix4x4 ToRootMatrix(Transform t, UiRoot root)
    {
        Matrix4x4 world = t.LocalToWorldMatrix;
        // Vectors are rows here, so local-to-world must be the left factor. When the root gives no
        // inverse, the result stays in world space.
        return root.TryGetWorldToRoot(out Matrix4x4 inverse) ? world * inverse : world;
    }

    public static Rect ToRoot(Transform t, Rect local, UiRoot root) => Apply(ToRootMatrix(t, root), local);

    public static Rect FromRoot(Transform t, Rect rootRect, UiRoot root)
    {
        // A zero scale leaves the matrix without an inverse; the rectangle then comes back
        // unchanged, still in root units.
        return Matrix4x4.Invert(ToRootMatrix(t, root), out Matrix4x4 inverse) ? Apply(inverse, rootRect) : rootRect;
    }

    /// <summary>A root-space rectangle in the space the widget's local position is measured in.</summary>
    public static Rect ToParentSpace(UiWidget widget, Rect rootRect, UiRoot root)
    {
        Transform? parent = widget.Transform.Parent;
        return parent == null ? rootRect : FromRoot(parent, rootRect, root);
    }

    /// <summary>The root-space rectangle an anchor measures against.</summary>
    public static Rect RectOfTarget(Transform? target, UiWidget widget, UiRoot root)
    {
        if (target == null)
        {
            // Starts at the parent, so the widget does not measure against itself, and passes over
            // ancestors without a rectangle of their own.
            for (Transform? walk = widget.Transform.Parent; walk != null; walk = walk.Parent)
            {
                if (HasRect(walk))
                {
                    target = walk;
                    break;
                }
            }
        }

        return target == null ? root.Rect : RectOf(target, root);
    }

    /// <summary>The rectangle a transform stands for: its widget's, its clipping panel's, a root's canvas, else a point.</summary>
    public static Rect RectOf(Transform t, UiRoot root)
    {
        GameObject go = t.GameObject;
        UiWidget? widget = go.GetComponent<UiWidget>();
        if (widget != null)
        {
            return ToRoot(t, widget.LocalRect, root);
        }

        UiPanel? panel = go.GetComponent<UiPanel>();
        if (panel != null && panel.IsClipping)
        {
            return ToRoot(t, panel.ClipRect, root);
        }

        UiRoot? other = go.GetComponent<UiRoot>();
        if (other != null)
        {
            return other == root ? root.Rect : ToRoot(t, other.Rect, root);
        }

        // An empty rectangle at the transform's origin: its opposite sides coincide, so an
        // anchor's Relative makes no difference and only Absolute moves the edge.
        return ToRoot(t, default, root);
    }

    public static void ApplyAnchors(UiWidget w, UiRoot root)
    {
        if (!w.IsAnchored)
        {
            return;
        }

        // Measured in parent space because LocalPosition is written there. These edges stay in
        // force on an axis that has no anchor.
        Rect mine = ToParentSpace(w, w.RootRect, root);
        float left = mine.X;
        float right = mine.XMax;
        float bottom = mine.Y;
        float top = mine.YMax;
        if (w.LeftAnchor != null)
        {
            Rect r = Target(w, w.LeftAnchor, root);
            // With a target from 0 to 200, Relative 0.5 and Absolute 10 put the edge at 110;
            // Absolute counts in the parent's units.
            left = Lerp(r.X, r.XMax, w.LeftAnchor.Relative) + w.LeftAnchor.Absolute;
        }

        if (w.RightAnchor != null)
        {
            Rect r = Target(w, w.RightAnchor, root);
            right = Lerp(r.X, r.XMax, w.RightAnchor.Relative) + w.RightAnchor.Absolute;
        }

        if (w.BottomAnchor != null)
        {
            Rect r = Target(w, w.BottomAnchor, root);
            bottom = Lerp(r.Y, r.YMax, w.BottomAnchor.Relative) + w.BottomAnchor.Absolute;
        }

        if (w.TopAnchor != null)
        {
            Rect r = Target(w, w.TopAnchor, root);
            top = Lerp(r.Y, r.YMax, w.TopAnchor.Relative) + w.TopAnchor.Absolute;
        }

        // A side without an anchor keeps the widget's size on that axis.
        if (w.LeftAnchor == null && w.RightAnchor != null)
        {
            left = right - mine.Width;
        }
        else if (w.RightAnchor == null && w.LeftAnchor != null)
        {
            right = left + mine.Width;
        }

        if (w.BottomAnchor == null && w.TopAnchor != null)
        {
            bottom = top - mine.Height;
        }
        else if (w.TopAnchor == null && w.BottomAnchor != null)
        {
            top = bottom + mine.Height;
        }

        Vector3 scale = w.Transform.LocalScale;
        Vector2 pivot = w.PivotOffset;
        Vector3 position = w.Transform.LocalPosition;
        // The position is where the pivot lies, not a corner: edges at 100 and 300 with a centred
        // pivot give x = 200.
        var placed = new Vector3(left + (pivot.X * (right - left)), bottom + (pivot.Y * (top - bottom)), position.Z);
        if (placed != position)
        {
            w.Transform.LocalPosition = placed;
        }

        // The edges include the widget's own scale but Size does not, so it is divided out: 200
        // across at scale 2 gives 100. A zero scale keeps the current size instead of dividing by
        // zero.
        w.Size = new Vector2(
            scale.X == 0f ? w.Width : (right - left) / scale.X,
            scale.Y == 0f ? w.Height : (top - bottom) / scale.Y);
    }

    /// <summary>The union of the rectangles of the active widgets at and below content, in the local space of relativeTo.</summary>
    public static Rect? Bounds(Transform relativeTo, Transform content, UiRoot root, bool includeContentItself)
    {
        // Starts as null, since an empty rectangle would pull the origin into the union; it stays
        // null when no widget counts.
        Rect? union = null;
        Collect(content, includeContentItself, root, ref union);
        return union == null ? null : FromRoot(relativeTo, union.Value, root);
    }

    public static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X);
        float y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>
    /// Not clamped: a t below 0 or above 1 gives a point beyond the ends.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static Rect Target(UiWidget w, UiAnchor anchor, UiRoot root) => ToParentSpace(w, RectOfTarget(anchor.Target, w, root), root);

    /// <summary>
    /// Must accept the same kinds that RectOf gives an area, or the climb in RectOfTarget would
    /// stop at a mere point.
    /// </summary>
    private static bool HasRect(Transform t)
    {
        GameObject go = t.GameObject;
        return go.GetComponent<UiWidget>() != null || go.GetComponent<UiRoot>() != null || go.GetComponent<UiPanel>() is { IsClipping: true };
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree, while a disabled widget is left out
    /// but its children still count.
    /// </summary>
    private static void Collect(Transform t, bool includeSelf, UiRoot root, ref Rect? union)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (includeSelf)
        {
            UiWidget? widget = t.GameObject.GetComponent<UiWidget>();
            if (widget != null && widget.Enabled)
            {
                Rect r = ToRoot(t, widget.LocalRect, root);
                union = union == null ? r : Union(union.Value, r);
            }
        }

        foreach (Transform child in t.Children)
        {
            Collect(child, true, root, ref union);
        }
    }

    /// <summary>
    /// The rectangle moved and scaled by the matrix and left upright: a turn moves its centre but keeps its width and
    /// height, so a turned widget is laid out as it stands and only drawn turned (taking the turned corners instead
    /// squashed a quarter-turned icon into its own height).
    /// </summary>
    private static Rect Apply(Matrix4x4 m, Rect r)
    {
        Vector2 centre = Vector2.Transform(r.Center, m);
        // Each row is where a unit step along one axis lands, so its length is the scale whatever
        // the turn: a quarter turn at scale 2 gives (0, 2), length 2. Mirroring drops out too, as
        // a length has no sign.
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        float w = r.Width * sx, h = r.Height * sy;
        return new Rect(centre.X - (w * 0.5f), centre.Y - (h * 0.5f), w, h);
    }
}
