using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Places its direct children in cells of a fixed size, <see cref="MaxPerLine"/> to a row (or column), the block
/// aligned on the grid's position by <see cref="Pivot"/>. Inactive children are skipped.
/// </summary>
public sealed class UiGrid : Component
{
    public UiGridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (per column when vertical); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public UiSorting Sorting { get; set; }

    /// <summary>Which point of the block of cells sits at the grid's position; the first cell's centre for TopLeft.</summary>
    public UiPivot Pivot { get; set; } = UiPivot.TopLeft;

    /// <summary>Set to reposition at the next frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Raised after every reposition.</summary>
    public event Action? Repositioned;

    /// <summary>The children that take a cell, in placing order.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroying).ToList();
        if (Sorting == UiSorting.Alphabetic)
        {
            list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        }

        return list;
    }

    public void Reposition()
    {
        RepositionNow = false;
        List<Transform> children = GetChildList();
        int n = children.Count;
        int perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, n);
        int lines = n == 0 ? 0 : (n + perLine - 1) / perLine;
        int columns = Arrangement == UiGridArrangement.Horizontal ? Math.Min(perLine, n) : lines;
        int rows = Arrangement == UiGridArrangement.Horizontal ? lines : Math.Min(perLine, n);
        Vector2 pivot = UiLayout.PivotOffset(Pivot);
        float shiftX = -pivot.X * Math.Max(0, columns - 1) * CellWidth;
        float shiftY = (1f - pivot.Y) * Math.Max(0, rows - 1) * CellHeight;
        for (int i = 0; i < n; i++)
        {
            int along = i % perLine;
            int across = i / perLine;
            int x = Arrangement == UiGridArrangement.Horizontal ? along : across;
            int y = Arrangement == UiGridArrangement.Horizontal ? across : along;
            Transform child = children[i];
            child.LocalPosition = new Vector3(shiftX + (x * CellWidth), shiftY - (y * CellHeight), child.LocalPosition.Z);
        }

        Repositioned?.Invoke();
    }

    protected internal override void OnEnable() => RepositionNow = true;

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionNow)
        {
            Reposition();
        }
    }
}
