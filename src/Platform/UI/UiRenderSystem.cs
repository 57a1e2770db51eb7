using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Lays out the widget trees of the active UI roots that have a <see cref="UiCamera"/>, adds their widgets to the
/// overlay draw list (panels by depth, then widgets by depth, then tree order) and answers hit tests in the same
/// order. Runs headless too, so layouts and taps can be checked without a window.
/// </summary>
public sealed class UiRenderSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly Comparison<int> byDrawOrder;
    private readonly List<(UiRoot Root, UiCamera Camera)> laidRoots = new();
    private readonly List<(UiRoot Root, UiCamera Camera)> pendingRoots = new();
    private readonly List<Transform> followers = new();

    // Kept apart from the objects' own records: a root can stand inside another root's tree as one of its objects.
    private readonly Dictionary<UiRoot, UiLayoutNode> rootNodes = new();
    private List<Entry> draws = new();
    private List<Entry> hits = new();
    private List<Entry> lastDraws = new();
    private List<Entry> lastHits = new();
    private int[] drawOrder = [];
    private int rootIndex;
    private int panelCounter;
    private int counter;
    private long generation;

    public UiRenderSystem(Engine engine)
    {
        this.engine = engine;
        byDrawOrder = (a, b) =>
        {
            ReadOnlySpan<Entry> entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(draws);
            return Compare(entries[a], entries[b]);
        };
    }

    public override int Order => 100;

    /// <summary>How many objects the last refresh laid out; the unchanged subtrees it copied are not counted.</summary>
    internal int LaidOutObjects { get; private set; }

    /// <summary>The render system of an engine, added when missing.</summary>
    public static UiRenderSystem For(Engine engine) => engine.GetSystem<UiRenderSystem>() ?? engine.AddSystem(new UiRenderSystem(engine));

    /// <summary>Where a widget was placed by the last layout, in overlay pixels (from the top left, Y down).</summary>
    public bool TryGetScreenRect(UiWidget widget, out Rect rect)
    {
        foreach (Entry entry in draws)
        {
            if (entry.Widget == widget)
            {
                rect = entry.Screen;
                return true;
            }
        }

        rect = default;
        return false;
    }

    /// <summary>The part of a widget that its panels' clipping leaves visible, in overlay pixels; false when none is.</summary>
    public bool TryGetVisibleRect(UiWidget widget, out Rect rect)
    {
        foreach (Entry entry in draws)
        {
            if (entry.Widget == widget)
            {
                rect = entry.Clip is Rect clip ? entry.Screen.Intersect(clip) : entry.Screen;
                return rect.Width > 0f && rect.Height > 0f;
            }
        }

        rect = default;
        return false;
    }

    /// <summary>The part of an object's hit area that can be touched (inside its clipping), in overlay pixels.</summary>
    public bool TryGetHitRect(GameObject gameObject, out Rect rect)
    {
        foreach (Entry entry in hits)
        {
            if (entry.Object == gameObject)
            {
                rect = entry.Clip is Rect clip ? entry.Screen.Intersect(clip) : entry.Screen;
                return rect.Width > 0f && rect.Height > 0f;
            }
        }

        rect = default;
        return false;
    }

    /// <summary>How opaque an object's widget was drawn (its own, its parents' and its panels' alpha); 0 when not laid out.</summary>
    public float DrawnAlpha(GameObject gameObject) => Find(gameObject) is Entry entry ? entry.Alpha : 0f;

    /// <summary>
    /// A widget of another panel drawn, not fully transparent, above the object at a pointer position (pixels from the
    /// bottom left), such as a loading screen that takes no touches but hides what is under it; none when nothing is.
    /// </summary>
    public GameObject? DrawnOver(GameObject gameObject, Vector2 pointer)
    {
        if (Find(gameObject) is not Entry own)
        {
            return null;
        }

        var point = new Vector2(pointer.X, engine.Input.ScreenSize.Y - pointer.Y);
        foreach (Entry entry in draws)
        {
            if (entry.Alpha <= 0.01f || entry.Widget!.Color.A <= 0.01f || (entry.Root == own.Root && entry.PanelOrder == own.PanelOrder)
                || Compare(entry, own) <= 0 || !entry.Screen.Contains(point) || (entry.Clip is Rect clip && !clip.Contains(point))
                || entry.Object.Transform.IsChildOf(gameObject.Transform) || gameObject.Transform.IsChildOf(entry.Object.Transform))
            {
                continue;
            }

            return entry.Object;
        }

        return null;
    }

    /// <summary>Whether the last layout drew the first object's widget after (over) the second's; false when either was not laid out.</summary>
    public bool IsDrawnAbove(GameObject above, GameObject below) =>
        Find(above) is Entry a && Find(below) is Entry b && Compare(a, b) > 0;

    /// <summary>
    /// The topmost object taking pointer events at a pointer position (pixels from the bottom left), as the last
    /// layout placed it: what the player touches is what was drawn. Objects taken away since are passed over.
    /// </summary>
    public GameObject? HitTest(Vector2 pointer)
    {
        var point = new Vector2(pointer.X, engine.Input.ScreenSize.Y - pointer.Y);
        Entry? best = null;
        foreach (Entry entry in hits)
        {
            if (!entry.Screen.Contains(point) || (entry.Clip is Rect clip && !clip.Contains(point))
                || entry.Object.IsDestroyed || !entry.Object.ActiveInHierarchy)
            {
                continue;
            }

            if (best == null || Compare(entry, best.Value) > 0)
            {
                best = entry;
            }
        }

        return best?.Object;
    }

    /// <summary>
    /// Applies anchors and text layout and records every widget's and hit area's place on screen. Only what changed
    /// since the last refresh is laid out again: the rest keeps the entries it had.
    /// </summary>
    public void Refresh()
    {
        // A widget anchored to something outside its own ancestors cannot tell when that moves: it is placed every time.
        for (int i = 0; i < followers.Count; i++)
        {
            if (!followers[i].GameObject.IsDestroyed)
            {
                followers[i].MarkLayoutDirty();
            }
        }

        followers.Clear();
        bool unchanged = FindRoots();
        LaidOutObjects = 0;
        if (unchanged)
        {
            return;
        }

        (draws, lastDraws) = (lastDraws, draws);
        (hits, lastHits) = (lastHits, hits);
        draws.Clear();
        hits.Clear();
        rootIndex = 0;
        panelCounter = 0;
        counter = 0;
        generation++;
        laidRoots.Clear();
        laidRoots.AddRange(pendingRoots);
        foreach ((UiRoot root, UiCamera camera) in laidRoots)
        {
            rootIndex++;
            LayRoot(root, camera);
        }

        // Sorted as indices: the entries are large, and most already stand in drawing order.
        if (drawOrder.Length < draws.Count)
        {
            drawOrder = new int[Math.Max(draws.Count, drawOrder.Length * 2)];
        }

        for (int i = 0; i < draws.Count; i++)
        {
            drawOrder[i] = i;
        }

        drawOrder.AsSpan(0, draws.Count).Sort(byDrawOrder);
    }

    public override void LateUpdate(float dt)
    {
        Refresh();
        OverlayDrawList overlay = engine.Overlay;
        Rect? clip = null;
        for (int i = 0; i < draws.Count; i++)
        {
            Entry entry = draws[drawOrder[i]];
            if (entry.Alpha <= 0f)
            {
                continue;
            }

            if (entry.Clip != clip)
            {
                if (clip != null)
                {
                    overlay.PopClip();
                }

                if (entry.Clip != null)
                {
                    overlay.PushClip(entry.Clip.Value);
                }

                clip = entry.Clip;
            }

            UiWidget widget = entry.Widget!;
            Color color = widget.Color.WithAlpha(widget.Color.A * entry.Alpha);
            widget.Draw(new UiDrawContext(overlay, engine.Content, entry.Screen, color, entry.Alpha, entry.PixelsPerUnit, engine.Time.UnscaledTime, entry.Roll));
        }

        if (clip != null)
        {
            overlay.PopClip();
        }
    }

    private Entry? Find(GameObject gameObject)
    {
        foreach (Entry entry in draws)
        {
            if (entry.Object == gameObject)
            {
                return entry;
            }
        }

        foreach (Entry entry in hits)
        {
            if (entry.Object == gameObject)
            {
                return entry;
            }
        }

        return null;
    }

    private static int Compare(in Entry a, in Entry b)
    {
        int c = a.Root.CompareTo(b.Root);
        c = c != 0 ? c : a.PanelDepth.CompareTo(b.PanelDepth);
        c = c != 0 ? c : a.PanelOrder.CompareTo(b.PanelOrder);
        c = c != 0 ? c : a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private static int MaxDepthBelow(Transform t, int fallback)
    {
        int best = MaxWidgetDepth(t.GameObject, int.MinValue);
        return best == int.MinValue ? fallback : best;
    }

    /// <summary>The deepest widget of the active objects from here down, walked in place since hit areas are measured
    /// every frame.</summary>
    private static int MaxWidgetDepth(GameObject go, int best)
    {
        if (!go.ActiveInHierarchy)
        {
            return best;
        }

        ListView<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiWidget w && !w.IsDestroyed)
            {
                best = Math.Max(best, w.Depth);
            }
        }

        ListView<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            best = MaxWidgetDepth(children[i].GameObject, best);
        }

        return best;
    }

    /// <summary>Collects the roots to lay out with their cameras; true when none of them changed since the last refresh.</summary>
    private bool FindRoots()
    {
        pendingRoots.Clear();
        bool unchanged = true;
        IReadOnlyList<UiRoot> roots = engine.Registry.All<UiRoot>();
        for (int r = 0; r < roots.Count; r++)
        {
            UiRoot root = roots[r];
            Transform t = root.Transform;
            UiLayoutNode? node = rootNodes.GetValueOrDefault(root);

            // The camera is looked for again only when something in the tree changed.
            bool clean = node != null && !t.LayoutDirty && !t.LayoutChildDirty;
            UiCamera? camera = clean && node!.Camera is { IsDestroyed: false } kept ? kept : root.GetComponentInChildren<UiCamera>();
            if (camera == null || !camera.Enabled)
            {
                if (node != null)
                {
                    node.Valid = false;
                }

                continue;
            }

            unchanged &= clean && SameRoot(root, camera, node!, generation);
            pendingRoots.Add((root, camera));
        }

        if (!unchanged || pendingRoots.Count != laidRoots.Count)
        {
            foreach (UiRoot gone in rootNodes.Keys.Where(r => r.IsDestroyed).ToList())
            {
                rootNodes.Remove(gone);
            }

            return false;
        }

        for (int i = 0; i < pendingRoots.Count; i++)
        {
            if (pendingRoots[i] != laidRoots[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a root was laid out by the given refresh as it stands now: camera, canvas and place.</summary>
    private bool SameRoot(UiRoot root, UiCamera camera, UiLayoutNode node, long laidOutBy) =>
        node.Valid && node.Generation == laidOutBy && node.Camera == camera && node.Events == camera.EventsEnabled
        && node.Screen == engine.Input.ScreenSize && node.ManualHeight == root.ManualHeight && node.World == root.Transform.LocalToWorldMatrix;

    private UiLayoutMarks Current => new(draws.Count, hits.Count, counter, panelCounter);

    private void LayRoot(UiRoot root, UiCamera camera)
    {
        Transform t = root.Transform;
        if (!rootNodes.TryGetValue(root, out UiLayoutNode? node))
        {
            node = new UiLayoutNode();
            rootNodes[root] = node;
        }

        // The generation was moved on for this refresh: the last one is the one before.
        bool same = SameRoot(root, camera, node, generation - 1) && !t.LayoutDirty;
        bool below = t.LayoutChildDirty;
        t.LayoutDirty = false;
        t.LayoutChildDirty = false;
        var walk = new Walk(root, camera.EventsEnabled, 0, 0, null, 1f);
        UiLayoutMarks now = Current;
        if (same && !below)
        {
            Copy(node.Start, node.Count, walk);
        }
        else
        {
            ListView<Transform> children = t.Children;
            for (int i = 0; i < children.Count; i++)
            {
                Visit(children[i], walk, !same, node.Start, now);
            }
        }

        node.Start = now;
        node.Count = Current - now;
        node.Valid = true;
        node.Generation = generation;
        node.Camera = camera;
        node.Events = camera.EventsEnabled;
        node.Screen = engine.Input.ScreenSize;
        node.ManualHeight = root.ManualHeight;
        node.World = t.LocalToWorldMatrix;
    }

    /// <summary>
    /// Lays out an object and what is below it, or copies the entries of an unchanged subtree from the last lists.
    /// Forced, everything below is laid out: a change above moved it all.
    /// </summary>
    private void Visit(Transform t, Walk walk, bool force, UiLayoutMarks parentLast, UiLayoutMarks parentNow)
    {
        GameObject go = t.GameObject;
        UiLayoutNode node = t.LayoutNode ??= new UiLayoutNode();
        bool dirty = t.LayoutDirty;
        bool below = t.LayoutChildDirty;
        t.LayoutDirty = false;
        t.LayoutChildDirty = false;
        if (!go.ActiveSelf)
        {
            node.Valid = false;
            return;
        }

        UiLayoutMarks now = Current;
        UiLayoutMarks last = parentLast + node.Start;
        bool reuse = !force && !dirty && node.Valid && node.Root == walk.Root && node.Events == walk.Events
            && node.PanelDepth == walk.PanelDepth && node.Clip == walk.Clip && node.Alpha == walk.Alpha;
        if (reuse && !below)
        {
            Copy(last, node.Count, walk);
            node.Start = now - parentNow;
            return;
        }

        LaidOutObjects++;
        node.Root = walk.Root;
        node.Events = walk.Events;
        node.PanelDepth = walk.PanelDepth;
        node.Clip = walk.Clip;
        node.Alpha = walk.Alpha;
        UiRoot root = walk.Root;

        // One pass over the components for the three kinds a layout looks at.
        UiPanel? panel = null;
        UiWidget? widget = null;
        UiCollider? collider = null;
        ListView<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            switch (component)
            {
                case UiPanel p when panel == null:
                    panel = p;
                    break;
                case UiWidget w when widget == null:
                    widget = w;
                    break;
                case UiCollider c when collider == null:
                    collider = c;
                    break;
            }
        }

        if (panel != null && panel.Enabled)
        {
            Rect? clip = walk.Clip;
            if (panel.IsClipping)
            {
                Rect own = root.RootToOverlay(UiLayout.ToRoot(t, panel.ClipRect, root));
                clip = clip is Rect outer ? outer.Intersect(own) : own;
            }

            walk = walk with { PanelDepth = panel.Depth, PanelOrder = ++panelCounter, Clip = clip, Alpha = walk.Alpha * panel.Alpha };
        }

        // Whatever placing this object changes of itself moves what is below it too.
        t.LayoutPlacedChanged = false;
        if (widget != null && widget.Enabled)
        {
            t.LayoutBeingPlaced = true;
            try
            {
                UiLayout.ApplyAnchors(widget, root);
                widget.PrepareLayout(engine.Overlay.TextMeasurer);
            }
            finally
            {
                t.LayoutBeingPlaced = false;
            }

            if (FollowsOthers(widget))
            {
                followers.Add(t);
            }

            Matrix4x4 m = UiLayout.ToRootMatrix(t, root);
            Rect screen = root.RootToOverlay(UiLayout.ToRoot(t, widget.LocalRect, root));
            float scale = new Vector3(m.M21, m.M22, m.M23).Length() / root.PixelSizeAdjustment();
            walk = walk with { Alpha = walk.Alpha * widget.Alpha };
            draws.Add(new Entry(widget, go, rootIndex, walk.PanelDepth, walk.PanelOrder, widget.Depth, counter++, screen, walk.Clip, walk.Alpha, scale, widget.ScreenRoll));
        }

        bool forceBelow = !reuse || t.LayoutPlacedChanged;
        t.LayoutPlacedChanged = false;
        int hitIndex = -1;
        bool takesEvents = walk.Events && ((collider != null && collider.Enabled) || (widget != null && widget.Enabled && widget.IsHitTarget));
        if (takesEvents)
        {
            hitIndex = hits.Count;
            hits.Add(new Entry(widget, go, rootIndex, walk.PanelDepth, walk.PanelOrder, widget?.Depth ?? 0, counter++, default, walk.Clip, walk.Alpha, 1f));
        }

        ListView<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], walk, forceBelow, last, now);
        }

        if (hitIndex >= 0)
        {
            // Hit areas are measured after the children, whose widgets an area without a widget of its own covers.
            hits[hitIndex] = hits[hitIndex] with { Screen = HitArea(t, widget, collider, root), Depth = widget?.Depth ?? MaxDepthBelow(t, 0) };
        }

        node.Start = now - parentNow;
        node.Count = Current - now;
        node.Valid = true;
    }

    /// <summary>Takes over the entries of an unchanged subtree, renumbered to where they now stand.</summary>
    private void Copy(UiLayoutMarks last, UiLayoutMarks count, in Walk walk)
    {
        int orders = counter - last.Order;
        int panels = panelCounter - last.Panel;
        CopyEntries(lastDraws, draws, last.Draw, count.Draw, orders, panels, last.Panel, walk.PanelOrder);
        CopyEntries(lastHits, hits, last.Hit, count.Hit, orders, panels, last.Panel, walk.PanelOrder);
        counter += count.Order;
        panelCounter += count.Panel;
    }

    private void CopyEntries(List<Entry> from, List<Entry> to, int start, int count, int orders, int panels, int lastPanel, int inheritedPanel)
    {
        ReadOnlySpan<Entry> span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(from).Slice(start, count);
        for (int i = 0; i < span.Length; i++)
        {
            // Panels opened inside the subtree were numbered after the one it sat in.
            Entry e = span[i];
            int panelOrder = e.PanelOrder > lastPanel ? e.PanelOrder + panels : inheritedPanel;
            to.Add(e with { Root = rootIndex, Order = e.Order + orders, PanelOrder = panelOrder });
        }
    }

    private static bool FollowsOthers(UiWidget widget) =>
        IsOutside(widget.LeftAnchor, widget) || IsOutside(widget.RightAnchor, widget) || IsOutside(widget.BottomAnchor, widget) || IsOutside(widget.TopAnchor, widget);

    private static bool IsOutside(UiAnchor? anchor, UiWidget widget) =>
        anchor?.Target is Transform target && (target == widget.Transform || !widget.Transform.IsChildOf(target));

    private static Rect HitArea(Transform t, UiWidget? widget, UiCollider? collider, UiRoot root)
    {
        Rect local;
        if (collider != null && collider.Size != Vector2.Zero)
        {
            local = new Rect(collider.Center.X - (collider.Size.X * 0.5f), collider.Center.Y - (collider.Size.Y * 0.5f), collider.Size.X, collider.Size.Y);
        }
        else if (widget != null)
        {
            local = widget.LocalRect;
        }
        else
        {
            return UiLayout.Bounds(root.Transform, t, root, false) is Rect bounds ? root.RootToOverlay(bounds) : default;
        }

        return root.RootToOverlay(UiLayout.ToRoot(t, local, root));
    }

    private readonly record struct Walk(UiRoot Root, bool Events, int PanelDepth, int PanelOrder, Rect? Clip, float Alpha);

    private readonly record struct Entry(
        UiWidget? Widget,
        GameObject Object,
        int Root,
        int PanelDepth,
        int PanelOrder,
        int Depth,
        int Order,
        Rect Screen,
        Rect? Clip,
        float Alpha,
        float PixelsPerUnit,
        float Roll = 0f);
}
