/*
 * Supplies the craft panel's scroll list with the items of one category. The constructor takes the
 * controller's item list, SetCategory copies the matching items into a second list, and the
 * overrides count, create and bind cells from that one. It starts empty, so nothing is listed
 * until a category is set, and the scroll list must be refreshed after each SetCategory, as
 * UiCraftPanel does.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>The craft panel's cells: the craftable items of the chosen category, in the controller's order.</summary>
public sealed class CraftSlotListAdapter : EndlessScrollAdapter
{
    private readonly IReadOnlyList<CraftableItem> allItems;
    private readonly List<CraftableItem> filtered = new();
    private readonly CraftController controller;
    private readonly UiBaseView parentView;

    public CraftSlotListAdapter(CraftController controller, UiBaseView parentView)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(parentView);
        this.controller = controller;
        this.parentView = parentView;
        allItems = controller.GetCraftableItems();
    }

    public IReadOnlyList<CraftableItem> Items => filtered;

    public void SetCategory(string category)
    {
        filtered.Clear();
        // The category must match exactly; an unknown one gives an empty list.
        filtered.AddRange(allItems.Where(i => i.GetCategory() == category));
    }

    public override int GetItemCount() => filtered.Count;

    public override Transform? CreateCell(UiScrollView? scrollView, GameObject parent)
    {
        GameObject? cell = AssetResourcesManager.AddChildObject(parent, UiCraftPanel.CRAFT_SLOT_ASSET_NAME);
        // A cell that could not be created ends up here too, and null tells the caller so.
        if (cell?.GetComponent<UiCraftableItemSlotView>() is not { } view)
        {
            Debug.LogError("Craft slot asset " + UiCraftPanel.CRAFT_SLOT_ASSET_NAME + " has no UiCraftableItemSlotView");
            return null;
        }

        if (cell.GetComponent<UiDragScrollView>() is { } drag)
        {
            drag.ScrollView = scrollView;
        }

        view.InitWidget(parentView, null);
        // Set once per cell and not per item, since BindCell can give the same cell another item.
        view.SetClickHandler(controller.SelectItem);
        return cell.Transform;
    }

    public override void ShowCell(Transform cell) => cell.GameObject.SetActive(true);

    public override void BindCell(Transform cell, int index)
    {
        if (cell.GameObject.GetComponent<UiCraftableItemSlotView>() is { } view)
        {
            // The index counts within the filtered list, so it must be below GetItemCount.
            view.Bind(filtered[index]);
            // Level and selection are read at this moment, so a later change shows only after the
            // cell is bound again.
            view.Refresh(controller.PlayerLevel, controller.SelectedItem);
        }
    }

    public override void HideCell(Transform cell) => cell.GameObject.SetActive(false);
}
