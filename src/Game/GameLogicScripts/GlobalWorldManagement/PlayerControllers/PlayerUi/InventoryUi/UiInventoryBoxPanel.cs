using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>
/// The custom panel "InventoryBoxPanel" of chests, loot boxes, dropped bags and trunks: the box's slots beside the
/// bag (a scroll list past fifteen slots), and take-all, which moves what fits into the player's inventory.
/// </summary>
public sealed class UiInventoryBoxPanel : UiBaseWidgetView
{
    public const string PANEL_NAME = "InventoryBoxPanel";

    /// <summary>More slots than this and the box scrolls.</summary>
    public const int FixedGridMaxSlots = 15;

    public InventorySlotsPanel? InventorySlots { get; set; }

    public ScrollableInventorySlotsPanel? ScrollableInventorySlotsPanel { get; set; }

    public GameObject? TakeAllButton { get; set; }

    public Inventory? Inventory { get; private set; }

    public bool IsScrollable { get; private set; }

    /// <summary>Every stack of the box into the player's inventory; what does not fit stays where it was.</summary>
    public void TakeAll()
    {
        PlayerInventory? player = PlayerInventory.OfRunningWorld();
        if (Inventory != null && player != null)
        {
            InventoryOperations.MoveAllItems(player, Inventory);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (parameters == null)
        {
            Hide();
            return;
        }

        Inventory = parameters.GetValueOrDefault(InventorySlotsPanel.INVENTORY_PARAMETER_NAME) as Inventory;
        IsScrollable = Inventory != null && Inventory.GetSlotCount() > FixedGridMaxSlots;
        if (IsScrollable)
        {
            ScrollableInventorySlotsPanel?.InitWidget(this, new Dictionary<string, object>
            {
                [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = Inventory!,
                [ScrollableInventorySlotsPanel.ADAPTER_PARAMETER_NAME] = new InventorySlotListAdapter(Inventory!, this),
            });
            ScrollableInventorySlotsPanel?.Show(null);
            InventorySlots?.Hide();
        }
        else if (Inventory != null)
        {
            InventorySlots?.InitWidget(this, new Dictionary<string, object> { [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = Inventory });
            InventorySlots?.Show(null);
            ScrollableInventorySlotsPanel?.Hide();
        }

        if (TakeAllButton != null)
        {
            UiEventListener.Get(TakeAllButton).Click += _ => TakeAll();
        }
    }
}
