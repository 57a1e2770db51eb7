/*
 * Tests small UI helper components one at a time, mostly on a BareEngine with objects built in
 * code instead of the whole game. The layout tests give a parent a size, add children and compare
 * sizes and positions as text made by Describe. The timed helpers are driven either by engine
 * frames, through Host.Tick and RunSeconds, or by direct calls with a chosen time step. Several
 * components need a frame after they are added before they are used, which is why some tests tick
 * first.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.Ui;

/// <summary>The layout, progress, slider, long-press and tween helpers that view assets carry.</summary>
public sealed class UiHelperTests
{
    /// <summary>
    /// A limit of 0 puts all children in one line. With 5 children and 3 to a row, 300 by 200
    /// splits into 3 columns and 2 rows, and the short row starts at the left. Vertical fills
    /// columns first, so the third child with a limit of 2 opens the second column. In the last
    /// case the width becomes a whole 33, while the spacing stays 100 / 3 = 33.33.
    /// </summary>
    [Theory]
    [InlineData(ArrangementType.Horizontal, 0, 4, 400, 100, "100x100 @-150,0 @-50,0 @50,0 @150,0")]
    [InlineData(ArrangementType.Horizontal, 3, 5, 300, 200, "100x100 @-100,50 @0,50 @100,50 @-100,-50 @0,-50")]
    [InlineData(ArrangementType.Vertical, 0, 3, 100, 300, "100x100 @0,100 @0,0 @0,-100")]
    [InlineData(ArrangementType.Vertical, 2, 3, 200, 100, "100x50 @-50,25 @-50,-25 @50,25")]
    [InlineData(ArrangementType.Horizontal, 0, 3, 100, 30, "33x30 @-33.33,0 @0,0 @33.33,0")]
    public void Children_are_sized_as_cells_and_laid_out_from_the_centre(ArrangementType type, int maxInRow, int count, float w, float h, string expected)
    {
        using var engine = new BareEngine();
        var parent = new GameObject("Grid").AddComponent<UiRectangle>();
        parent.Size = new Vector2(w, h);
        var children = Enumerable.Range(0, count).Select(i => new GameObject("c" + i, parent.Transform).AddComponent<UiRectangle>()).ToList();
        // A child without a widget takes no cell: the expected sizes divide the parent by the
        // count of widgets only.
        _ = new GameObject("NoWidget", parent.Transform);
        var arrange = parent.GameObject.AddComponent<UiArrangeSizeOfChildrenWidgets>();
        arrange.WidgetsArrangementType = type;
        arrange.MaxInRow = maxInRow;

        arrange.Relayout();

        Assert.Equal(expected, Describe(children));
    }

    [Fact]
    public void A_size_change_lays_the_children_out_again()
    {
        using var engine = new BareEngine();
        var parent = new GameObject("Row").AddComponent<UiRectangle>();
        parent.Size = new Vector2(400, 100);
        var children = Enumerable.Range(0, 2).Select(i => new GameObject("c" + i, parent.Transform).AddComponent<UiRectangle>()).ToList();
        parent.GameObject.AddComponent<UiArrangeSizeOfChildrenWidgets>();
        engine.Host.Tick();

        // Neither Relayout nor a frame follows, so setting the width must itself lay the children
        // out: 200 / 2 gives cells of 100 centred at -50 and 50.
        parent.Width = 200;

        Assert.Equal("100x100 @-50,0 @50,0", Describe(children));
    }

    [Fact]
    public void Children_go_round_a_circle_of_half_the_smaller_side_plus_the_offset()
    {
        using var engine = new BareEngine();
        var parent = new GameObject("Round").AddComponent<UiRectangle>();
        parent.Size = new Vector2(200, 100);
        var children = Enumerable.Range(0, 4).Select(i => new GameObject("c" + i, parent.Transform)).ToList();
        foreach (GameObject child in children)
        {
            child.AddComponent<UiRectangle>().Size = new Vector2(10, 10);
        }

        // The radius is half of 100 plus 10, which is 60.
        var round = parent.GameObject.AddComponent<UiRoundArrangeChildrenWidgets>();
        round.OffsetFromSideInPixels = 10;
        round.Relayout();

        // The step is 1.57, not an exact quarter turn. At radius 60 the last child has an X of
        // about -0.143 instead of 0, a difference that three decimals show.
        float[] angles = { 0f, 1.57f, 3.14f, 4.71f };
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = children[i].Transform.LocalPosition;
            Assert.Equal(MathF.Cos(angles[i]) * 60f, p.X, 3);
            Assert.Equal(MathF.Sin(angles[i]) * 60f, p.Y, 3);
            // This helper only places the children; unlike the cell layout it leaves their size
            // alone.
            Assert.Equal(new Vector2(10, 10), children[i].GetComponent<UiRectangle>()!.Size);
        }
    }

    /// <summary>
    /// 2340 by 1080 is about 2.17 to 1 and is adjusted, while exactly 2 to 1 is not.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(2160, 1080, false)]
    public void Very_wide_screens_pull_the_widget_in_from_the_sides(int width, int height, bool moved)
    {
        using var engine = new BareEngine();
        engine.Host.Input.ScreenSize = new Vector2(width, height);
        var go = new GameObject("Hud");
        // Kept inactive while the anchors are set, so that the component first becomes active with
        // the anchors and the screen size in place.
        go.SetActive(false);
        var widget = go.AddComponent<UiRectangle>();
        widget.SetAnchors(null, new Vector4(0, 0, 1, 1), Vector4.Zero);
        go.AddComponent<WidgetSizeToSafeArea>();

        go.SetActive(true);

        var absolute = (widget.LeftAnchor!.Absolute, widget.RightAnchor!.Absolute, widget.BottomAnchor!.Absolute, widget.TopAnchor!.Absolute);
        // In the order left, right, bottom, top: both sides move in by 130, the bottom rises by 22
        // and the top stays.
        Assert.Equal(moved ? (130f, -130f, 22f, 0f) : (0f, 0f, 0f, 0f), absolute);
    }

    /// <summary>
    /// The receiver is told a duration of 0.5 seconds, so 0.4 is too short and 0.7 long enough.
    /// Started and released are reported in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.7f, true)]
    public void A_long_press_fires_once_after_its_duration(float held, bool fires)
    {
        using var engine = new BareEngine();
        var go = new GameObject("Hold");
        var receiver = go.AddComponent<LongTapJournal>();
        var controller = go.AddComponent<UiLongTapController>();
        engine.Host.Tick();
        Assert.True(controller.IsActive);

        controller.OnPress(true);
        engine.Host.RunSeconds(held);
        controller.OnPress(false);
        // Keeps running after the release to show that a press cut short does not fire later, nor
        // a finished one again.
        engine.Host.RunSeconds(1f);

        string[] expected = fires ? new[] { "started 0.5", "long tap", "released" } : new[] { "started 0.5", "released" };
        Assert.Equal(expected, receiver.Calls);
    }

    [Fact]
    public void A_long_tap_controller_without_a_receiver_stays_inactive()
    {
        using var engine = new BareEngine();
        var controller = new GameObject("Lonely").AddComponent<UiLongTapController>();
        engine.Host.Tick();

        Assert.False(controller.IsActive);
        Assert.Contains("UiLongTapController can't find ILongTap on Lonely gameObject", engine.Log.Messages);
    }

    [Fact]
    public void The_slider_knob_moves_within_its_bounds_and_springs_back_to_the_centre()
    {
        using var engine = new BareEngine();
        var slider = new GameObject("Throttle").AddComponent<AxisSlideController>();
        var bounds = new GameObject("Bounds", slider.Transform).AddComponent<UiRectangle>();
        // Half of the height, 100 units, is the furthest the knob can go up or down from the
        // centre.
        bounds.Size = new Vector2(40, 200);
        var knob = new GameObject("Knob", slider.Transform).AddComponent<AxisSliderSpriteControl>();
        knob.BoundsWidget = bounds;
        knob.LockHorizontalMovement = true;
        knob.SpringToOriginalPosForce = 200f;
        slider.DragObject = knob;
        slider.BackgroundSprite = slider.GameObject.AddComponent<UiSprite>();
        engine.Host.Tick();
        IUiEventHandler drag = knob;

        drag.OnUiDragStart();
        drag.OnUiDrag(new Vector2(30, 70));
        // Adds up to 140 units upwards, which is cut to 100 and gives the full value of 1. The 30
        // units sideways are dropped because horizontal movement is locked.
        drag.OnUiDrag(new Vector2(0, 70));
        slider.UpdateView(0.1f);

        Assert.Equal(new Vector3(0, 100, 0), knob.Transform.LocalPosition);
        Assert.Equal(new Vector2(0, 1), slider.GetValue());
        Assert.Equal(1f, slider.BackgroundSprite.Alpha);

        // 100 units back at 200 units per second: five steps of 0.1 s, and one more that arrives.
        drag.OnUiDragEnd();
        for (int i = 0; i < 6; i++)
        {
            Assert.True(knob.IsReturning);
            slider.UpdateView(0.1f);
        }

        slider.UpdateView(0.1f);

        Assert.False(knob.IsReturning);
        Assert.Equal(Vector3.Zero, knob.Transform.LocalPosition);
        Assert.Equal(0f, knob.CurrentValue);
    }

    [Fact]
    public void A_release_at_the_centre_ends_the_return_at_the_next_frame()
    {
        using var engine = new BareEngine();
        var bounds = new GameObject("Bounds").AddComponent<UiRectangle>();
        var knob = new GameObject("Knob").AddComponent<AxisSliderSpriteControl>();
        knob.BoundsWidget = bounds;
        knob.LockVerticalMovement = true;
        knob.SpringToOriginalPosForce = 50f;
        engine.Host.Tick();
        IUiEventHandler drag = knob;
        drag.OnUiDragStart();
        drag.OnUiDragEnd();

        // With no distance to cover, the first tick still leaves the knob returning, and only the
        // second ends it.
        knob.Tick(1f / 60f);
        Assert.True(knob.IsReturning);
        knob.Tick(1f / 60f);

        Assert.False(knob.IsReturning);
    }

    [Fact]
    public void Tweens_leave_their_ignored_axes_alone()
    {
        using var engine = new BareEngine();
        var go = new GameObject("Moving");
        go.Transform.LocalPosition = new Vector3(5, 6, 7);
        var move = go.AddComponent<CustomTweenPosition>();
        move.From = Vector3.Zero;
        move.To = new Vector3(10, 20, 30);
        move.IgnoreY = true;
        var turn = go.AddComponent<CustomTweenRotation>();
        turn.To = new Vector3(0, 90, 40);
        turn.IgnoreZ = true;

        // A factor of 1.5 overshoots. The position follows, 10 * 1.5 = 15 and 30 * 1.5 = 45, but
        // the rotation stops at its target of 90 degrees and does not reach 135.
        move.OnUpdate(1.5f, false);
        turn.OnUpdate(1.5f, false);

        Assert.Equal(new Vector3(15, 6, 45), go.Transform.LocalPosition);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z, 3);

        move.Duration = 0.5f;
        move.Play();
        // Runs a little longer than the tween lasts, so it ends exactly on To, with Y still 6.
        engine.Host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(10, 6, 30), go.Transform.LocalPosition);
    }

    /// <summary>
    /// Writes the common size once, then each position, rounded to two decimals and with a decimal
    /// point whatever the machine's culture. It needs at least one child and fails if their sizes
    /// differ.
    /// </summary>
    private static string Describe(List<UiRectangle> children)
    {
        static string N(float v) => MathF.Round(v, 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Vector2 size = children[0].Size;
        Assert.All(children, c => Assert.Equal(size, c.Size));
        return N(size.X) + "x" + N(size.Y) + " " + string.Join(" ", children.Select(c => "@" + N(c.Transform.LocalPosition.X) + "," + N(c.Transform.LocalPosition.Y)));
    }
}
