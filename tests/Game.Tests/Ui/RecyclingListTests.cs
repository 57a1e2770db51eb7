/*
 * Tests EndlessScrollListWrapper inside a clipped scroll view of the booted game. The constructor
 * builds a 300 by 400 view whose list has 100 by 100 cells, three to a row; each test then hands
 * over the adapter, moves the scroll view and checks which items show. CountingAdapter makes the
 * cells and records their bindings, and VisibleItems combines those records with the active state
 * of the cells. After a later change of Count the tests call Refresh before looking at the cells.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>The recycling scroll list: a small pool of cells for any number of items, moved and rebound as it scrolls.</summary>
public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own game, taken
    /// down in Dispose.
    /// </summary>
    private readonly GameBoot boot = GameBoot.Start();
    private readonly UiScrollView scroll;
    private readonly EndlessScrollListWrapper list;
    private readonly CountingAdapter adapter = new();

    public RecyclingListTests()
    {
        boot.RunUntilReady();
        var view = new GameObject("ListView");
        view.Transform.SetParent(DisplayManager.Instance!.UiRoot!.Transform, false);
        UiPanel panel = view.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, 300f, 400f);
        scroll = view.AddComponent<UiScrollView>();
        var wrapperObject = new GameObject("List");
        wrapperObject.Transform.SetParent(view.Transform, false);
        list = wrapperObject.AddComponent<EndlessScrollListWrapper>();
        list.MaxPerLine = 3;
        list.CellWidth = 100f;
        list.CellHeight = 100f;
        list.Init();
    }

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// The rows that fit are rounded to a whole number and two are added: 2.5 rounds to 2 and gives
    /// 4, while 3.5 rounds to 4 and gives 6.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 4)]
    [InlineData(3.5f, 6)]
    [InlineData(4f, 6)]
    public void The_pool_covers_the_view_plus_two_rows_a_half_going_to_the_even_neighbour(float rows, int pool) =>
        Assert.Equal(pool, EndlessScrollListWrapper.PoolRowsFor(rows * 100f, 100f));

    [Fact]
    public void A_thousand_rows_scroll_through_eighteen_cells_rebinding_one_row_a_step_and_every_row_after_a_jump()
    {
        adapter.Count = 3000;
        list.SetAdapter(adapter);
        // The view is 4 rows high, so the pool has 4 + 2 = 6 rows of 3 cells, and 3000 items make
        // 1000 rows.
        Assert.Equal((18, 18, 1000 * 100f), (list.Cells.Count, list.ActiveCount, list.ContentHeight));
        Assert.Equal(Enumerable.Range(0, 18), VisibleItems());
        // The first fill binds cells too, so the count restarts before the scrolling.
        adapter.Binds = 0;

        // The first row moves on once the content has scrolled half a row past a whole number of rows.
        scroll.MoveRelative(new Vector3(0f, 50f, 0f));
        Assert.Equal((0, 0), (list.FirstRow, adapter.Binds));
        for (int row = 1; row <= 5; row++)
        {
            scroll.MoveRelative(new Vector3(0f, 100f, 0f));
            Assert.Equal(row, list.FirstRow);
            Assert.Equal(Enumerable.Range(row * 3, 18), VisibleItems());
        }

        // A step rebinds just the three cells of the row that changes ends, which makes fifteen
        // for five steps.
        Assert.Equal(5 * 3, adapter.Binds);
        adapter.Binds = 0;
        scroll.MoveRelative(new Vector3(0f, 100f * 500f, 0f));
        // The offset is now 550 + 50000 units. The new window shares no row with the old one, so
        // all 18 cells are rebound, yet none is created.
        Assert.Equal(505, list.FirstRow);
        Assert.Equal(Enumerable.Range(505 * 3, 18), VisibleItems());
        Assert.Equal(18, adapter.Binds);
        Assert.Equal(18, adapter.Created);

        // Scrolls far past the end of the content, where the first row has to stop with the last
        // item still shown.
        scroll.MoveRelative(new Vector3(0f, 100f * 10000f, 0f));
        Assert.Equal(list.LastFirstRow, list.FirstRow);
        Assert.Equal(2999, VisibleItems().Max());
    }

    [Fact]
    public void A_count_that_shrinks_hides_every_cell_beyond_it_and_nothing_stale_stays_on_screen()
    {
        adapter.Count = 25;
        list.SetAdapter(adapter);
        scroll.MoveRelative(new Vector3(0f, 500f, 0f));
        // 25 items take 9 rows, and a window of 6 rows can start no later than row 9 - 6 = 3,
        // whose first item is 9.
        Assert.Equal(3, list.FirstRow);

        // At the bottom the last data row holds item 24 alone: the other two cells of its row slot show nothing.
        Assert.Equal(Enumerable.Range(9, 16), VisibleItems());
        Assert.Equal(16, list.Cells.Count(c => c.GameObject.ActiveSelf));

        adapter.Count = 5;
        list.Refresh();
        Assert.Equal(Enumerable.Range(0, 5), VisibleItems());
        Assert.Equal(5, list.Cells.Count(c => c.GameObject.ActiveSelf));

        adapter.Count = 0;
        list.Refresh();
        Assert.DoesNotContain(list.Cells, c => c.GameObject.ActiveSelf);
        Assert.Empty(boot.Errors);
    }

    /// <summary>The items the shown cells are bound to, in item order.</summary>
    private List<int> VisibleItems() => list.Cells.Where(c => c.GameObject.ActiveSelf).Select(c => adapter.BoundItem[c]).OrderBy(i => i).ToList();

    private sealed class CountingAdapter : EndlessScrollAdapter
    {
        public int Count { get; set; }

        public int Created { get; private set; }

        public int Binds { get; set; }

        /// <summary>
        /// Keeps the last index of a cell even after it is hidden, so VisibleItems must filter by
        /// ActiveSelf first. A shown cell that was never bound makes the lookup throw.
        /// </summary>
        public Dictionary<Transform, int> BoundItem { get; } = new();

        public override int GetItemCount() => Count;

        public override Transform? CreateCell(UiScrollView? scrollView, GameObject parent)
        {
            var cell = new GameObject("Cell");
            cell.Transform.SetParent(parent.Transform, false);
            UiRectangle rect = cell.AddComponent<UiRectangle>();
            rect.Width = 90f;
            rect.Height = 90f;
            cell.AddComponent<UiCollider>();
            Created++;
            return cell.Transform;
        }

        public override void ShowCell(Transform cell) => cell.GameObject.SetActive(true);

        public override void BindCell(Transform cell, int index)
        {
            BoundItem[cell] = index;
            Binds++;
        }

        public override void HideCell(Transform cell) => cell.GameObject.SetActive(false);
    }
}
