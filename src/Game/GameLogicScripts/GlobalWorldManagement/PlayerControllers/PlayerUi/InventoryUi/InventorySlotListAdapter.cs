/*
 * Feeds an endless scroll list with the slots of one inventory. CreateCell builds a cell with no
 * slot in it; BindCell later gives it the slot for an index, so one cell can stand for different
 * slots as the list moves. Showing and hiding only switch the cell's object on and off.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The cells of a scroll list of one inventory's slots, each a slot view of the owning view.</summary>
public sealed class InventorySlotListAdapter : EndlessScrollAdapter
{
    private readonly Inventory inventory;
    private readonly UiBaseView owner;

    public InventorySlotListAdapter(Inventory inventory, UiBaseView owner)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(owner);
        this.inventory = inventory;
        this.owner = owner;
    }

    /// <summary>
    /// Asked from the inventory at each call, so a changed slot count is seen without a new
    /// adapter.
    /// </summary>
    public override int GetItemCount() => inventory.GetSlotCount();

    public override Transform? CreateCell(UiScrollView? scrollView, GameObject parent)
    {
        GameObject? cell = AssetResourcesManager.AddChildObject(parent, InventorySlotsPanel.SLOT_ASSET_NAME);
        ItemHolderSlotViewController? view = cell?.GetComponent<ItemHolderSlotViewController>();
        // An asset that fails to load and one without the slot view component end alike: an error
        // in the log and no cell.
        if (cell == null || view == null)
        {
            Debug.LogError("Slot view asset " + InventorySlotsPanel.SLOT_ASSET_NAME + " has no ItemHolderSlotViewController");
            return null;
        }

        view.SetScrollView(scrollView);
        if (cell.GetComponent<UiItemHolderSlotRequirementView>() is { } requirement)
        {
            // Marked before InitWidget below, so the flag is already set when the cell is
            // initialised.
            requirement.IsPooled = true;
        }

        view.InitWidget(owner, null);
        return cell.Transform;
    }

    public override void ShowCell(Transform cell) => cell.GameObject.SetActive(true);

    /// <summary>
    /// The index is a position in the inventory's slot list, from 0 to GetItemCount() - 1.
    /// </summary>
    public override void BindCell(Transform cell, int index) =>
        cell.GameObject.GetComponent<ItemHolderSlotViewController>()?.BindSlot(inventory.GetSlots()[index]);

    public override void HideCell(Transform cell) => cell.GameObject.SetActive(false);
}
