/*
 * Guards the incremental layout from both sides: it must not place more than a change touches, and
 * it must not miss a change. The first test counts the objects laid out per frame. The second runs
 * every named change on a fresh Tree: Prepare, settle, snapshot, Apply, tick, snapshot, then a
 * full layout and a last snapshot that serves as the reference. Snapshots are lists of text lines
 * read from the render system, so a stale place, hit area, alpha or drawing order shows up as a
 * differing line.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

/// <summary>The layout places again only what changed, and every change that moves a widget is placed.</summary>
public sealed class UiLayoutChangeTests
{
    /// <summary>
    /// Each name runs as its own test case and must have a case in Tree.Apply, which throws on a
    /// name it does not know. Names ending in "destroyed" also get a second frame in the test.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "width", "height", "size", "position", "rotation", "scale", "pivot", "depth", "alpha", "hit target",
        "anchor set", "anchor absolute", "anchor relative", "anchor cleared", "anchor target moves", "parent moves",
        "text", "font size", "wrap", "overflow", "deactivate", "activate", "widget disabled", "parent changed",
        "sibling order", "child added", "child destroyed", "widget destroyed", "collider added", "collider size",
        "collider centre", "panel alpha", "panel depth", "clip offset", "clip region", "clipping off", "screen size",
        "canvas height", "move by", "camera events off",
    };

    [Fact]
    public void A_change_deep_in_the_tree_lays_out_only_that_subtree()
    {
        using var ui = new UiScene();
        UiRenderSystem render = UiRenderSystem.For(ui.Engine);

        // Ten branches of a chain of four, the last two anchored to their parents.
        var chains = new List<UiRectangle[]>();
        for (int b = 0; b < 10; b++)
        {
            var chain = new UiRectangle[4];
            Transform parent = ui.Root.Transform;
            for (int d = 0; d < chain.Length; d++)
            {
                // Widths shrink by 40 a level, but for the two anchored levels the anchors replace
                // that width at the first layout.
                chain[d] = ui.Add<UiRectangle>($"B{b}D{d}", parent, x: 10f, y: 5f, width: 200f - (d * 40f), height: 100f);
                if (d >= 2)
                {
                    // The vectors run left, bottom, right, top. Fractions 0 and 1 with offsets of
                    // 5 and -5 keep each edge 5 units inside the parent, so a width change higher
                    // up reaches both levels.
                    chain[d].SetAnchors(null, new Vector4(0f, 0f, 1f, 1f), new Vector4(5f, 5f, -5f, -5f));
                }

                parent = chain[d].Transform;
            }

            chains.Add(chain);
        }

        ui.Tick();
        Assert.Equal(40 + 1, render.LaidOutObjects); // and the camera's object
        // A frame without changes must place nothing; otherwise the count after the change below
        // would mix in unrelated work.
        ui.Tick();
        Assert.Equal(0, render.LaidOutObjects);

        UiRectangle changed = chains[6][1];
        changed.Width = 400f;
        ui.Tick();

        // The path down to it (one object), itself and the two below it.
        Assert.Equal(4, render.LaidOutObjects);
        UiRectangle leaf = chains[6][3];
        // Each anchored level loses 5 units on both sides: 400 becomes 390, then 380 for the leaf.
        Assert.Equal(400f - 20f, leaf.Width, 3);
        Assert.True(render.TryGetScreenRect(leaf, out Rect screen));
        // The right count alone could hide a stale result, so the stored screen rect is compared
        // with the leaf's root rect converted to overlay space.
        AssertRect(ui.Root.RootToOverlay(leaf.RootRect), screen);
        ui.Tick();
        Assert.Equal(0, render.LaidOutObjects);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_that_moves_a_widget_is_laid_out(string change)
    {
        using var ui = new UiScene();
        var tree = new Tree(ui);
        // Prepare comes before the settling frames, so its own effect is already in the first
        // snapshot and the comparison sees Apply alone.
        tree.Prepare(change);
        ui.Tick();
        ui.Tick();
        List<string> before = tree.Snapshot();

        // A destroy lands at the end of its frame, after that frame's layout.
        tree.Apply(change);
        ui.Tick(change.EndsWith("destroyed", StringComparison.Ordinal) ? 2 : 1);
        List<string> laidOut = tree.Snapshot();

        // The same state laid out from nothing.
        ui.Root.Transform.MarkLayoutDirty();
        // Refresh lays out without running another frame, so the full layout is the one thing that
        // separates the two snapshots.
        UiRenderSystem.For(ui.Engine).Refresh();
        List<string> fresh = tree.Snapshot();

        // A change that leaves the snapshot as it was would pass the next check without proving
        // anything, so each one must have a visible effect here.
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, laidOut);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// A clipping panel holding a widget with a child and grandchild label, a second widget that takes touches, a label
    /// that sizes itself to its text with a frame anchored around it, and a widget anchored to a widget of another branch.
    /// </summary>
    private sealed class Tree
    {
        private readonly UiScene ui;
        /// <summary>
        /// Objects in the order they were made, which is also the order of the snapshot lines.
        /// Destroyed objects stay in the list and are skipped when it is read.
        /// </summary>
        private readonly List<GameObject> all = new();

        public Tree(UiScene ui)
        {
            this.ui = ui;
            PanelObject = Track(new GameObject("Panel", ui.Root.Transform));
            PanelObject.Transform.LocalPosition = new Vector3(20f, 10f, 0f);
            Panel = PanelObject.AddComponent<UiPanel>();
            Panel.Clipping = UiClipping.SoftClip;
            Panel.ClipRegion = new Vector4(0f, 0f, 600f, 400f);
            Widget = Add<UiRectangle>("Widget", PanelObject.Transform, 100f, 50f, 200f, 100f);
            Collider = Widget.GameObject.AddComponent<UiCollider>();
            // Both side anchors hang on the middle of the parent, 0 and 200 units to its right, so
            // the width comes from the anchors: 200 - 0 = 200. Moving the left offset to -60 makes
            // it 260.
            Widget.LeftAnchor = new UiAnchor(0.5f, 0f);
            Widget.RightAnchor = new UiAnchor(0.5f, 200f);
            Child = Add<UiRectangle>("Child", Widget.Transform, 50f, 0f, 50f, 50f);
            Grandchild = Add<UiLabel>("Grandchild", Child.Transform, 0f, 30f, 120f, 40f);
            Grandchild.Text = "Hello";
            Other = Add<UiRectangle>("Other", PanelObject.Transform, -200f, -100f, 100f, 100f);
            Other.IsHitTarget = true;
            // Puts this widget in front of Widget, whose depth is 0, so depth settles their order
            // until a change sets the depths equal.
            Other.Depth = 2;
            Text = Add<UiLabel>("Text", ui.Root.Transform, 300f, 300f, 10f, 10f);
            // The label's size follows its text, so a new text or font size must also reach the
            // frame anchored around it.
            Text.Overflow = UiLabelOverflow.ResizeFreely;
            Text.Text = "A few words";
            Frame = Add<UiRectangle>("Frame", Text.Transform, 0f, 0f, 10f, 10f);
            Frame.SetAnchors(null, new Vector4(0f, 0f, 1f, 1f), new Vector4(-10f, -10f, 10f, 10f));
            Follower = Add<UiRectangle>("Follower", ui.Root.Transform, 0f, 0f, 10f, 10f);
            // The target lies under the panel while this widget sits under the root, so a move of
            // Other or of the panel must reach it through the anchor and not through its own
            // parents.
            Follower.SetAnchors(Other.Transform, new Vector4(0f, 0f, 1f, 1f), new Vector4(-5f, -5f, 5f, 5f));
        }

        public GameObject PanelObject { get; }

        public UiPanel Panel { get; }

        public UiRectangle Widget { get; }

        public UiCollider Collider { get; }

        public UiRectangle Child { get; }

        public UiLabel Grandchild { get; }

        public UiRectangle Other { get; }

        public UiLabel Text { get; }

        public UiRectangle Frame { get; }

        public UiRectangle Follower { get; }

        /// <summary>Sets the tree up for a change that needs a state of its own first.</summary>
        public void Prepare(string change)
        {
            // Names without a case need no setup, so there is no default; Apply is where unknown
            // names are caught.
            switch (change)
            {
                case "activate": Child.GameObject.SetActive(false); break;
                case "wrap": Grandchild.Text = "Words enough to run over one line"; break;
                case "collider centre": Collider.Size = new Vector2(40f, 40f); break;
                // With equal depths the place among the siblings can decide the order; at depth 2
                // Other would stay in front whatever the sibling order.
                case "sibling order": Other.Depth = 0; break;
            }
        }

        public void Apply(string change)
        {
            // Makes one change to the settled tree and runs no layout itself; the caller ticks
            // afterwards. Most size changes go to Child, which has no anchors to override them.
            switch (change)
            {
                case "width": Child.Width = 90f; break;
                case "height": Child.Height = 90f; break;
                case "size": Child.Size = new Vector2(70f, 20f); break;
                case "position": Child.Transform.LocalPosition = new Vector3(-40f, 20f, 0f); break;
                case "rotation": Widget.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f); break;
                case "scale": Widget.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
                case "pivot": Child.Pivot = UiPivot.TopLeft; break;
                case "depth": Child.Depth = 5; break;
                case "alpha": Widget.Alpha = 0.5f; break;
                case "hit target": Child.IsHitTarget = true; break;
                case "anchor set": Child.BottomAnchor = new UiAnchor(0f, 10f); break;
                // Changes the anchor object the widget already holds. The widget's own LeftAnchor
                // setter does not run, so the layout has to notice a change made inside the
                // anchor.
                case "anchor absolute": Widget.LeftAnchor!.Absolute = -60f; break;
                case "anchor relative": Widget.RightAnchor!.Relative = 1f; break;
                case "anchor cleared":
                    Widget.ClearAnchors();
                    // The width is set after the anchors are cleared, because while both sides are
                    // anchored they decide the width.
                    Widget.Width = 30f;
                    break;
                case "anchor target moves": Other.Transform.LocalPosition = new Vector3(-150f, -60f, 0f); break;
                case "parent moves": PanelObject.Transform.LocalPosition = new Vector3(-30f, 40f, 0f); break;
                case "text": Text.Text = "Many more words than before"; break;
                case "font size": Text.FontSize = 60f; break;
                case "wrap":
                    // Snapshots hold rects and not text lines, so the height is made to follow the
                    // text; then wrapping shows up as a taller label.
                    Grandchild.Overflow = UiLabelOverflow.ResizeHeight;
                    Grandchild.Wrap = true;
                    break;
                case "overflow": Grandchild.Overflow = UiLabelOverflow.ResizeFreely; break;
                case "deactivate": Child.GameObject.SetActive(false); break;
                case "activate": Child.GameObject.SetActive(true); break;
                case "widget disabled": Child.Enabled = false; break;
                case "parent changed": Child.Transform.SetParent(Other.Transform, false); break;
                case "sibling order": Widget.Transform.SetAsLastSibling(); break;
                // The new widget is tracked too, so later snapshots have one more line; the
                // comparison with the full layout is what checks its place.
                case "child added": Add<UiRectangle>("Added", Child.Transform, 10f, 10f, 30f, 30f); break;
                case "child destroyed": GameObject.Destroy(Child.GameObject); break;
                // Destroys the component and leaves its object alive, so the object keeps its
                // snapshot line, now without a widget's rects.
                case "widget destroyed": GameObject.Destroy(Child); break;
                case "collider added": Child.GameObject.AddComponent<UiCollider>(); break;
                case "collider size": Collider.Size = new Vector2(300f, 20f); break;
                case "collider centre": Collider.Center = new Vector2(30f, 30f); break;
                case "panel alpha": Panel.Alpha = 0.25f; break;
                case "panel depth": Panel.Depth = -3; break;
                case "clip offset": Panel.ClipOffset = new Vector2(50f, 0f); break;
                case "clip region": Panel.ClipRegion = new Vector4(0f, 0f, 200f, 100f); break;
                case "clipping off": Panel.Clipping = UiClipping.None; break;
                // Goes from 16:9 to 4:3. With the canvas height kept at 1080, its width falls from
                // 1920 to 1440.
                case "screen size": ui.Engine.Input.ScreenSize = new Vector2(1024f, 768f); break;
                case "canvas height": ui.Root.ManualHeight = 720; break;
                case "move by": Widget.MoveBy(new Vector2(15f, -5f)); break;
                case "camera events off": ui.Root.GetComponentInChildren<UiCamera>()!.EventsEnabled = false; break;
                default: throw new ArgumentException("no change " + change, nameof(change));
            }
        }

        /// <summary>Every object's place, visible part, hit area, alpha and drawing order, as the last layout left them.</summary>
        public List<string> Snapshot()
        {
            // Reads what the render system stored and asks for no new layout, so anything the last
            // frame failed to update stays visible as an old value.
            UiRenderSystem render = UiRenderSystem.For(ui.Engine);
            var lines = new List<string>();
            foreach (GameObject go in all)
            {
                if (go.IsDestroyed)
                {
                    continue;
                }

                // A dash stands for an object without a widget or without a stored rect, so losing
                // or gaining one also counts as a difference.
                string screen = go.GetComponent<UiWidget>() is UiWidget w && render.TryGetScreenRect(w, out Rect s) ? Show(s) : "-";
                string visible = go.GetComponent<UiWidget>() is UiWidget v && render.TryGetVisibleRect(v, out Rect r) ? Show(r) : "-";
                string hit = render.TryGetHitRect(go, out Rect h) ? Show(h) : "-";
                // Asks about every pair instead of printing depths, so the line holds the order
                // that results from panels, depths and siblings together.
                var above = all.Where(o => o != go && !o.IsDestroyed && render.IsDrawnAbove(go, o)).Select(o => o.Name);
                lines.Add($"{go.Name}: {screen} visible {visible} hit {hit} alpha {render.DrawnAlpha(go):F3} over {string.Join(",", above)}");
            }

            return lines;
        }

        /// <summary>
        /// One decimal hides tiny float differences between an incremental and a full layout; a
        /// shift well below 0.1 may therefore go unseen.
        /// </summary>
        private static string Show(Rect r) => FormattableString.Invariant($"({r.X:F1},{r.Y:F1} {r.Width:F1}x{r.Height:F1})");

        /// <summary>
        /// Widgets of the tree must be made through here and not through the scene directly, or the
        /// snapshots would miss them.
        /// </summary>
        private T Add<T>(string name, Transform parent, float x, float y, float width, float height)
            where T : UiWidget, new()
        {
            T widget = ui.Add<T>(name, parent, x, y, width, height);
            Track(widget.GameObject);
            return widget;
        }

        /// <summary>
        /// Hands the object back so that it can be created and recorded in one expression.
        /// </summary>
        private GameObject Track(GameObject go)
        {
            all.Add(go);
            return go;
        }
    }
}
