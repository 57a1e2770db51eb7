using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// A scroll list of fixed-size cells in rows, filled by an <see cref="EndlessScrollAdapter"/>. For now one cell is
/// made per item and kept; recycling a small pool of cells as the list scrolls comes with the long lists.
/// </summary>
public sealed class EndlessScrollListWrapper : Component
{
    private readonly List<Transform> cells = new();
    private EndlessScrollAdapter? adapter;
    private UiScrollView? scrollView;

    /// <summary>Cells per row.</summary>
    public int MaxPerLine { get; set; } = 1;

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    public int ActiveCount { get; private set; }

    public IReadOnlyList<Transform> Cells => cells;

    public void Init() => scrollView = GetComponentInParent<UiScrollView>();

    public void SetAdapter(EndlessScrollAdapter newAdapter)
    {
        ArgumentNullException.ThrowIfNull(newAdapter);
        foreach (Transform cell in cells)
        {
            GameObject.Destroy(cell.GameObject);
        }

        cells.Clear();
        ActiveCount = 0;
        adapter = newAdapter;
        Refresh();
    }

    /// <summary>The item count may have changed: cells laid out and bound anew, the list back at its top.</summary>
    public void Refresh()
    {
        if (adapter == null)
        {
            return;
        }

        int count = adapter.GetItemCount();
        if (count == 0)
        {
            return;
        }

        while (cells.Count < count && adapter.CreateCell(scrollView, GameObject) is { } cell)
        {
            cells.Add(cell);
        }

        ActiveCount = Math.Min(count, cells.Count);
        int perLine = Math.Max(1, MaxPerLine);
        for (int i = 0; i < cells.Count; i++)
        {
            if (i >= ActiveCount)
            {
                adapter.HideCell(cells[i]);
                continue;
            }

            cells[i].LocalPosition = new Vector3(CellWidth * (i % perLine), -CellHeight * (i / perLine), 0f);
            adapter.ShowCell(cells[i]);
            adapter.BindCell(cells[i], i);
        }

        scrollView?.ResetPosition();
    }

    /// <summary>Only the items' contents changed.</summary>
    public void RebindVisibleCells()
    {
        for (int i = 0; i < ActiveCount; i++)
        {
            adapter?.BindCell(cells[i], i);
        }
    }
}
