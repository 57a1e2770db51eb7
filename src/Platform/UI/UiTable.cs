using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Places its direct children in columns and rows sized to the children's own bounds (each column as wide as
/// its widest child, each row as tall as its tallest), from the table's position rightwards and down.
/// Inactive children are skipped.
/// </summary>
public sealed class UiTable : Component
{
    /// <summary>Children per row; 0 puts every child on one row.</summary>
    public int Columns { get; set; }

    /// <summary>Space around each child, in UI units.</summary>
    public Vector2 Padding { get; set; }

    public UiSorting Sorting { get; set; }

    public bool RepositionNow { get; set; }

    public event Action? Repositioned;

    public void Reposition()
    {
        RepositionNow = false;
        UiRoot? root = GetComponentInParent<UiRoot>();
        if (root == null)
        {
            return;
        }

        var children = Transform.Children.Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroying).ToList();
        if (Sorting == UiSorting.Alphabetic)
        {
            children.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        }

        int n = children.Count;
        int columns = Columns > 0 ? Columns : Math.Max(1, n);
        var bounds = children.Select(c => UiLayout.Bounds(c, c, root, true) ?? default).ToList();
        var widths = new float[columns];
        var heights = new float[(n + columns - 1) / columns];
        for (int i = 0; i < n; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Width + (2f * Padding.X));
            heights[i / columns] = MathF.Max(heights[i / columns], bounds[i].Height + (2f * Padding.Y));
        }

        float y = 0f;
        for (int row = 0; row < heights.Length; row++)
        {
            float x = 0f;
            for (int col = 0; col < columns && (row * columns) + col < n; col++)
            {
                int i = (row * columns) + col;
                Transform child = children[i];
                Rect b = bounds[i];

                // The child's bounds are in its own space: shift so their top-left lands inside the cell's padding.
                float px = x + Padding.X - (b.X * child.LocalScale.X);
                float py = y - Padding.Y - (b.YMax * child.LocalScale.Y);
                child.LocalPosition = new Vector3(px, py, child.LocalPosition.Z);
                x += widths[col];
            }

            y -= heights[row];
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
