/*
 * Looks up the running player's inbox at init and hands its inventory, with a list adapter over
 * it, to a child scroll panel that shows the slots. Without a player or an inbox the child is left
 * uninitialised and Inventory stays null.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The inbox's slots, the default content beside the bag; trimmed to whole rows each time it is shown.</summary>
public sealed class PlayerInboxPanel : UiBaseWidgetView
{
    public const string ASSET_NAME = "PlayerInboxPanel";

    private InboxInventory? inbox;

    public ScrollableInventorySlotsPanel? ScrollableInventorySlotsPanel { get; set; }

    public Inventory? Inventory => inbox?.Inventory;

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        inbox = GlobalWorldController.Instance?.Player?.Inbox;
        if (inbox != null)
        {
            ScrollableInventorySlotsPanel?.InitWidget(this, new Dictionary<string, object>
            {
                [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = inbox.Inventory,
                [ScrollableInventorySlotsPanel.ADAPTER_PARAMETER_NAME] = new InventorySlotListAdapter(inbox.Inventory, this),
            });
        }
    }

    /// <summary>
    /// If the trim changes the inventory's size, the scroll panel refreshes through its own
    /// observer, so nothing is redrawn here.
    /// </summary>
    protected override void OnShow() => inbox?.TrimToRows();

    protected override void OnRelease() => ScrollableInventorySlotsPanel?.DestroyWidget();
}
