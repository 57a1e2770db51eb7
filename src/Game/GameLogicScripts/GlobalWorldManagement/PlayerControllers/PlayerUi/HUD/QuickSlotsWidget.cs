using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// The HUD's row of quick slots, one cell per slot of the player's quick-slot inventory. While the row is hidden
/// (a full-screen panel is open) the quick slots remember the selection and restore it when it shows again.
/// </summary>
public sealed class QuickSlotsWidget : UiBaseWidgetView
{
    public const string QUICK_SLOT_ASSET_NAME = "QuickSlot";
    public const int CellCount = 5;

    private QuickSlotsController? quickSlots;

    public UiGrid? QuickSlotsGrid { get; set; }

    public List<QuickSlotViewController> QuickSlotViews { get; set; } = new();

    public QuickSlotsController? QuickSlots => quickSlots;

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        quickSlots = PlayerInventory.OfRunningWorld()?.QuickSlots;
        if (quickSlots == null)
        {
            Debug.LogError("QuickSlotsWidget has no player quick slots to show");
            return;
        }

        IReadOnlyList<ItemHolderSlot> slots = quickSlots.Inventory.GetSlots();
        GameObject parent = QuickSlotsGrid?.GameObject ?? GameObject;
        for (int i = 0; i < CellCount; i++)
        {
            QuickSlotViewController? cell = AssetResourcesManager.AddChildObject(parent, QUICK_SLOT_ASSET_NAME)?.GetComponent<QuickSlotViewController>();
            if (cell == null)
            {
                Debug.LogError("Asset " + QUICK_SLOT_ASSET_NAME + " has no QuickSlotViewController");
                return;
            }

            cell.GameObject.Name = "QuickSlot_" + i;
            cell.InitWidget(this, null);

            // A damaged record may hold fewer slots: such a cell stays hidden.
            if (i < slots.Count)
            {
                cell.BindSlot(slots[i]);
            }
            else
            {
                cell.Hide();
            }

            QuickSlotViews.Add(cell);
        }

        QuickSlotsGrid?.Reposition();
    }

    protected override void OnShow() => quickSlots?.RestoreAfterShow();

    protected override void OnHide() => quickSlots?.RememberBeforeHide();
}
