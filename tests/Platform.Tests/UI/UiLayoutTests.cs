/*
 * Checks where widgets end up: anchors against the canvas, pivots, a real prefab, and moves of
 * anchored widgets, together with the alpha and depth passed down the tree. Each test builds its
 * own UiScene and compares rects in root space, whose origin is the middle of the canvas with y
 * going up. Some tests tick first, because anchors are applied by the layout; others read at once,
 * because the value must hold before any frame has run.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The canvas height is fixed, so units per pixel are canvas height over screen height: 1080 /
    /// 720 = 1.5 and 1440 / 1536 = 0.9375. The width follows: 1280 * 1.5 and 2048 * 0.9375 are both
    /// 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1080, 1920f, 1.5f)]
    [InlineData(2048, 1536, 1440, 1920f, 0.9375f)]
    public void Anchors_follow_the_canvas_and_pixels_scale_by_the_adjustment(int width, int height, int manualHeight, float canvasWidth, float unitsPerPixel)
    {
        using var ui = new UiScene(width, height, manualHeight);
        UiRectangle bar = ui.Add<UiRectangle>("Bar");
        bar.LeftAnchor = new UiAnchor(0f, 20f);
        bar.RightAnchor = new UiAnchor(1f, -20f);
        bar.BottomAnchor = new UiAnchor(0f, 10f);
        // Top and bottom both hang on the lower edge, so the height is 110 - 10 = 100 on any
        // canvas.
        bar.TopAnchor = new UiAnchor(0f, 110f);
        ui.Tick();

        Assert.Equal(unitsPerPixel, ui.Root.PixelSizeAdjustment(), 4);
        Assert.Equal(canvasWidth, ui.Root.Size.X, 1);
        AssertRect(new Rect((-canvasWidth / 2f) + 20f, (-manualHeight / 2f) + 10f, canvasWidth - 40f, 100f), bar.RootRect);
        Assert.True(UiRenderSystem.For(ui.Engine).TryGetScreenRect(bar, out Rect screen));
        // Screen y runs down from the top, so the bar's upper edge gives y. In the first row that
        // is 720 - 110 / 1.5, about 646.7.
        AssertRect(new Rect(20f / unitsPerPixel, height - (110f / unitsPerPixel), width - (40f / unitsPerPixel), 100f / unitsPerPixel), screen);
    }

    [Fact]
    public void A_resized_screen_moves_anchored_widgets_and_reports_the_size_change()
    {
        using var ui = new UiScene(1280, 720);
        UiRectangle panel = ui.Add<UiRectangle>("Panel");
        panel.SetAnchors(null, new Vector4(0f, 0f, 1f, 1f), Vector4.Zero);
        UiRectangle child = ui.Add<UiRectangle>("Child", panel.Transform);
        child.LeftAnchor = new UiAnchor(0.5f, 0f);
        child.RightAnchor = new UiAnchor(1f, 0f);
        int changes = 0;
        panel.SizeChanged += _ => changes++;
        ui.Tick();
        // Building and first placing the panel may raise the event too, so only the events after
        // this point are compared.
        int before = changes;

        ui.Engine.Input.ScreenSize = new Vector2(1440, 1080);
        ui.Tick();

        // One resize must report once. The new canvas is 1440 wide at a height of 1080, and the
        // child fills its right half, from 0 to 720, with its centre at 360.
        Assert.Equal(before + 1, changes);
        Assert.Equal(1440f, panel.Width, 1);
        Assert.Equal(720f, child.Width, 1);
        Assert.Equal(360f, child.RootRect.Center.X, 1);
    }

    [Theory]
    [InlineData(UiPivot.Center, -50f, -25f)]
    [InlineData(UiPivot.TopLeft, 0f, -50f)]
    [InlineData(UiPivot.BottomRight, -100f, 0f)]
    public void An_unanchored_widget_sits_by_its_pivot_at_its_position(UiPivot pivot, float x, float y)
    {
        using var ui = new UiScene();
        UiRectangle box = ui.Add<UiRectangle>("Box", width: 100f, height: 50f);
        box.Pivot = pivot;

        // Read without a tick: an unanchored rect must follow from position, size and pivot alone.
        // With TopLeft the position is the upper left corner, so the box spans 0 to 100 across and
        // -50 to 0 in height.
        AssertRect(new Rect(x, y, 100f, 50f), box.RootRect);
    }

    [Fact]
    public void The_loader_prefab_covers_the_screen_with_its_bar_in_the_lower_part()
    {
        // The game's components are not known here; the widgets are.
        var loader = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Content/Prefabs/UI/Loader.json")))!;
        // Must run before the JSON is turned into text for the scene, since it edits the tree in
        // place.
        RemoveGameComponents(loader);
        using var ui = new UiScene(1280, 720, 1080, ("Prefabs/UI/Loader.json", loader.ToJsonString().Replace('"', '\'')));
        GameObject go = ui.Engine.Content.LoadPrefab("Prefabs/UI/Loader")!.Instantiate(ui.Root.Transform);
        ui.Tick();

        UiWidget root = go.Transform.Find("Root")!.GameObject.GetComponent<UiWidget>()!;
        UiWidget bar = go.Transform.Find("Root/LoadingBar")!.GameObject.GetComponent<UiWidget>()!;
        AssertRect(ui.Root.Rect, root.RootRect);
        // The canvas bottom is at -540 and the bar starts 95 above it; 1200 units centred on 0
        // start at -600.
        AssertRect(new Rect(-600f, -540f + 95f, 1200f, 44f), bar.RootRect);
    }

    [Fact]
    public void Alpha_multiplies_down_through_widgets_and_panels()
    {
        using var ui = new UiScene();
        var panelObject = new GameObject("Panel", ui.Root.Transform);
        panelObject.AddComponent<UiPanel>().Alpha = 0.5f;
        UiRectangle outer = ui.Add<UiRectangle>("Outer", panelObject.Transform);
        outer.Alpha = 0.5f;
        UiRectangle inner = ui.Add<UiRectangle>("Inner", outer.Transform);
        inner.Alpha = 0.8f;

        // 0.5 * 0.5 * 0.8 = 0.2, with the panel counting as one more factor above the widgets.
        Assert.Equal(0.2f, inner.FinalAlpha, 4);
    }

    [Fact]
    public void Adjusting_depth_raises_panels_and_the_widgets_outside_them()
    {
        using var ui = new UiScene();
        var dialog = new GameObject("Dialog", ui.Root.Transform);
        UiRectangle loose = ui.Add<UiRectangle>("Loose", dialog.Transform, depth: 3);
        var panelObject = new GameObject("Panel", dialog.Transform);
        UiPanel panel = panelObject.AddComponent<UiPanel>();
        panel.Depth = 1;
        UiRectangle inPanel = ui.Add<UiRectangle>("InPanel", panelObject.Transform, depth: 2);

        UiTools.AdjustDepth(dialog, 5002);

        // Loose goes from 3 to 5005 and the panel from 1 to 5003. The widget inside the panel
        // keeps 2, as it rises with its panel and must not be raised twice.
        Assert.Equal(5005, loose.Depth);
        Assert.Equal(5003, panel.Depth);
        Assert.Equal(2, inPanel.Depth);
    }

    [Fact]
    public void Moving_an_anchored_widget_moves_its_anchors_with_it()
    {
        using var ui = new UiScene();
        UiRectangle tip = ui.Add<UiRectangle>("Tip", width: 200f, height: 80f);
        tip.SetAnchor(ui.Root.Transform);

        tip.MoveBy(new Vector2(0f, 53f));
        // The layout applies the anchors again, so a move that changed just the position would be
        // undone here. Centred, the tip starts at y = -40, and 53 up gives 13.
        ui.Tick();

        AssertRect(new Rect(-100f, 13f, 200f, 80f), tip.RootRect);
    }

    [Fact]
    public void Anchoring_a_widget_to_a_target_keeps_the_place_its_own_anchors_give_it_before_any_layout()
    {
        using var ui = new UiScene(1280, 720, 1080);
        var target = new GameObject("Screen", ui.Root.Transform);
        UiRectangle panel = ui.Add<UiRectangle>("Panel", target.Transform, width: 100f, height: 100f);
        panel.LeftAnchor = new UiAnchor(0f, 0f);
        panel.RightAnchor = new UiAnchor(1f, 0f);
        panel.BottomAnchor = new UiAnchor(0f, 0f);
        panel.TopAnchor = new UiAnchor(1f, 0f);

        // No layout has run yet, so the panel still has its initial 100 by 100 size. SetAnchor
        // must work from the place its anchors give, the whole canvas, or the small box would be
        // fixed in the new offsets.
        panel.SetAnchor(target.Transform);
        ui.Tick();

        AssertRect(new Rect(-960f, -540f, 1920f, 1080f), panel.RootRect);
    }

    /// <summary>
    /// Compares to one decimal, which absorbs float rounding in the scaling. The scroll view tests
    /// use it too.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
        Assert.Equal(expected.Width, actual.Width, 1);
        Assert.Equal(expected.Height, actual.Height, 1);
    }

    /// <summary>
    /// Edits the node and all its descendants in place, dropping components whose type name the
    /// platform cannot find.
    /// </summary>
    private static void RemoveGameComponents(JsonNode node)
    {
        if (node["components"] is JsonArray components)
        {
            // Loops over a copy, because removing from the array while enumerating it would throw.
            foreach (JsonNode? component in components.ToArray())
            {
                if (ComponentTypes.Find(component!["type"]!.GetValue<string>()) == null)
                {
                    components.Remove(component);
                }
            }
        }

        // A node without children gives an empty array, which ends the recursion.
        foreach (JsonNode? child in node["children"]?.AsArray() ?? new JsonArray())
        {
            RemoveGameComponents(child!);
        }
    }
}
