using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// A scroll list of fixed-size cells in rows, filled by an <see cref="EndlessScrollAdapter"/>, that shows any number
/// of items with a pool just large enough for the visible rows plus two: as the list scrolls, the row that left the
/// view moves to the other end and is bound to the items that came in. Two empty marker widgets give the scroll view
/// the extent of the whole content. Cells past the item count, and the unused cells of a short last row, are hidden,
/// so a list that shrinks leaves no stale cell on screen to be tapped.
/// </summary>
public sealed class EndlessScrollListWrapper : Component
{
    public const string TopBoundName = "TopBound";
    public const string BottomBoundName = "BottomBound";

    private Transform[] pool = [];
    private EndlessScrollAdapter? adapter;
    private UiScrollView? scrollView;
    private UiPanel? panel;
    private Transform? topBound;
    private Transform? bottomBound;
    private Vector3 panelBase;
    private float viewWidth;
    private float viewHeight;
    private float firstColumnX;
    private float firstRowY;
    private float topOffset;
    private int itemCount;

    /// <summary>Cells per row.</summary>
    public int MaxPerLine { get; set; } = 1;

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    public int PoolRows { get; private set; }

    /// <summary>Pool cells in use.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>The data row shown in the topmost row slot; -1 before the first layout.</summary>
    public int FirstRow { get; private set; } = -1;

    public int LastFirstRow { get; private set; }

    /// <summary>Pool index of the cell that shows the first item of the topmost row slot.</summary>
    public int RingOffset { get; private set; }

    public float ContentHeight { get; private set; }

    /// <summary>The pool in creation order.</summary>
    public IReadOnlyList<Transform> Cells => pool;

    public UiScrollView? ScrollView => scrollView;

    private int PerLine => Math.Max(1, MaxPerLine);

    /// <summary>Pool rows for a view height: the visible rows, a half going to the even neighbour, plus two.</summary>
    public static string CellName(int poolIndex) => "Cell_" + poolIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int PoolRowsFor(float viewHeight, float cellHeight) =>
        (int)Math.Round(viewHeight / cellHeight, MidpointRounding.ToEven) + 2;

    public void Init()
    {
        scrollView = GetComponentInParent<UiScrollView>();
        panel = scrollView?.Panel ?? GetComponentInParent<UiPanel>();
        Vector2 view = panel?.ViewSize ?? Vector2.Zero;
        viewWidth = view.X;
        viewHeight = view.Y;
        panelBase = panel?.Transform.LocalPosition ?? Vector3.Zero;
        RingOffset = 0;
        PoolRows = CellHeight > 0f ? PoolRowsFor(viewHeight, CellHeight) : 2;
        CreateBounds();
        SetContentHeight(0f);
        if (panel != null)
        {
            panel.ClipMoved -= OnClippingMoved;
            panel.ClipMoved += OnClippingMoved;
        }
    }

    public void SetAdapter(EndlessScrollAdapter newAdapter)
    {
        ArgumentNullException.ThrowIfNull(newAdapter);
        adapter = newAdapter;
        CreateCellPool(PoolRows);
        Refresh();
    }

    /// <summary>The item count may have changed: the list is laid out again from its top.</summary>
    public void Refresh()
    {
        if (adapter == null)
        {
            return;
        }

        itemCount = adapter.GetItemCount();
        int active = Math.Min(itemCount, pool.Length);
        if (active != ActiveCount)
        {
            ActiveCount = active;
            for (int i = 0; i < pool.Length; i++)
            {
                if (i < active)
                {
                    adapter.ShowCell(pool[i]);
                }
                else
                {
                    adapter.HideCell(pool[i]);
                }
            }
        }

        if (itemCount == 0)
        {
            FirstRow = -1;
            return;
        }

        LastFirstRow = Math.Max(0, CeilDiv(itemCount - active, PerLine));
        SetContentHeight(CellHeight * CeilDiv(itemCount, PerLine));
        UpdateVisibleRows(forced: true);
    }

    /// <summary>Only the items' contents changed: the shown cells are bound again where they are.</summary>
    public void RebindVisibleCells()
    {
        if (adapter == null || ActiveCount == 0)
        {
            return;
        }

        for (int k = 0; k < ActiveCount; k++)
        {
            int item = k + (PerLine * FirstRow);
            if (item < itemCount)
            {
                adapter.BindCell(pool[(k + RingOffset) % ActiveCount], item);
            }
        }
    }

    /// <summary>The data row at the top of the view, from how far the content has scrolled.</summary>
    public int GetFirstVisibleRow()
    {
        float clipY = panel?.ClipOffset.Y ?? 0f;
        int row = (int)MathF.Floor((topOffset - clipY) / CellHeight);
        return Math.Clamp(row, 0, LastFirstRow);
    }

    /// <summary>The cells of a data row: full rows, and the remainder in the last one.</summary>
    public int GetCellsInRow(int row)
    {
        if (row == itemCount / PerLine)
        {
            int rest = itemCount % PerLine;
            return rest == 0 ? PerLine : rest;
        }

        return row > itemCount / PerLine ? 0 : PerLine;
    }

    public void UpdateVisibleRows(bool forced)
    {
        if (itemCount == 0 || ActiveCount == 0)
        {
            return;
        }

        int row = GetFirstVisibleRow();
        if (row == FirstRow && !forced)
        {
            return;
        }

        int previous = FirstRow;
        FirstRow = row;
        int slots = CeilDiv(ActiveCount, PerLine);
        if (forced)
        {
            RingOffset = 0;
            PlaceRows(slots);
        }
        else if (row == previous + 1)
        {
            RingOffset += PerLine;
            if (RingOffset >= ActiveCount)
            {
                RingOffset -= ActiveCount;
            }

            PlaceRow(slots - 1);
        }
        else if (row == previous - 1)
        {
            RingOffset -= PerLine;
            if (RingOffset < 0)
            {
                RingOffset += ActiveCount;
            }

            PlaceRow(0);
        }
        else
        {
            RingOffset = (((RingOffset + ((row - previous) * PerLine)) % ActiveCount) + ActiveCount) % ActiveCount;
            PlaceRows(slots);
        }
    }

    protected override void OnDestroy()
    {
        if (panel != null)
        {
            panel.ClipMoved -= OnClippingMoved;
        }
    }

    private static int CeilDiv(int a, int b) => a <= 0 ? 0 : ((a - 1) / b) + 1;

    private void PlaceRows(int slots)
    {
        for (int i = 0; i < slots; i++)
        {
            PlaceRow(i);
        }
    }

    private void PlaceRow(int slot)
    {
        int dataRow = FirstRow + slot;
        int n = GetCellsInRow(dataRow);
        float originY = firstRowY - (CellHeight * FirstRow);
        for (int j = 0; j < PerLine; j++)
        {
            int k = (slot * PerLine) + j;
            if (k >= ActiveCount)
            {
                return;
            }

            Transform cell = pool[(RingOffset + k) % ActiveCount];
            if (j >= n)
            {
                // The last row is short: what these cells showed before is no longer in the list.
                adapter!.HideCell(cell);
                continue;
            }

            adapter!.ShowCell(cell);
            cell.LocalPosition = new Vector3(firstColumnX + (CellWidth * j), originY - (CellHeight * slot), 0f);
            adapter.BindCell(cell, j + (dataRow * PerLine));
        }
    }

    private void CreateCellPool(int rows)
    {
        foreach (Transform cell in pool)
        {
            GameObject.Destroy(cell.GameObject);
        }

        var cells = new List<Transform>(rows * PerLine);
        for (int i = 0; i < rows * PerLine; i++)
        {
            Transform? cell = adapter!.CreateCell(scrollView, GameObject);
            if (cell == null)
            {
                break;
            }

            // Named by pool place, so a cell can be told apart (and reached by path) whatever it shows.
            cell.GameObject.Name = CellName(i);
            adapter.HideCell(cell);
            cells.Add(cell);
        }

        pool = cells.ToArray();
        ActiveCount = 0;
        FirstRow = -1;
    }

    private void CreateBounds()
    {
        GameObject parent = GameObject;
        topBound ??= MakeBound(parent, TopBoundName);
        bottomBound ??= MakeBound(parent, BottomBoundName);
    }

    private Transform MakeBound(GameObject parent, string name)
    {
        var bound = new GameObject(name);
        bound.Transform.SetParent(parent.Transform, false);
        bound.Layer = parent.Layer;
        UiRectangle widget = bound.AddComponent<UiRectangle>();
        widget.Color = new Color(0f, 0f, 0f, 0f);
        widget.Width = (int)viewWidth;
        widget.Height = 2f;
        return bound.Transform;
    }

    private void SetContentHeight(float height)
    {
        float h = MathF.Max(viewHeight, height);
        ContentHeight = h;
        float cx = panel?.ClipRegion.X ?? 0f;
        float cy = panel?.ClipRegion.Y ?? 0f;
        SetY(topBound, cy + (h / 2f));
        SetY(bottomBound, cy - (h / 2f));
        firstColumnX = (cx + CellWidth - viewWidth) / 2f;
        topOffset = (h - viewHeight - CellHeight) / 2f;
        firstRowY = (h / 2f) + cy - (CellHeight / 2f);
        if (panel != null)
        {
            scrollView?.DisableSpring();
            if (scrollView != null)
            {
                scrollView.CurrentMomentum = Vector3.Zero;
            }

            panel.Transform.LocalPosition = panelBase + new Vector3(0f, -(h - viewHeight) / 2f, 0f);
            panel.ClipOffset = new Vector2(0f, (h - viewHeight) / 2f);
        }
    }

    private static void SetY(Transform? t, float y)
    {
        if (t != null)
        {
            Vector3 p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }

    private void OnClippingMoved(UiPanel _)
    {
        if (adapter != null)
        {
            UpdateVisibleRows(forced: false);
        }
    }
}
