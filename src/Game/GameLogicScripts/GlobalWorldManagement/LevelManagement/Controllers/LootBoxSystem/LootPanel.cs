/*
 * Gathers what the inventory screen needs to show a box and asks the player's UI to open it. The
 * random box and the preplaced box both come in through Open, which has Parameters build the map.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>Opens the player's inventory screen beside a box's inventory.</summary>
public static class LootPanel
{
    public const string CustomPanel = "InventoryBoxPanel";
    public const string CustomViewName = "inventory_panel";

    /// <summary>The parameter map of the inventory screen for a box inventory.</summary>
    public static Dictionary<string, object> Parameters(Inventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        var parameters = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["custom_panel"] = CustomPanel,
            ["inventory"] = inventory,
        };
        // The view is optional: when the registry has no entry under this name, the key is left
        // out instead of holding null.
        if (GameDataRegistry.CustomViews.TryGetValue(CustomViewName, out CustomViewData? view))
        {
            parameters["custom_view_data"] = view;
        }

        parameters["panel_buttons_state"] = PlayerInventoryRightButtonBlockState.InventoryPanel;
        return parameters;
    }

    public static void Open(Inventory? inventory)
    {
        // A box that has no inventory opens nothing.
        if (inventory != null)
        {
            // If any link of this chain is null nothing opens, and Parameters is not called
            // either.
            LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(Parameters(inventory));
        }
    }
}
