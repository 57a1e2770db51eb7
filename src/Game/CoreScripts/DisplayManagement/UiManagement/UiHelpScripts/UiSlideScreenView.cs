/*
 * Sorts tiles into pages placed side by side and scrolls a panel to one of them. The owner calls
 * Init to connect the centring component to the page selector, AddItem for each tile, then
 * FinishPages to build the buttons or hide the selector. A click on a page button comes back
 * through ShowPage and SpringTo, while a drag that recentres the view reports its page straight to
 * the selector.
 */
using System.Globalization;
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// A horizontally paged view of fixed-size tiles, six to a page (two rows of three), that snaps to a page and shows one
/// button per page.
/// </summary>
public sealed class UiSlideScreenView : Component
{
    public const int ItemsPerPage = 6;
    public const float TileWidth = 500f;
    public const float TileHeight = 360f;
    /// <summary>
    /// Cells are 10 units larger than the tiles both ways, which leaves a gap between neighbours.
    /// </summary>
    public const float CellWidth = 510f;
    public const float CellHeight = 370f;

    /// <summary>
    /// In order from left to right; the position in this list is the page index used by ShowPage
    /// and the selector.
    /// </summary>
    private readonly List<(UiGrid Grid, List<GameObject> Items)> pages = new();

    public Transform? Root { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public GameObject? ScreenActivateButton { get; set; }

    public UiPageSelector? PageSelector { get; set; }

    public IReadOnlyList<(UiGrid Grid, List<GameObject> Items)> Pages => pages;

    public void Init()
    {
        if (ScreenActivateButton != null)
        {
            UiEventListener.Get(ScreenActivateButton).Click += _ => OnActivateButton();
        }

        UICenterOnChild? centring = ScrollView?.GetComponentInChildren<UICenterOnChild>(true);
        if (centring != null && PageSelector != null)
        {
            // Connecting before the buttons exist does no harm, as SelectPage ignores calls until
            // Build has run.
            centring.CenterOnChildByIndex += PageSelector.SelectPage;
        }
    }

    /// <summary>
    /// Fills the first page with room and opens a new one when there is none: the seventh tile
    /// finds page 0 full and starts page 1.
    /// </summary>
    public void AddItem(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!TryAddToExistingPage(item))
        {
            Place(CreatePage(), item);
        }
    }

    public bool TryAddToExistingPage(GameObject item)
    {
        foreach (var page in pages)
        {
            if (page.Items.Count < ItemsPerPage)
            {
                Place(page.Grid, item);
                return true;
            }
        }

        return false;
    }

    public UiGrid CreatePage()
    {
        var page = new GameObject("screen_" + pages.Count.ToString(CultureInfo.InvariantCulture));
        page.Transform.SetParent(Root ?? Transform, false);
        page.Transform.LocalScale = Vector3.One;
        UiGrid grid = page.AddComponent<UiGrid>();
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        grid.Arrangement = UiGridArrangement.Horizontal;
        grid.Sorting = UiSorting.Alphabetic;
        grid.Pivot = UiPivot.Center;
        // Three per line turns the six items of a page into two rows.
        grid.MaxPerLine = 3;
        Vector2 view = ScrollView?.Panel?.ViewSize ?? Vector2.Zero;
        UiRectangle widget = page.AddComponent<UiRectangle>();
        // Fully transparent, so the widget gives the page the size of the view without showing.
        widget.Color = new Color(0f, 0f, 0f, 0f);
        widget.Size = new Vector2((int)view.X, (int)view.Y);
        // Has to be worked out before the page is added, while the count still equals the new
        // page's index. With a view 1600 wide, page 2 sits at 3200.
        page.Transform.LocalPosition = new Vector3(view.X * pages.Count, 0f, 0f);
        pages.Add((grid, new List<GameObject>()));
        return grid;
    }

    /// <summary>Called by the owner once the items are in: a selector only for two pages or more.</summary>
    public void FinishPages()
    {
        if (PageSelector == null)
        {
            return;
        }

        // A single page needs no buttons, so the selector is hidden and never built here.
        if (pages.Count < 2)
        {
            PageSelector.GameObject.SetActive(false);
            return;
        }

        // Build comes first because SelectPage has no effect before it; the page nearest the
        // centre then gets the first highlight.
        PageSelector.Build(this);
        UICenterOnChild? centring = ScrollView?.GetComponentInChildren<UICenterOnChild>(true);
        PageSelector.SelectPage(centring?.GetClosestChildIndex() ?? 0);
    }

    public int GetPageCount() => pages.Count;

    public void ShowPage(int index)
    {
        if (index >= 0 && index < pages.Count)
        {
            SpringTo(pages[index].Grid.Transform);
        }
    }

    /// <summary>
    /// Moves the panel by the page's distance from the clip centre, on the axes the view can
    /// scroll: a page 1600 to the right gives a target 1600 lower in X. This does not go through
    /// UICenterOnChild, so its index callback is not raised from here and the clicked button sets
    /// its own highlight.
    /// </summary>
    public void SpringTo(Transform page)
    {
        ArgumentNullException.ThrowIfNull(page);
        UiPanel? panel = ScrollView?.Panel;
        if (ScrollView == null || panel == null)
        {
            return;
        }

        Rect clip = panel.ClipRect;
        Vector3 centre = panel.Transform.TransformPoint(new Vector3(clip.Center.X, clip.Center.Y, 0f));
        Vector3 offset = panel.Transform.InverseTransformPoint(page.Position) - panel.Transform.InverseTransformPoint(centre);
        offset = new Vector3(ScrollView.CanMoveHorizontally ? offset.X : 0f, ScrollView.CanMoveVertically ? offset.Y : 0f, 0f);
        UiSpringPanel.Begin(panel.GameObject, panel.Transform.LocalPosition - offset, 6f);
    }

    /// <summary>The activate button has nothing to do yet.</summary>
    private static void OnActivateButton()
    {
    }

    private void Place(UiGrid grid, GameObject item)
    {
        // The grid must already be in pages, as CreatePage ensures; for an unknown grid Find
        // returns a default tuple whose Items is null.
        pages.Find(p => p.Grid == grid).Items.Add(item);
        item.Transform.SetParent(grid.Transform, false);
        if (item.GetComponent<UiWidget>() is { } widget)
        {
            widget.Size = new Vector2(TileWidth, TileHeight);
        }

        // Points the tile's drag component at this view, so that dragging on a tile scrolls the
        // pages.
        if (item.GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = ScrollView;
        }

        // Runs after each tile, so a partly filled page is laid out too.
        grid.Reposition();
    }
}
