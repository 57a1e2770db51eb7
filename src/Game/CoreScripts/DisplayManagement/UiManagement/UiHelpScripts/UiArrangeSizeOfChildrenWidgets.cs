/*
 * Divides this object's widget into equal cells and gives each direct child widget the size and
 * position of one. Relayout runs its three steps in a fixed order: ComputeCellSize needs the
 * collected count, and PlaceChildren needs the cell size and line count. It runs on start, on
 * enable and when the own widget reports a new size; adding or removing a child does not trigger
 * it here.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Sizes the child widgets as equal cells of its own widget and lays them out in a row, a column or a grid.</summary>
public sealed class UiArrangeSizeOfChildrenWidgets : Component
{
    private readonly List<UiWidget> children = new();
    private UiWidget? ownWidget;
    private Vector2 ownSize;
    private Vector2 cellSize;
    private int rowCount;

    public ArrangementType WidgetsArrangementType { get; set; }

    /// <summary>Cells per row (Horizontal) or per column (Vertical); 0 or less puts all in one line.</summary>
    public int MaxInRow { get; set; }

    public Vector2 CellSize => cellSize;

    public int RowCount => rowCount;

    public void Relayout()
    {
        CollectChildren();
        // Leaving here keeps a count of 0 out of the divisions in ComputeCellSize.
        if (children.Count == 0)
        {
            return;
        }

        ComputeCellSize();
        PlaceChildren();
    }

    public void CollectChildren()
    {
        children.Clear();
        foreach (Transform child in Transform.Children)
        {
            UiWidget? widget = child.GameObject.GetComponent<UiWidget>();
            if (widget != null)
            {
                children.Add(widget);
            }
        }
    }

    public void ComputeCellSize()
    {
        ownWidget ??= GetComponent<UiWidget>();
        ownSize = ownWidget?.Size ?? Vector2.Zero;
        int n = children.Count;
        if (MaxInRow <= 0)
        {
            rowCount = 1;
            cellSize = WidgetsArrangementType == ArrangementType.Horizontal ? new Vector2(ownSize.X / n, ownSize.Y) : new Vector2(ownSize.X, ownSize.Y / n);
            return;
        }

        // A started line counts as a whole one, and the float cast keeps the fraction for Ceiling.
        // Seven children with MaxInRow 3 give 3 lines, so a 300 by 90 widget laid out horizontally
        // has cells of 100 by 30. For Vertical the lines are columns.
        rowCount = (int)MathF.Ceiling(n / (float)MaxInRow);
        cellSize = WidgetsArrangementType == ArrangementType.Horizontal
            ? new Vector2(ownSize.X / MaxInRow, ownSize.Y / rowCount)
            : new Vector2(ownSize.X / rowCount, ownSize.Y / MaxInRow);
    }

    public void PlaceChildren()
    {
        int n = children.Count;
        float w = cellSize.X;
        float h = cellSize.Y;
        for (int i = 0; i < n; i++)
        {
            Vector2 at;
            if (MaxInRow <= 0)
            {
                at = WidgetsArrangementType == ArrangementType.Horizontal ? new Vector2((-w * K(n)) + (w * i), 0f) : new Vector2(0f, (h * K(n)) - (h * i));
            }
            else
            {
                int line = i / MaxInRow;
                int place = i % MaxInRow;
                at = WidgetsArrangementType == ArrangementType.Horizontal
                    ? new Vector2((-w * K(MaxInRow)) + (w * place), (h * K(rowCount)) - (h * line))
                    : new Vector2((-w * K(rowCount)) + (w * line), (h * K(MaxInRow)) - (h * place));
            }

            UiWidget child = children[i];
            // Just the size is cut to whole units; positions use the exact cell size, so rounding
            // does not add up along a line.
            child.Size = new Vector2((int)w, (int)h);
            float z = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(at, z);
        }
    }

    protected override void Start()
    {
        Relayout();
        // Relayout returns before finding the own widget when there are no children, so it is
        // looked up again for the subscription.
        ownWidget ??= GetComponent<UiWidget>();
        if (ownWidget != null)
        {
            ownWidget.SizeChanged += OnOwnSizeChanged;
        }
    }

    protected override void OnEnable() => Relayout();

    protected override void OnDestroy()
    {
        if (ownWidget != null)
        {
            ownWidget.SizeChanged -= OnOwnSizeChanged;
        }
    }

    /// <summary>Distance in cells from the centre of a line of m cells to its first cell.</summary>
    private static float K(int m) => m % 2 == 1 ? (m - 1) / 2f : (m / 2f) - 0.5f;

    private void OnOwnSizeChanged(UiWidget widget) => Relayout();
}
