using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>The data source of an <see cref="EndlessScrollListWrapper"/>: how many items, and how a cell shows one.</summary>
public abstract class EndlessScrollAdapter
{
    public abstract int GetItemCount();

    /// <summary>Makes one cell object under the parent that scrolls with the scroll view.</summary>
    public abstract Transform? CreateCell(UiScrollView? scrollView, GameObject parent);

    public abstract void ShowCell(Transform cell);

    public abstract void BindCell(Transform cell, int index);

    public abstract void HideCell(Transform cell);
}
