using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;

/// <summary>Opens the terminal's panel beside the player's inventory on the inventory screen.</summary>
public sealed class TeleportTerminalViewComponent : EntityViewComponent
{
    public const string CUSTOM_PANEL_NAME = "SafehouseTerminalPanel";
    public const string CUSTOM_VIEW_DATA_NAME = "safehouse_terminal_panel";

    public override void OnAttached() => Subscribe(TeleportTerminalLogicComponent.SHOW_UI_EVENT, OnShowUi);

    private static void OnShowUi(object? payload)
    {
        if (payload is TeleportTerminalLogicComponent terminal)
        {
            LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(new Dictionary<string, object>
            {
                ["custom_panel"] = CUSTOM_PANEL_NAME,
                ["custom_view_data"] = CUSTOM_VIEW_DATA_NAME,
                ["model"] = terminal,
                ["entity"] = terminal.GetEntity(),
            });
        }
    }
}
