using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Base of every drawn UI element: colour, alpha, depth (higher draws on top within its panel), a size in UI units
/// around a pivot at the transform's local position, and optional anchors that place its sides against a rectangle.
/// </summary>
public abstract class UiWidget : Component
{
    private float width = 100f;
    private float height = 100f;
    private float alpha = 1f;
    private int depth;
    private UiPivot pivot = UiPivot.Center;
    private bool isHitTarget;
    private UiAnchor? leftAnchor;
    private UiAnchor? rightAnchor;
    private UiAnchor? bottomAnchor;
    private UiAnchor? topAnchor;

    public Color Color { get; set; } = Color.White;

    /// <summary>This widget's own alpha; the widgets and panels below it multiply it into theirs.</summary>
    public float Alpha
    {
        get => alpha;
        set => SetLayoutValue(ref alpha, value);
    }

    public int Depth
    {
        get => depth;
        set => SetLayoutValue(ref depth, value);
    }

    /// <summary>Which point of the widget sits at its local position.</summary>
    public UiPivot Pivot
    {
        get => pivot;
        set => SetLayoutValue(ref pivot, value);
    }

    /// <summary>Takes pointer events like a <see cref="UiCollider"/> over the widget's rectangle.</summary>
    public bool IsHitTarget
    {
        get => isHitTarget;
        set => SetLayoutValue(ref isHitTarget, value);
    }

    public float Width
    {
        get => width;
        set => SetSize(value, height);
    }

    public float Height
    {
        get => height;
        set => SetSize(width, value);
    }

    public Vector2 Size
    {
        get => new(width, height);
        set => SetSize(value.X, value.Y);
    }

    public UiAnchor? LeftAnchor
    {
        get => leftAnchor;
        set => leftAnchor = Own(value);
    }

    public UiAnchor? RightAnchor
    {
        get => rightAnchor;
        set => rightAnchor = Own(value);
    }

    public UiAnchor? BottomAnchor
    {
        get => bottomAnchor;
        set => bottomAnchor = Own(value);
    }

    public UiAnchor? TopAnchor
    {
        get => topAnchor;
        set => topAnchor = Own(value);
    }

    public bool IsAnchored => LeftAnchor != null || RightAnchor != null || BottomAnchor != null || TopAnchor != null;

    /// <summary>Raised after the width or height changed, by code or by anchors.</summary>
    public event Action<UiWidget>? SizeChanged;

    /// <summary>The pivot as fractions of the size from the bottom-left corner.</summary>
    public Vector2 PivotOffset => UiLayout.PivotOffset(Pivot);

    /// <summary>The rectangle in the widget's own transform space (Y up).</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 p = PivotOffset;
            return new Rect(-p.X * width, -p.Y * height, width, height);
        }
    }

    /// <summary>The rectangle in its UI root's space: units from the screen centre, Y up.</summary>
    public Rect RootRect
    {
        get
        {
            UiRoot? root = Root;
            return root == null ? LocalRect : UiLayout.ToRoot(Transform, LocalRect, root);
        }
    }

    public UiRoot? Root => GetComponentInParent<UiRoot>();

    /// <summary>How far the widget is turned about the screen's axis, in degrees counter-clockwise, against its root.
    /// Layout and touches ignore the turn; sprites draw with it.</summary>
    public float ScreenRoll
    {
        get
        {
            Vector3 right = Transform.Right;
            if (Root is { } root)
            {
                right = root.Transform.InverseTransformDirection(right);
            }

            return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        }
    }

    /// <summary>The panel this widget is drawn with; none for widgets directly under the root.</summary>
    public UiPanel? Panel => GetComponentInParent<UiPanel>();

    /// <summary>The alpha after every widget and panel above this one has applied its own.</summary>
    public float FinalAlpha
    {
        get
        {
            float alpha = Alpha;
            for (Transform? walk = Transform.Parent; walk != null; walk = walk.Parent)
            {
                UiWidget? parent = walk.GameObject.GetComponent<UiWidget>();
                if (parent != null)
                {
                    alpha *= parent.Alpha;
                }

                UiPanel? panel = walk.GameObject.GetComponent<UiPanel>();
                if (panel != null)
                {
                    alpha *= panel.Alpha;
                }
            }

            UiPanel? own = GetComponent<UiPanel>();
            return own != null ? alpha * own.Alpha : alpha;
        }
    }

    /// <summary>Anchors all four sides to the target where they are now, so the widget keeps its place as the target moves or resizes.</summary>
    public void SetAnchor(Transform? target)
    {
        UiRoot? root = Root;
        if (root == null)
        {
            return;
        }

        // "Where it is now" is after its own anchors, which the next layout pass would otherwise apply first.
        UiLayout.ApplyAnchors(this, root);
        Rect mine = UiLayout.ToParentSpace(this, RootRect, root);
        Rect other = UiLayout.ToParentSpace(this, UiLayout.RectOfTarget(target, this, root), root);
        LeftAnchor = new UiAnchor(0f, mine.X - other.X, target);
        RightAnchor = new UiAnchor(1f, mine.XMax - other.XMax, target);
        BottomAnchor = new UiAnchor(0f, mine.Y - other.Y, target);
        TopAnchor = new UiAnchor(1f, mine.YMax - other.YMax, target);
        UpdateAnchors();
    }

    /// <summary>Anchors all four sides: relative and absolute parts given as (left, bottom, right, top).</summary>
    public void SetAnchors(Transform? target, Vector4 relative, Vector4 absolute)
    {
        LeftAnchor = new UiAnchor(relative.X, absolute.X, target);
        BottomAnchor = new UiAnchor(relative.Y, absolute.Y, target);
        RightAnchor = new UiAnchor(relative.Z, absolute.Z, target);
        TopAnchor = new UiAnchor(relative.W, absolute.W, target);
        UpdateAnchors();
    }

    public void ClearAnchors()
    {
        LeftAnchor = null;
        RightAnchor = null;
        BottomAnchor = null;
        TopAnchor = null;
    }

    /// <summary>Places the anchored sides now rather than at the next layout pass.</summary>
    public void UpdateAnchors()
    {
        UiRoot? root = Root;
        if (root != null)
        {
            UiLayout.ApplyAnchors(this, root);
        }
    }

    /// <summary>Moves the widget by UI units; its anchors move along so the next layout keeps it there.</summary>
    public void MoveBy(Vector2 delta)
    {
        Transform.LocalPosition += new Vector3(delta, 0f);
        if (LeftAnchor != null)
        {
            LeftAnchor.Absolute += delta.X;
        }

        if (RightAnchor != null)
        {
            RightAnchor.Absolute += delta.X;
        }

        if (BottomAnchor != null)
        {
            BottomAnchor.Absolute += delta.Y;
        }

        if (TopAnchor != null)
        {
            TopAnchor.Absolute += delta.Y;
        }
    }

    /// <summary>Brings derived state (a label's lines, a resize to content) up to date before the widget is placed.</summary>
    internal virtual void PrepareLayout(ITextMeasurer measurer)
    {
    }

    internal abstract void Draw(in UiDrawContext context);

    protected virtual void OnSizeChanged()
    {
    }

    private UiAnchor? Own(UiAnchor? anchor)
    {
        if (anchor != null)
        {
            anchor.Owner = this;
        }

        MarkLayoutDirty();
        return anchor;
    }

    private void SetSize(float w, float h)
    {
        w = MathF.Max(0f, w);
        h = MathF.Max(0f, h);
        if (w == width && h == height)
        {
            return;
        }

        width = w;
        height = h;
        MarkLayoutDirty();
        OnSizeChanged();
        SizeChanged?.Invoke(this);
    }
}
