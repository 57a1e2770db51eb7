using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Scrolls the content of the clipping panel on its object by dragging: the panel moves and its clip offset
/// moves back, so the clip stays put and the content slides. After a release the content coasts and slows to a
/// stop, and springs back when it was pulled past an edge.
/// </summary>
public sealed class UiScrollView : Component, IUiEventHandler
{
    /// <summary>Coasting below this speed (UI units per second) stops.</summary>
    public const float StopSpeed = 5f;

    private const float SpringStrength = 13f;
    private const float StillBeforeRelease = 0.1f;

    private Vector3 velocity;
    private double lastDragTime;

    public UiScrollMovement Movement { get; set; } = UiScrollMovement.Vertical;

    /// <summary>The share of the release speed the content coasts on with.</summary>
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>How fast coasting slows: the speed falls by e every 1/Dampening seconds.</summary>
    public float Dampening { get; set; } = 5f;

    /// <summary>Keeps the content covering the clip region: pulls past an edge give half way and spring back.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>The coasting velocity in UI units per second.</summary>
    public Vector3 CurrentMomentum { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    public bool CanMoveHorizontally => Movement != UiScrollMovement.Vertical;

    public bool CanMoveVertically => Movement != UiScrollMovement.Horizontal;

    public UiPanel? Panel => GetComponent<UiPanel>();

    /// <summary>The content's bounds in the panel's local space.</summary>
    public Rect Bounds
    {
        get
        {
            UiRoot? root = GetComponentInParent<UiRoot>();
            return root == null ? default : UiLayout.Bounds(Transform, Transform, root, false) ?? default;
        }
    }

    public event Action? DragStarted;

    public event Action? DragFinished;

    /// <summary>Moves the content by local units, keeping the clip region where it is on screen.</summary>
    public void MoveRelative(Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        Transform.LocalPosition += delta;
        UiPanel? panel = Panel;
        if (panel != null)
        {
            panel.ClipOffset -= new Vector2(delta.X, delta.Y);
        }
    }

    /// <summary>How far the content must move to cover the clip region (or sit at its top left when smaller).</summary>
    public Vector2 ConstrainOffset()
    {
        UiPanel? panel = Panel;
        if (panel == null || !panel.IsClipping)
        {
            return Vector2.Zero;
        }

        Rect b = Bounds;
        Rect c = panel.ClipRect;
        float x = 0f;
        float y = 0f;
        if (CanMoveHorizontally)
        {
            x = b.Width > c.Width ? (b.X > c.X ? c.X - b.X : b.XMax < c.XMax ? c.XMax - b.XMax : 0f) : c.X - b.X;
        }

        if (CanMoveVertically)
        {
            y = b.Height > c.Height ? (b.YMax < c.YMax ? c.YMax - b.YMax : b.Y > c.Y ? c.Y - b.Y : 0f) : c.YMax - b.YMax;
        }

        return new Vector2(x, y);
    }

    /// <summary>Brings the content back inside; true when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        Vector2 m = ConstrainOffset();
        if (m.Length() < 0.01f)
        {
            return false;
        }

        if (instant)
        {
            DisableSpring();
            MoveRelative(new Vector3(m, 0f));
        }
        else
        {
            UiSpringPanel.Begin(GameObject, Transform.LocalPosition + new Vector3(m, 0f), SpringStrength);
        }

        return true;
    }

    /// <summary>Puts the content's top left at the clip region's top left at once.</summary>
    public void ResetPosition()
    {
        UiPanel? panel = Panel;
        if (panel == null || !panel.IsClipping)
        {
            return;
        }

        DisableSpring();
        CurrentMomentum = Vector3.Zero;
        Rect b = Bounds;
        Rect c = panel.ClipRect;
        MoveRelative(new Vector3(CanMoveHorizontally ? c.X - b.X : 0f, CanMoveVertically ? c.YMax - b.YMax : 0f, 0f));
    }

    public void DisableSpring()
    {
        UiSpringPanel? spring = GetComponent<UiSpringPanel>();
        if (spring != null)
        {
            spring.Enabled = false;
        }
    }

    public void Press(bool pressed)
    {
        IsPressed = pressed;
        if (pressed)
        {
            CurrentMomentum = Vector3.Zero;
            velocity = Vector3.Zero;
            DisableSpring();
        }
        else if (RestrictWithinPanel && CurrentMomentum == Vector3.Zero)
        {
            RestrictWithinBounds(false);
        }
    }

    public void StartDrag()
    {
        IsDragging = true;
        DragStarted?.Invoke();
    }

    /// <summary>Moves the content by a pointer movement in screen pixels.</summary>
    public void Drag(Vector2 pixels)
    {
        float k = GetComponentInParent<UiRoot>()?.PixelSizeAdjustment() ?? 1f;
        var delta = new Vector3(CanMoveHorizontally ? pixels.X * k : 0f, CanMoveVertically ? pixels.Y * k : 0f, 0f);
        if (RestrictWithinPanel)
        {
            // Past an edge the content follows the finger only half way.
            Vector2 outside = ConstrainOffset();
            if (outside.X != 0f && MathF.Sign(outside.X) != MathF.Sign(delta.X))
            {
                delta.X *= 0.5f;
            }

            if (outside.Y != 0f && MathF.Sign(outside.Y) != MathF.Sign(delta.Y))
            {
                delta.Y *= 0.5f;
            }
        }

        MoveRelative(delta);
        Engine engine = GameObject.Engine;
        float dt = MathF.Max(engine.Time.UnscaledDeltaTime, 1e-3f);
        velocity = Vector3.Lerp(velocity, delta / dt, 0.5f);
        lastDragTime = engine.Time.UnscaledTime;
    }

    public void EndDrag()
    {
        IsDragging = false;
        bool still = GameObject.Engine.Time.UnscaledTime - lastDragTime > StillBeforeRelease;
        CurrentMomentum = still || (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero) ? Vector3.Zero : velocity * MomentumAmount;
        velocity = Vector3.Zero;
        DragFinished?.Invoke();
    }

    void IUiEventHandler.OnUiPress(bool pressed) => Press(pressed);

    void IUiEventHandler.OnUiDragStart() => StartDrag();

    void IUiEventHandler.OnUiDrag(Vector2 delta) => Drag(delta);

    void IUiEventHandler.OnUiDragEnd() => EndDrag();

    protected internal override void Update()
    {
        if (IsPressed || CurrentMomentum == Vector3.Zero)
        {
            return;
        }

        float dt = GameObject.Engine.Time.UnscaledDeltaTime;
        MoveRelative(CurrentMomentum * dt);
        CurrentMomentum *= MathF.Exp(-Dampening * dt);
        bool pastEdge = RestrictWithinPanel && ConstrainOffset() != Vector2.Zero;
        if (pastEdge || CurrentMomentum.Length() < StopSpeed)
        {
            CurrentMomentum = Vector3.Zero;
            if (RestrictWithinPanel)
            {
                RestrictWithinBounds(false);
            }
        }
    }
}
