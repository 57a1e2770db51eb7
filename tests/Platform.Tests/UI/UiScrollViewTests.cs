/*
 * Checks scrolling by touch and the arranging of children by grids and tables. The scroll tests
 * share List, which builds a clipped panel with draggable items, and Flick, which plays a press,
 * moves and a release, one frame each; then they tick on and watch the content's position.
 * Scrolling moves the list object itself, so the clip offset has to move the opposite way. The
 * grid and table tests call Reposition directly and need no frames.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiScrollViewTests
{
    [Fact]
    public void A_flick_coasts_on_after_the_release_and_comes_to_a_stop()
    {
        using var ui = new UiScene();
        (UiScrollView scroll, _) = List(ui, items: 20);
        float start = scroll.Transform.LocalPosition.Y;

        // The finger goes up 4 * 60 = 240 units and is let go at speed, so there is momentum left
        // to coast on.
        Flick(ui, new Vector2(0f, -100f), new Vector2(0f, 60f), 4);
        float atRelease = scroll.Transform.LocalPosition.Y;
        ui.Tick(5);
        float coasting = scroll.Transform.LocalPosition.Y;
        ui.Tick(180);
        float stopped = scroll.Transform.LocalPosition.Y;
        // Ten more frames after the stop show that it lasts: the momentum is exactly zero and the
        // position does not drift at all.
        ui.Tick(10);

        Assert.True(atRelease > start);
        Assert.True(coasting > atRelease, "the content coasts on after the release");
        Assert.True(stopped > coasting);
        Assert.Equal(Vector3.Zero, scroll.CurrentMomentum);
        Assert.Equal(stopped, scroll.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Content_pulled_past_its_top_springs_back_and_the_clip_stays_on_screen()
    {
        using var ui = new UiScene();
        (UiScrollView scroll, UiPanel panel) = List(ui, items: 20);
        Vector3 rest = scroll.Transform.LocalPosition;

        // Pulling down at the top: the content follows only half way past the edge.
        Flick(ui, new Vector2(0f, 100f), new Vector2(0f, -40f), 5);
        float pulled = rest.Y - scroll.Transform.LocalPosition.Y;
        // The finger travels 5 * 40 = 200 units down, so half of it is about 100; the range leaves
        // room on both sides.
        Assert.InRange(pulled, 60f, 140f);
        // Panel and scroll view share one object that starts at 0, so the clip stays still on
        // screen when its offset is the negative of the object's position.
        Assert.Equal(-scroll.Transform.LocalPosition.Y, panel.ClipOffset.Y, 3);

        ui.Tick(120);

        Assert.Equal(rest.Y, scroll.Transform.LocalPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.ConstrainOffset());
    }

    [Fact]
    public void Items_of_a_list_scroll_it_and_scroll_movement_moves_the_clip_offset()
    {
        using var ui = new UiScene();
        (UiScrollView scroll, UiPanel panel) = List(ui, items: 20);
        int moves = 0;
        panel.ClipMoved += _ => moves++;

        // Item3 is centred at 150 - 300 = -150, inside the 400 high clip, so the drag starts on an
        // item in view.
        UiInput.Drag(ui.Engine, "UiRoot/List/Item3", new Vector2(0f, 150f));
        ui.Tick(12);

        Assert.True(moves > 0);
        Assert.True(scroll.Transform.LocalPosition.Y > 100f);
    }

    /// <summary>Children, arrangement, per line, cell size, pivot, then the expected positions.</summary>
    public static TheoryData<int, UiGridArrangement, int, Vector2, UiPivot, Vector2[]> Grids => new()
    {
        { 4, UiGridArrangement.Horizontal, 0, new(100, 100), UiPivot.Center, new Vector2[] { new(-150, 0), new(-50, 0), new(50, 0), new(150, 0) } },
        { 5, UiGridArrangement.Horizontal, 3, new(100, 100), UiPivot.Center, new Vector2[] { new(-100, 50), new(0, 50), new(100, 50), new(-100, -50), new(0, -50) } },
        { 3, UiGridArrangement.Vertical, 0, new(100, 100), UiPivot.Center, new Vector2[] { new(0, 100), new(0, 0), new(0, -100) } },
        { 3, UiGridArrangement.Horizontal, 2, new(50, 20), UiPivot.TopLeft, new Vector2[] { new(0, 0), new(50, 0), new(0, -20) } },
        { 3, UiGridArrangement.Vertical, 2, new(50, 20), UiPivot.TopLeft, new Vector2[] { new(0, 0), new(0, -20), new(50, 0) } },
    };

    /// <summary>
    /// Five children, three per line, in cells of 100 make a block of 300 by 200 centred on the
    /// grid: columns at -100, 0 and 100, rows at 50 and -50. The short last line fills from the
    /// left and is not centred. With TopLeft the first cell sits at the origin, and Vertical fills
    /// downwards before it starts a new column.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_puts_its_active_children_in_cells(int count, UiGridArrangement arrangement, int perLine, Vector2 cell, UiPivot pivot, Vector2[] expected)
    {
        using var ui = new UiScene();
        var gridObject = new GameObject("Grid", ui.Root.Transform);
        UiGrid grid = gridObject.AddComponent<UiGrid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellWidth, grid.CellHeight, grid.Pivot) = (arrangement, perLine, cell.X, cell.Y, pivot);
        var children = new List<Transform>();
        // One child more than the row asks for, since one is switched off below. They start at 999
        // so that a child the grid leaves alone fails the check.
        for (int i = 0; i < count + 1; i++)
        {
            children.Add(ui.Add<UiRectangle>("C" + i, gridObject.Transform, 999f, 999f).Transform);
        }

        // An inactive child between active ones must take no cell; if it did, the children after
        // it would be one cell off.
        children[1].GameObject.SetActive(false);
        children.RemoveAt(1);
        int repositions = 0;
        grid.Repositioned += () => repositions++;

        grid.Reposition();

        Assert.Equal(expected, children.Select(c => new Vector2(c.LocalPosition.X, c.LocalPosition.Y)));
        Assert.Equal(1, repositions);
    }

    [Fact]
    public void A_table_sizes_its_columns_and_rows_to_the_children()
    {
        using var ui = new UiScene();
        var tableObject = new GameObject("Table", ui.Root.Transform);
        UiTable table = tableObject.AddComponent<UiTable>();
        table.Columns = 2;
        UiRectangle a = ui.Add<UiRectangle>("A", tableObject.Transform, width: 100f, height: 40f);
        UiRectangle b = ui.Add<UiRectangle>("B", tableObject.Transform, width: 60f, height: 80f);
        UiRectangle c = ui.Add<UiRectangle>("C", tableObject.Transform, width: 30f, height: 10f);

        table.Reposition();

        // Two columns put A and B in the first row and C in the second. The first column is as
        // wide as A, so B starts at 100; the first row is as high as B, so C's top is at -80 and
        // its bottom at -90. A, lower than its row, stays at the top.
        UiLayoutTests.AssertRect(new Rect(0f, -40f, 100f, 40f), a.RootRect);
        UiLayoutTests.AssertRect(new Rect(100f, -80f, 60f, 80f), b.RootRect);
        UiLayoutTests.AssertRect(new Rect(0f, -90f, 30f, 10f), c.RootRect);
    }

    /// <summary>
    /// Builds a list already at its top: Item0 is centred at 150 and 100 high, so its upper edge is
    /// at 200, level with the clip. Twenty items are 2000 units high against 400 in view, which
    /// leaves ample room to scroll. One frame runs before it returns, so the tests start from a
    /// placed list.
    /// </summary>
    private static (UiScrollView Scroll, UiPanel Panel) List(UiScene ui, int items)
    {
        var go = new GameObject("List", ui.Root.Transform);
        UiPanel panel = go.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, 400f, 400f);
        UiScrollView scroll = go.AddComponent<UiScrollView>();
        for (int i = 0; i < items; i++)
        {
            UiRectangle item = ui.Add<UiRectangle>("Item" + i, go.Transform, 0f, 150f - (i * 100f), 400f, 100f);
            item.GameObject.AddComponent<UiCollider>();
            item.GameObject.AddComponent<UiDragScrollView>();
        }

        ui.Tick();
        return (scroll, panel);
    }

    /// <summary>Presses at a point of root space, moves by a step a frame and lets go while still moving.</summary>
    private static void Flick(UiScene ui, Vector2 from, Vector2 step, int frames)
    {
        ui.Touch(from, TouchPhase.Began);
        // Counts from 1, because the press already took the starting point; each position is
        // worked out from the start, so steps do not add up rounding errors.
        for (int i = 1; i <= frames; i++)
        {
            ui.Touch(from + (step * i), TouchPhase.Moved);
        }

        // The release is at the last moved point, so it adds no travel of its own, and no resting
        // frame comes before it that could use up the speed.
        ui.Touch(from + (step * frames), TouchPhase.Ended);
    }
}
