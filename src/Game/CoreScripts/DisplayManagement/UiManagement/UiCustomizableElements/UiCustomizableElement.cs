/*
 * Lets one HUD control be dragged to a new place and holds that place as anchors. The owning
 * canvas calls Init after finding its own widget, then sets Layout and calls ApplyLayout, or
 * switches edit mode on and off. While editing, a drag moves the widget at once, and its end runs
 * CaptureLayout and ApplyLayout so that Layout and the widget's anchors agree again. EnterEditMode
 * records the depths and handlers it changes, and ExitEditMode puts them back from those records.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;

/// <summary>
/// A HUD control the player may move in the layout editor. While editing it is drawn above everything and its own
/// tap handlers are switched off, so taps and drags move it instead of using it.
/// </summary>
public sealed class UiCustomizableElement : Component, IUiEventHandler
{
    /// <summary>Depth the edited control and its parts are lifted to, above every other HUD widget.</summary>
    public const int EditDepth = 999999;

    private readonly List<Component> takenHandlers = new();
    private readonly List<(UiWidget Widget, int Depth)> authoredDepths = new();
    private UiCollider? collider;
    /// <summary>
    /// Set when EnsureCollider adds the collider and never cleared, so a second Init that finds the
    /// added one still treats it as the editor's.
    /// </summary>
    private bool colliderIsEditorOwned;

    public string Id { get; set; } = string.Empty;

    public UiCustomizableElementCanvas? ParentCanvas { get; private set; }

    public UiWidget? Widget { get; private set; }

    public CustomizableElementProperties Layout { get; set; }

    public bool IsEditing { get; private set; }

    public void Init(UiCustomizableElementCanvas canvas)
    {
        ParentCanvas = canvas;
        Widget = GetComponent<UiWidget>();
        collider = GetComponent<UiCollider>();
        EnsureCollider();
        // CaptureLayout reads the position, so the authored anchors have to place the widget
        // first.
        Widget?.UpdateAnchors();
        CaptureLayout();
    }

    /// <summary>Turns where the control stands now into anchors on the nearer edges of its area.</summary>
    public void CaptureLayout()
    {
        UiWidget? canvasWidget = ParentCanvas?.Widget;
        if (Widget == null || canvasWidget == null)
        {
            return;
        }

        Rect area = canvasWidget.LocalRect;
        Vector2 centre = Widget.RootRect.Center;
        bool right = centre.X >= 0f;
        bool upper = centre.Y >= 0f;
        float hw = Widget.Width / 2f;
        float hh = Widget.Height / 2f;
        Vector3 local = Transform.LocalPosition;
        float x = local.X;
        float y = local.Y;
        // Only a centre beyond the area's edge is pulled back, until the control's own edge
        // touches it; a control that merely overhangs stays put.
        if (right && x > area.XMax)
        {
            x = area.XMax - hw;
        }
        else if (!right && x < area.X)
        {
            x = area.X + hw;
        }

        if (upper && y > area.YMax)
        {
            y = area.YMax - hh;
        }
        else if (!upper && y < area.Y)
        {
            y = area.Y + hh;
        }

        Transform.LocalPosition = new Vector3(x, y, 0f);
        // Offset of the centre from the chosen edge. The sum relies on an area centred on its
        // origin, where area.X equals -area.XMax. With an area from -640 to 640, a control 100
        // wide at x = 500 gives -140, hence a left offset of -190 and a right one of -90.
        float horizontal = right ? area.X + x : area.XMax + x;
        float vertical = upper ? area.Y + y : area.YMax + y;
        float sideX = right ? 1f : 0f;
        float sideY = upper ? 1f : 0f;
        Layout = new CustomizableElementProperties(
            sideX,
            (int)MathF.Floor(horizontal - hw),
            sideX,
            (int)MathF.Floor(horizontal + hw),
            sideY,
            (int)MathF.Floor(vertical + hh),
            sideY,
            (int)MathF.Floor(vertical - hh));
    }

    /// <summary>Places the control from its record; the toolkit keeps it there from its anchors from now on.</summary>
    public void ApplyLayout()
    {
        if (Widget == null)
        {
            return;
        }

        CustomizableElementProperties l = Layout;
        Widget.LeftAnchor = new UiAnchor(l.LeftRelative, l.LeftAbsolute, Widget.LeftAnchor?.Target);
        Widget.RightAnchor = new UiAnchor(l.RightRelative, l.RightAbsolute, Widget.RightAnchor?.Target);
        Widget.TopAnchor = new UiAnchor(l.TopRelative, l.TopAbsolute, Widget.TopAnchor?.Target);
        Widget.BottomAnchor = new UiAnchor(l.BottomRelative, l.BottomAbsolute, Widget.BottomAnchor?.Target);
        Widget.UpdateAnchors();
    }

    public void EnterEditMode()
    {
        // An inactive control stays out of edit mode, and ExitEditMode then skips it too. The
        // IsEditing check keeps a second call from recording the lifted depths as authored ones.
        if (!GameObject.ActiveInHierarchy || IsEditing || Widget == null)
        {
            return;
        }

        IsEditing = true;
        authoredDepths.Clear();
        int authored = Widget.Depth;
        foreach (UiWidget widget in GetComponentsInChildren<UiWidget>(true))
        {
            authoredDepths.Add((widget, widget.Depth));
            // Keeps the order of the parts among themselves: a control at 10 with a label at 12
            // goes to 999999 and 1000001.
            widget.Depth = EditDepth + (widget.Depth - authored);
        }

        if (colliderIsEditorOwned && collider != null)
        {
            collider.Enabled = true;
            return;
        }

        takenHandlers.Clear();
        foreach (Component component in GameObject.Components)
        {
            // A handler that is already off is not recorded, so ExitEditMode does not switch it
            // on.
            if (component != this && component is IUiEventHandler && component.Enabled)
            {
                component.Enabled = false;
                takenHandlers.Add(component);
            }
        }
    }

    public void ExitEditMode()
    {
        if (!IsEditing)
        {
            return;
        }

        IsEditing = false;
        foreach ((UiWidget widget, int depth) in authoredDepths)
        {
            widget.Depth = depth;
        }

        authoredDepths.Clear();
        if (colliderIsEditorOwned && collider != null)
        {
            collider.Enabled = false;
        }

        foreach (Component handler in takenHandlers)
        {
            if (!handler.IsDestroyed)
            {
                handler.Enabled = true;
            }
        }

        takenHandlers.Clear();
    }

    void IUiEventHandler.OnUiClick() => Select();

    void IUiEventHandler.OnUiDragStart() => Select();

    void IUiEventHandler.OnUiDrag(Vector2 delta)
    {
        UiCustomizableElementRoot? root = UiCustomizableElementRoot.Instance;
        if (!IsEditing || root == null)
        {
            return;
        }

        float p = DisplayManager.Instance?.GetPixelSizeAdjustment() ?? 1f;
        Vector3 at = Transform.LocalPosition;
        float x = at.X + (delta.X * p);
        float y = at.Y + (delta.Y * p);
        Vector3 moved = at;
        // Each axis is tested against the other's old position, so a control stopped on one axis
        // still slides along the zone's edge. From (0, 0) with a step of (20, 10), a zone holding
        // (20, 0) but not (0, 10) lets only Y move.
        if (!root.IsInDeadzone(new Vector2(x, at.Y)))
        {
            moved.X = x;
        }

        if (!root.IsInDeadzone(new Vector2(at.X, y)))
        {
            moved.Y = y;
        }

        // Moved with its anchors, so the next layout pass keeps it under the finger.
        Widget?.MoveBy(new Vector2(moved.X - at.X, moved.Y - at.Y));
        root.MovePointer(Widget);
    }

    void IUiEventHandler.OnUiDragEnd()
    {
        if (!IsEditing)
        {
            return;
        }

        // The control may have crossed the middle and now need the opposite edge's anchors.
        // Applying them also brings the widget to the whole-unit offsets just captured.
        CaptureLayout();
        ApplyLayout();
        UiCustomizableElementRoot.Instance?.SelectWidget(Widget);
    }

    private void Select()
    {
        if (IsEditing)
        {
            UiCustomizableElementRoot.Instance?.SelectWidget(Widget);
        }
    }

    private void EnsureCollider()
    {
        if (collider != null)
        {
            return;
        }

        collider = GameObject.AddComponent<UiCollider>();
        collider.Enabled = false;
        colliderIsEditorOwned = true;
    }
}
